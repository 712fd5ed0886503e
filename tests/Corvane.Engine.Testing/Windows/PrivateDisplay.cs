using System.Diagnostics;

namespace Corvane.Testing;

/// <summary>
/// An X server of one test's own, so the game windows it opens never lie over the window of a test that drives the
/// real pointer on the shared display. Without Xvfb installed, the shared display is used.
/// </summary>
public sealed class PrivateDisplay : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private readonly Process? _server;

    public PrivateDisplay()
    {
        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };

        // The server picks a free display number and writes it on the given descriptor once it is ready.
        foreach (var argument in (string[])["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            _server = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Name = Environment.GetEnvironmentVariable("DISPLAY");
            return;
        }

        _server!.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        var number = _server.StandardOutput.ReadLineAsync();
        if (!number.Wait(Patience) || string.IsNullOrWhiteSpace(number.Result))
        {
            Dispose();
            throw new TimeoutException("Xvfb did not report a display.");
        }

        Name = ":" + number.Result.Trim();
    }

    public string? Name { get; }

    /// <summary>Points a child process at this display.</summary>
    public void Use(IDictionary<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        environment["DISPLAY"] = Name;
        environment.Remove("WAYLAND_DISPLAY");
        environment.Remove("XAUTHORITY");
    }

    public void Dispose()
    {
        if (_server is null)
        {
            return;
        }

        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit();
        }

        _server.Dispose();
    }
}
