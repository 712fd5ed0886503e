namespace Corvane.Engine.Raylib.Tests;

/// <summary>
/// Started by <see cref="NoDisplayTests"/> as a child process with a chosen environment: tries to open the
/// window and reports what happened, so a failure inside raylib would kill only the child.
/// </summary>
public static class Program
{
    public const string OpenWindowCommand = "open-window";
    public const string RaylibNotLoaded = "raylib was not loaded";

    public static int Main(string[] args)
    {
        if (args is not [OpenWindowCommand])
        {
            return 64;
        }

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
