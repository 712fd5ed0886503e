namespace Corvane.Engine.Raylib.Tests;

/// <summary>
/// Started by tests as a child process with a chosen environment (no display, a silent sound device), so a
/// failure inside raylib would kill only the child; reports what happened on its output.
/// </summary>
public static class Program
{
    public const string OpenWindowCommand = "open-window";
    public const string PlayAudioCommand = "play-audio";
    public const string RaylibNotLoaded = "raylib was not loaded";

    public static int Main(string[] args) => args switch
    {
        [OpenWindowCommand] => OpenWindow(),
        [PlayAudioCommand, var folder] => AudioSession.Run(folder),
        _ => 64,
    };

    private static int OpenWindow()
    {
        try
        {
            using var host = RaylibHost.Open(new RaylibHostOptions { Log = new EngineLog(Console.Out), FrameLimit = 1 });
            return host.Run();
        }
        catch (DisplayUnavailableException error)
        {
            Console.Error.WriteLine(error.Message);
            if (!NativeLibraryLoaded())
            {
                Console.Error.WriteLine(RaylibNotLoaded);
            }

            return HostExitCode.NoDisplay;
        }
    }

    private static bool NativeLibraryLoaded() =>
        File.ReadAllText("/proc/self/maps").Contains("libraylib", StringComparison.Ordinal);
}
