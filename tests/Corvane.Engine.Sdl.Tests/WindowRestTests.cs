/*
 * Checks that an idle host saves work: it does not redraw an unchanged screen, it sleeps until the
 * next timer, and it queues a single wake-up for several posted work items. Two of the tests use a
 * frame limit of one, so each call to Run is one counted frame; the timer test has no limit and
 * leaves Run only when its callback asks the host to close.
 */
using R3;
using SDL;

namespace Corvane.Engine.Sdl.Tests;

[Collection(WindowCollection.Name)]
public sealed class WindowRestTests
{
    [WindowFact]
    public void A_screen_where_nothing_changes_is_drawn_once_and_drawn_again_only_when_it_changes_or_a_picture_is_asked_for()
    {
        using var temp = new TempFolder();
        using var log = new EngineLog();
        using var host = TestWindows.Open(new SdlHostOptions { Canvas = TestCanvas.Size, WindowWidth = TestWindows.Width, WindowHeight = TestWindows.Height, Log = log, FrameLimit = 1, FixedFrameTime = TimeSpan.FromMilliseconds(16) });
        Image? image = null;
        host.RegisterScene("Still", scene =>
        {
            var panel = scene.CreateObject("Panel");
            panel.Rect = new RectF(100, 100, 300, 300);
            image = panel.AddComponent(new Image { Color = Color.FromHex("#2E86DE") });
        });
        host.LoadScene("Still");

        // Drawing may take up to three frames to settle after loading, so the count at rest is
        // taken after 30 frames and must not move in the next 30.
        RunFrames(host, 30);
        var atRest = host.PresentedFrames;
        RunFrames(host, 30);
        var stillAtRest = host.PresentedFrames;
        image!.Color = Color.FromHex("#E74C3C");
        RunFrames(host, 30);
        var afterChange = host.PresentedFrames;
        Assert.True(host.SaveScreenshot(Path.Combine(temp.Path, "still.png")));
        // One more frame passes before the last count, so the single extra presentation is found
        // whether it comes with the picture or with the frame after. The frames add up to 30 + 30
        // + 30 + 1 = 91, so saving the picture counts as none.
        RunFrames(host, 1);

        Assert.Equal(91, host.FrameCount);
        Assert.InRange(atRest, 1, 3);
        Assert.Equal(atRest, stillAtRest);
        Assert.Equal(stillAtRest + 1, afterChange);
        Assert.Equal(afterChange + 1, host.PresentedFrames);
        Assert.True(Screenshot.Load(Path.Combine(temp.Path, "still.png")).IsNear(200, 200, Color.FromHex("#E74C3C")));
    }

    [WindowFact]
    public void A_screen_at_rest_waits_for_its_next_timer_instead_of_running_frames_and_the_timer_fires_on_time()
    {
        using var log = new EngineLog();
        using var host = TestWindows.Open(new SdlHostOptions { Canvas = TestCanvas.Size, WindowWidth = TestWindows.Width, WindowHeight = TestWindows.Height, Log = log });
        var firedAt = TimeSpan.Zero;
        host.RegisterScene("Still", scene =>
        {
            var panel = scene.CreateObject("Panel");
            panel.Rect = new RectF(100, 100, 300, 300);
            panel.AddComponent(new Image { Color = Color.FromHex("#2E86DE") });
            // The timer runs on the scene's clock, and the callback reads that same clock. It must
            // show exactly 1500 ms, not the later moment at which some frame happened to notice
            // the timer.
            Observable.Timer(TimeSpan.FromMilliseconds(1500), scene.Clock.Time).Subscribe(_ =>
            {
                firedAt = scene.Clock.Elapsed;
                host.RequestClose();
            });
        });
        host.LoadScene("Still");

        host.Run();

        // At the display's pace 1.5 s would take about 90 frames; at rest a frame comes for the window's own
        // events, at the longest rest and for the timer.
        Assert.Equal(TimeSpan.FromMilliseconds(1500), firedAt);
        Assert.InRange(host.FrameCount, 2, 12);
        Assert.True(host.PlannedWait > host.Pacer.Interval, $"the loop planned {host.PlannedWait.TotalMilliseconds} ms after the latest frame");
    }

    [WindowFact]
    public unsafe void Work_posted_from_another_thread_puts_one_wake_up_in_the_event_queue_until_a_frame_takes_it()
    {
        using var log = new EngineLog();
        using var host = TestWindows.Open(new SdlHostOptions { Canvas = TestCanvas.Size, WindowWidth = TestWindows.Width, WindowHeight = TestWindows.Height, Log = log, FrameLimit = 1, FixedFrameTime = TimeSpan.FromMilliseconds(16) });
        host.RegisterScene("Still", _ => { });
        host.LoadScene("Still");
        host.Run();
        var wake = host.WakeEvent;
        Assert.NotEqual(0u, wake);
        Assert.True(host.PlannedWait <= host.Pacer.Interval, "a run that counts frames keeps the display's pace");

        // Waiting for the task means both posts are made before the queue is counted; two posts
        // must leave one wake-up, not two.
        Task.Run(() =>
        {
            host.Services.MainThread.Post(() => { });
            host.Services.MainThread.Post(() => { });
        }).Wait();
        // With no buffer to fill, the peek only counts the queued events whose type is the
        // wake-up's, and leaves them in the queue.
        var queued = SDL3.SDL_PeepEvents(null, 0, SDL_EventAction.SDL_PEEKEVENT, wake, wake);

        Assert.Equal(1, queued);
        host.Run();
        // After a frame has run, a new post must queue a wake-up again. A count of two would mean
        // the earlier one was left behind, and zero that no further one is sent.
        Task.Run(() => host.Services.MainThread.Post(() => { })).Wait();
        Assert.Equal(1, SDL3.SDL_PeepEvents(null, 0, SDL_EventAction.SDL_PEEKEVENT, wake, wake));
    }

    private static void RunFrames(SdlHost host, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            host.Run();
        }
    }
}
