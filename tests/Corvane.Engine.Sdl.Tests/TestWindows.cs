namespace Corvane.Engine.Sdl.Tests;

/// <summary>
/// Opens the host on the test display, trying again a little later when the display refuses the connection: under
/// the whole suite dozens of programs connect to the one shared X server at once, and a connection refused in such a
/// burst is not what these tests look at.
/// </summary>
internal static class TestWindows
{
    /// <summary>The window size the tests open at: the test canvas at three quarters, like a game's usual window.</summary>
    public const int Width = 540;

    public const int Height = 960;

    private const int Tries = 3;
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(500);

    public static SdlHost Open(SdlHostOptions options)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return SdlHost.Open(options);
            }
            catch (DisplayUnavailableException) when (attempt < Tries)
            {
                Thread.Sleep(Pause);
            }
        }
    }
}
