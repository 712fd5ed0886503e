namespace Corvane.Engine.Sdl;

/// <summary>The process exit codes of a windowed run.</summary>
public static class HostExitCode
{
    public const int Success = 0;

    /// <summary>The run ended, but a requested screenshot could not be written.</summary>
    public const int ScreenshotFailed = 1;

    /// <summary>No window could be opened (no display).</summary>
    public const int NoDisplay = 2;
}
