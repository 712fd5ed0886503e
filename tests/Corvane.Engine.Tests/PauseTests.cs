using R3;

namespace Corvane.Engine.Tests;

public sealed class PauseTests
{
    [Fact]
    public void A_paused_host_holds_timers_and_frame_streams_and_resuming_keeps_the_time_they_had_left()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Canvas = TestCanvas.Size });
        var fired = new List<TimeSpan>();
        var frames = 0;
        host.RegisterScene("Main", scene =>
        {
            Observable.Timer(TimeSpan.FromSeconds(1), scene.Clock.Time).Subscribe(_ => fired.Add(scene.Clock.Elapsed));
            Observable.EveryUpdate(scene.Clock.Frames).Subscribe(_ => frames++);
        });
        host.LoadScene("Main");
        var clock = host.Scene.Clock;

        host.Advance(TimeSpan.FromMilliseconds(400), TimeSpan.FromMilliseconds(100));
        var framesBefore = frames;
        host.Paused = true;
        host.Advance(TimeSpan.FromSeconds(30), TimeSpan.FromMilliseconds(100));

        Assert.Empty(fired);
        Assert.Equal(framesBefore, frames);
        Assert.Equal(TimeSpan.FromMilliseconds(400), clock.Elapsed);
        Assert.Equal(1, clock.LiveTimers);

        host.Paused = false;
        host.Advance(TimeSpan.FromMilliseconds(500), TimeSpan.FromMilliseconds(100));
        Assert.Empty(fired);
        host.Advance(TimeSpan.FromMilliseconds(100), TimeSpan.FromMilliseconds(100));

        Assert.Equal([TimeSpan.FromSeconds(1)], fired);
        Assert.Equal(framesBefore + 6, frames);
    }
}
