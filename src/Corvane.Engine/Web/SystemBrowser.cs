using System.ComponentModel;
using System.Diagnostics;

namespace Corvane.Engine;

/// <summary>Starts <c>xdg-open</c> with the address, as configured, as its only argument; never through a shell.</summary>
public sealed class SystemBrowser(EngineLog log) : IBrowser
{
    public bool Open(string? address)
    {
        if (!WebAddress.TryGetBrowserText(address, out var text))
        {
            log.Warning($"Not opening '{address}': only absolute http and https addresses are opened.");
            return false;
        }

        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(text);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException)
        {
            log.Warning($"Cannot open {text}: {error.Message}");
            return false;
        }
    }
}
