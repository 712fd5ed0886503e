namespace Corvane.Engine.Sdl.Tests;

/// <summary>
/// Started by tests as a child process with a chosen environment (no display, a Wayland-only desktop, an SDL audio
/// driver, a stand-in URL handler, a virtual gamepad), so what SDL does there, and which thread it takes as its
/// main one, belongs to the child alone; reports what happened on its output.
/// </summary>
public static class Program
{
    public const string OpenWindowCommand = "open-window";
    public const string TapCommand = "tap";
    public const string WindowStateCommand = "window-state";
    public const string PlayAudioCommand = "play-audio";
    public const string OpenAudioCommand = "open-audio";
    public const string OpenUrlCommand = "open-url";
    public const string GamepadCommand = "gamepad";

    public static int Main(string[] args) => args switch
    {
        [OpenWindowCommand] => OpenWindow(),
        [WindowStateCommand] => WindowStateSession.Run(),
        [TapCommand, var taps] => TapSession.Run(int.Parse(taps, System.Globalization.CultureInfo.InvariantCulture)),
        [PlayAudioCommand, var folder] => AudioSession.Run(folder),
        [OpenAudioCommand] => AudioSession.OpenOnly(),
        [OpenUrlCommand, .. var addresses] => OpenUrls(addresses),
        [GamepadCommand] => GamepadSession.Run(),
        _ => 64,
    };

    private static int OpenWindow()
    {
        try
        {
            using var host = SdlHost.Open(new SdlHostOptions { Canvas = TestCanvas.Size, WindowWidth = TestWindows.Width, WindowHeight = TestWindows.Height, Log = new EngineLog(Console.Out), FrameLimit = 1 });
            Console.WriteLine($"video driver: {host.VideoDriver}");
            return host.Run();
        }
        catch (DisplayUnavailableException error)
        {
            Console.Error.WriteLine(error.Message);
            return HostExitCode.NoDisplay;
        }
    }

    private static int OpenUrls(string[] addresses)
    {
        using var log = new EngineLog(Console.Out);
        var browser = new SdlBrowser(log);
        foreach (var address in addresses)
        {
            Console.WriteLine($"opened: {browser.Open(address)}");
        }

        return 0;
    }
}
