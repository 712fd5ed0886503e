using System.Diagnostics;

namespace Reelix.Testing;

/// <summary>
/// A Wayland-only desktop of one test's own: a headless weston compositor on a socket in a private runtime folder
/// (mode 0700, as Wayland clients require). Children pointed at it get no X display at all.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class WestonDesktop : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private readonly Process _compositor;
    private readonly TempFolder _runtime = new();

    /// <param name="scale">The output's scale: 2 makes a high-density screen, two pixels to a desktop unit.</param>
    public WestonDesktop(int scale = 1)
    {
        File.SetUnixFileMode(_runtime.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Socket = "reelix-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N")[..8];
        var start = new ProcessStartInfo("weston")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in (string[])["--backend=headless-backend.so", $"--socket={Socket}", "--idle-time=0", "--width=1280", "--height=2048", $"--scale={scale}"])
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["XDG_RUNTIME_DIR"] = _runtime.Path;
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        _compositor = Process.Start(start)!;
        _compositor.OutputDataReceived += (_, _) => { };
        _compositor.ErrorDataReceived += (_, _) => { };
        _compositor.BeginOutputReadLine();
        _compositor.BeginErrorReadLine();

        var socket = Path.Combine(_runtime.Path, Socket);
        var waited = Stopwatch.StartNew();
        while (!File.Exists(socket))
        {
            if (_compositor.HasExited || waited.Elapsed > Patience)
            {
                Dispose();
                throw new TimeoutException("weston did not open its socket.");
            }

            Thread.Sleep(20);
        }
    }

    public string Socket { get; }

    /// <summary>Whether weston is installed here.</summary>
    public static bool IsInstalled() =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(':').Any(folder => File.Exists(Path.Combine(folder, "weston")));

    /// <summary>Points a child process at this desktop and at no X display.</summary>
    public void Use(IDictionary<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        environment.Remove("DISPLAY");
        environment.Remove("XAUTHORITY");
        environment["WAYLAND_DISPLAY"] = Socket;
        environment["XDG_RUNTIME_DIR"] = _runtime.Path;
    }

    public void Dispose()
    {
        if (!_compositor.HasExited)
        {
            _compositor.Kill();
            _compositor.WaitForExit();
        }

        _compositor.Dispose();
        _runtime.Dispose();
    }
}
