namespace Corvane.Engine.Sdl.Tests;

/// <summary>
/// Started by tests as a child process with a chosen environment (no display, a Wayland-only desktop), so what
/// SDL does there happens in the child alone; reports what happened on its output.
/// </summary>
public static class Program
{
    public const string OpenWindowCommand = "open-window";
    public const string TapCommand = "tap";

    public static int Main(string[] args) => args switch
    {
        [OpenWindowCommand] => OpenWindow(),
        [TapCommand, var taps] => TapSession.Run(int.Parse(taps, System.Globalization.CultureInfo.InvariantCulture)),
        _ => 64,
    };

    private static int OpenWindow()
    {
        try
        {
            using var host = SdlHost.Open(new SdlHostOptions { Log = new EngineLog(Console.Out), FrameLimit = 1 });
            Console.WriteLine($"video driver: {host.VideoDriver}");
            return host.Run();
        }
        catch (DisplayUnavailableException error)
        {
            Console.Error.WriteLine(error.Message);
            return HostExitCode.NoDisplay;
        }
    }
}
