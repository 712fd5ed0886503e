using System.ComponentModel;
using System.Diagnostics;

namespace Corvane.Engine;

/// <summary>Starts <c>xdg-open</c> with the address as its only argument; never through a shell.</summary>
public sealed class SystemBrowser(EngineLog log) : IBrowser
{
    public bool Open(string? address)
    {
        if (!WebAddress.TryParse(address, out var uri))
        {
            log.Warning($"Not opening '{address}': only absolute http and https addresses are opened.");
            return false;
        }

        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException)
        {
            log.Warning($"Cannot open {uri.AbsoluteUri}: {error.Message}");
            return false;
        }
    }
}
