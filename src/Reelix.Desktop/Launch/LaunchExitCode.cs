namespace Reelix.Desktop.Launch;

public static class LaunchExitCode
{
    public const int Success = 0;

    /// <summary>An unexpected failure, or a screenshot that was asked for and not written.</summary>
    public const int Failure = 1;

    public const int NoDisplay = 2;

    /// <summary>The command line is wrong.</summary>
    public const int BadOptions = 64;

    /// <summary>A shipped data file is missing or broken.</summary>
    public const int BrokenData = 65;

    /// <summary>Another game runs on the same user folders (a temporary failure: try again once it is closed).</summary>
    public const int AlreadyRunning = 75;
}
