using Corvane.Testing;
using Xunit;

namespace Corvane.Engine.Sdl.Tests;

[Collection(WindowCollection.Name)]
public sealed class WindowRestTests
{
    [WindowFact]
    public void A_screen_where_nothing_changes_is_drawn_once_and_drawn_again_only_when_it_changes_or_a_picture_is_asked_for()
    {
        using var temp = new TempFolder();
        using var log = new EngineLog();
        using var host = SdlHost.Open(new SdlHostOptions { Log = log, FrameLimit = 1, FixedFrameTime = TimeSpan.FromMilliseconds(16) });
        Image? image = null;
        host.RegisterScene("Still", scene =>
        {
            var panel = scene.CreateObject("Panel");
            panel.Rect = new RectF(100, 100, 300, 300);
            image = panel.AddComponent(new Image { Color = Color.FromHex("#2E86DE") });
        });
        host.LoadScene("Still");

        RunFrames(host, 30);
        var atRest = host.PresentedFrames;
        RunFrames(host, 30);
        var stillAtRest = host.PresentedFrames;
        image!.Color = Color.FromHex("#E74C3C");
        RunFrames(host, 30);
        var afterChange = host.PresentedFrames;
        Assert.True(host.SaveScreenshot(Path.Combine(temp.Path, "still.png")));
        RunFrames(host, 1);

        Assert.Equal(91, host.FrameCount);
        Assert.InRange(atRest, 1, 3);
        Assert.Equal(atRest, stillAtRest);
        Assert.Equal(stillAtRest + 1, afterChange);
        Assert.Equal(afterChange + 1, host.PresentedFrames);
        Assert.True(Screenshot.Load(Path.Combine(temp.Path, "still.png")).IsNear(200, 200, Color.FromHex("#E74C3C")));
    }

    private static void RunFrames(SdlHost host, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            host.Run();
        }
    }
}
