using System.Diagnostics;
using Corvane.Testing;

namespace Reelix.Testing;

/// <summary>
/// The built launcher in a child process, with config, data and state folders of its own under <see cref="Home"/>.
/// A child left on the shared display is moved to an X server of this launcher's own, so its window never lies over
/// a test that drives the real pointer and keyboard there.
/// </summary>
public sealed class LauncherProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private readonly TempFolder _home = new();
    private PrivateDisplay? _display;

    /// <param name="appFolder">The folder holding Reelix.Desktop.dll; by default the one the tests run from.</param>
    public LauncherProcess(string? appFolder = null) => AppFolder = appFolder ?? AppContext.BaseDirectory;

    public string AppFolder { get; }

    public string Home => _home.Path;

    public string ConfigFolder => Path.Combine(Home, "config", "reelix");

    public string DataFolder => Path.Combine(Home, "data", "reelix");

    public (int ExitCode, string Output, string Errors) Run(IEnumerable<string> arguments, Action<IDictionary<string, string?>>? environment = null)
    {
        using var running = Start(arguments, environment);
        return running.WaitForExit();
    }

    /// <summary>Starts the launcher without waiting for it; every launcher started here shares <see cref="Home"/>.</summary>
    public RunningLauncher Start(IEnumerable<string> arguments, Action<IDictionary<string, string?>>? environment = null) =>
        new(StartInfo(arguments, environment), Patience);

    public void Dispose()
    {
        _display?.Dispose();
        _home.Dispose();
    }

    private ProcessStartInfo StartInfo(IEnumerable<string> arguments, Action<IDictionary<string, string?>>? environment)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppFolder,
        };
        start.ArgumentList.Add(Path.Combine(AppFolder, "Reelix.Desktop.dll"));
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(Home, "config");
        start.Environment["XDG_DATA_HOME"] = Path.Combine(Home, "data");
        start.Environment["XDG_STATE_HOME"] = Path.Combine(Home, "state");
        environment?.Invoke(start.Environment);
        var shared = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(shared) && start.Environment.TryGetValue("DISPLAY", out var display) && display == shared)
        {
            (_display ??= new PrivateDisplay()).Use(start.Environment);
        }

        return start;
    }
}
