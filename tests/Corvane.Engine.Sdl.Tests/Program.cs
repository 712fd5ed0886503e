namespace Corvane.Engine.Sdl.Tests;

/// <summary>
/// Started by tests as a child process with a chosen environment (an SDL audio driver, a stand-in URL handler, a
/// virtual gamepad), so SDL's process-wide state and its main thread belong to that child alone; reports what
/// happened on its output.
/// </summary>
public static class Program
{
    public const string PlayAudioCommand = "play-audio";
    public const string OpenAudioCommand = "open-audio";
    public const string OpenUrlCommand = "open-url";
    public const string GamepadCommand = "gamepad";

    public static int Main(string[] args) => args switch
    {
        [PlayAudioCommand, var folder] => AudioSession.Run(folder),
        [OpenAudioCommand] => AudioSession.OpenOnly(),
        [OpenUrlCommand, .. var addresses] => OpenUrls(addresses),
        [GamepadCommand] => GamepadSession.Run(),
        _ => 64,
    };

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
