/*
 * Opens a window with StartHidden, checks that registering and loading a scene leave it hidden,
 * then runs to the two-frame limit and expects it shown, with success returned and no errors
 * logged.
 */
namespace Corvane.Engine.Sdl.Tests;

[Collection(WindowCollection.Name)]
public sealed class HiddenStartTests
{
    [WindowFact]
    public void A_window_opened_hidden_stays_hidden_until_the_run_starts()
    {
        using var log = new EngineLog();
        using var host = TestWindows.Open(new SdlHostOptions { Canvas = TestCanvas.Size, WindowWidth = TestWindows.Width, WindowHeight = TestWindows.Height, Log = log, FrameLimit = 2, StartHidden = true });
        host.RegisterScene("Empty", _ => { });
        host.LoadScene("Empty");
        Assert.False(host.IsShown);

        Assert.Equal(HostExitCode.Success, host.Run());

        Assert.True(host.IsShown);
        Assert.Equal(0, log.ErrorCount);
    }
}
