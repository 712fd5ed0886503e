/*
 * Checks how the main loop rests when nothing needs drawing. A host's Rest() reports what is
 * pending as a RestState, FrameRest.Wait turns that into a time to wait, and FrameRest.FrameTime
 * turns the time that really passed into the step given to the host. The first tests check the two
 * calculations alone, the next ones run them against a headless host with scene timers. The last
 * covers the dispatcher's wake callback, which tells a resting loop that work was posted.
 */
using R3;

namespace Corvane.Engine.Tests;

public sealed class FrameRestTests
{
    private static readonly TimeSpan Paced = TimeSpan.FromMilliseconds(16);

    /// <summary>
    /// With nothing but a timer pending, the wait is the time until it is due, held between the
    /// pace and 60 seconds: 3 ms becomes 16, 5 minutes becomes 60,000 ms. Wanted frames, waiting
    /// work or a scripted run give the pace whatever the timer says, as the row with a 5 s timer
    /// and waiting work shows.
    /// </summary>
    public static TheoryData<string, RestState, double> Waits => new()
    {
        { "at rest, no timer: the longest rest", new RestState(false, false, null, false), 60_000 },
        { "at rest: until the next timer", new RestState(false, false, TimeSpan.FromMilliseconds(400), false), 400 },
        { "a timer due sooner than the pace: the pace", new RestState(false, false, TimeSpan.FromMilliseconds(3), false), 16 },
        { "a timer due later than the longest rest: the longest rest", new RestState(false, false, TimeSpan.FromMinutes(5), false), 60_000 },
        { "an animation: the pace", new RestState(true, false, null, false), 16 },
        { "posted work, input or starts waiting: the pace", new RestState(false, true, TimeSpan.FromSeconds(5), false), 16 },
        { "a scripted run counts frames: the pace", new RestState(false, false, null, true), 16 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void The_loop_waits_at_the_pace_while_anything_needs_frames_and_otherwise_until_the_next_timer(string why, RestState state, double milliseconds)
    {
        Assert.True(TimeSpan.FromMilliseconds(milliseconds) == FrameRest.Wait(state, Paced), why);
    }

    /// <summary>
    /// The time is held between zero and a ceiling that depends on the plan. For a planned 16 ms
    /// the ceiling is 100 ms, not 116; for a planned 700 ms rest it is 700 + 100 = 800 ms, so a
    /// long rest is not cut short but a sleeping machine cannot make the clock leap by a minute.
    /// </summary>
    [Theory]
    [InlineData(16, 16, 16)]
    [InlineData(250, 16, 100)] // a stall counts as the longest frame
    [InlineData(-5, 16, 0)]
    [InlineData(700, 700, 700)] // a rest counts whole
    [InlineData(705, 700, 705)] // woken a little late: the real time
    [InlineData(60_000, 700, 800)] // the machine slept: the rest and the longest frame
    public void A_frame_covers_the_real_time_since_the_one_before_within_what_was_planned(int since, int planned, int expected)
    {
        Assert.Equal(TimeSpan.FromMilliseconds(expected), FrameRest.FrameTime(TimeSpan.FromMilliseconds(since), TimeSpan.FromMilliseconds(planned)));
    }

    /// <summary>
    /// Steps the host by exactly the waits it asks for, with no real sleeping. The waits are 300,
    /// 900, 1200 and 100 ms, which land on the four due times, and then 60 s because no timer is
    /// left. That makes five frames and 62.5 s on both `real` and the scene clock.
    /// </summary>
    [Fact]
    public void A_loop_that_rests_fires_every_timer_in_order_at_its_due_time_in_few_frames()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Canvas = TestCanvas.Size });
        var fired = new List<(string Name, TimeSpan At)>();
        host.RegisterScene("Main", scene =>
        {
            var clock = scene.Clock;
            Observable.Timer(TimeSpan.FromMilliseconds(300), clock.Time).Subscribe(_ => fired.Add(("once", clock.Elapsed)));
            Observable.Timer(TimeSpan.FromMilliseconds(2500), clock.Time).Subscribe(_ => fired.Add(("late", clock.Elapsed)));
            Observable.Interval(TimeSpan.FromMilliseconds(1200), clock.Time).Take(2).Subscribe(_ => fired.Add(("tick", clock.Elapsed)));
        });
        host.LoadScene("Main");

        var frames = 0;
        var real = TimeSpan.Zero;
        while (real < TimeSpan.FromSeconds(4))
        {
            var wait = FrameRest.Wait(host.Rest(), Paced);
            real += wait;
            // The wait is passed as both the real and the planned time, so it counts whole; a plan
            // at the usual pace would cut it to 100 ms and the timers would fall behind `real`.
            host.Step(FrameRest.FrameTime(wait, wait));
            frames++;
        }

        Assert.Equal(
            [("once", Ms(300)), ("tick", Ms(1200)), ("tick", Ms(2400)), ("late", Ms(2500))],
            fired);
        Assert.Equal(real, host.Scene.Clock.Elapsed);
        Assert.Equal(5, frames);
    }

    /// <summary>
    /// Walks one scene through each reason to want frames, and checks that each goes away after the
    /// step that deals with it.
    /// </summary>
    [Fact]
    public void The_scene_asks_for_frames_while_something_runs_every_frame_work_waits_or_components_wait_to_start()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Canvas = TestCanvas.Size });
        IDisposable? everyFrame = null;
        SceneObject? later = null;
        host.RegisterScene("Main", scene =>
        {
            everyFrame = Observable.EveryUpdate(scene.Clock.Frames).Subscribe(_ => { });
            later = scene.CreateObject("Later");
            later.SetActive(false);
            later.AddComponent<RecordingComponent>();
            Observable.Timer(TimeSpan.FromSeconds(2), scene.Clock.Time).Subscribe(_ => later.SetActive(true));
        });
        host.LoadScene("Main");
        host.Step();

        // The 2 s timer was set while the scene was built, so the one default step has already
        // used up host.FrameTime of it.
        Assert.Equal(new RestState(true, false, TimeSpan.FromSeconds(2) - host.FrameTime, false), host.Rest());

        everyFrame!.Dispose();
        host.Step();
        Assert.False(host.Rest().FramesWanted);

        host.Services.MainThread.Post(() => { });
        Assert.True(host.Rest().WorkWaiting);
        host.Step();
        Assert.False(host.Rest().WorkWaiting);

        host.Step(TimeSpan.FromSeconds(2));
        // This step fires the timer, which activates "Later". Its component has not started when
        // the step ends, so that counts as waiting work until the next step starts it.
        Assert.Equal(new RestState(false, true, null, false), host.Rest());
        host.Step();
        Assert.Equal(new RestState(false, false, null, false), host.Rest());

        Observable.Timer(TimeSpan.FromSeconds(1), host.Scene.Clock.Time).Subscribe(_ => { });
        // While the host is paused the 1 s timer is not reported, since scene time does not move
        // towards it. The last flag comes only from the `scripted` argument.
        host.Paused = true;
        Assert.Equal(new RestState(false, false, null, true), host.Rest(scripted: true));
    }

    [Fact]
    public void Posting_wakes_the_loop_once_until_the_next_frame_takes_the_work()
    {
        var wakes = 0;
        // The callback may run on any of the posting threads, so the count is raised with
        // Interlocked.
        var dispatcher = new MainThreadDispatcher(_ => { }, () => Interlocked.Increment(ref wakes));
        var workers = Enumerable.Range(0, 4).Select(_ => new Thread(() =>
        {
            for (var i = 0; i < 50; i++)
            {
                dispatcher.Post(() => { });
            }
        })).ToList();
        workers.ForEach(worker => worker.Start());
        workers.ForEach(worker => worker.Join());
        // 200 posts from four threads gave one wake: only the post that finds no wake outstanding
        // calls back.
        Assert.Equal(1, wakes);

        // Draining takes the queued work and arms the wake again, so the next post raises the
        // count to 2. Without that, a loop gone back to rest would sleep through new work.
        dispatcher.Drain();
        Assert.Equal(0, dispatcher.PendingCount);
        dispatcher.Post(() => { });
        Assert.Equal(2, wakes);
    }

    private static TimeSpan Ms(int milliseconds) => TimeSpan.FromMilliseconds(milliseconds);
}
