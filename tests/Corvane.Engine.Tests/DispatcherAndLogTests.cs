using System.Collections.Concurrent;
using R3;

namespace Corvane.Engine.Tests;

public sealed class DispatcherAndLogTests
{
    [Fact]
    public void Work_posted_from_worker_threads_runs_on_the_main_thread_at_the_next_frame_in_order()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Canvas = TestCanvas.Size });
        host.RegisterScene("Main", _ => { });
        host.LoadScene("Main");
        var mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<(int Value, int Thread)>();
        var dispatcher = host.Services.MainThread;

        var worker = new Thread(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                var value = i;
                dispatcher.Post(() => ran.Add((value, Environment.CurrentManagedThreadId)));
            }
        });
        worker.Start();
        worker.Join();
        Assert.Empty(ran);

        host.Step();

        Assert.Equal(Enumerable.Range(0, 100), ran.Select(item => item.Value));
        Assert.All(ran, item => Assert.Equal(mainThread, item.Thread));
    }

    [Fact]
    public void Run_reports_completion_or_failure_on_the_main_thread()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Canvas = TestCanvas.Size, ThrowOnErrors = false });
        host.RegisterScene("Main", _ => { });
        host.LoadScene("Main");
        var outcomes = new List<string>();

        host.Services.MainThread.Run(() => { }).Subscribe(_ => outcomes.Add("value"), result => outcomes.Add(result.IsSuccess ? "done" : "failed"));
        host.Services.MainThread.Run(() => throw new InvalidOperationException("boom")).Subscribe(_ => outcomes.Add("value"), result => outcomes.Add(result.Exception!.Message));
        host.Step();

        Assert.Equal(["value", "done", "boom"], outcomes);
        Assert.Equal(0, host.Log.ErrorCount);
    }

    [Fact]
    public void Messages_written_from_many_threads_all_reach_the_threaded_stream()
    {
        using var log = new EngineLog();
        var received = new ConcurrentBag<string>();
        log.MessageReceivedThreaded += (condition, _, _) => received.Add(condition);

        Parallel.For(0, 8, thread =>
        {
            for (var i = 0; i < 250; i++)
            {
                log.Info($"{thread}-{i}");
            }
        });

        Assert.Equal(2000, received.Count);
        Assert.Equal(2000, received.Distinct().Count());
        Assert.Equal(2000, log.InfoCount);
    }

    [Fact]
    public void An_exception_inside_a_timer_or_click_is_logged_with_its_stack_and_the_loop_goes_on()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Canvas = TestCanvas.Size, ThrowOnErrors = false });
        var ticks = 0;
        host.RegisterScene("Main", scene =>
        {
            Observable.Timer(TimeSpan.FromMilliseconds(10), scene.Clock.Time).Subscribe(_ => throw new InvalidOperationException("timer broke"));
            Observable.EveryUpdate(scene.Clock.Frames).Subscribe(_ => ticks++);
            var button = scene.CreateObject("Button");
            button.Rect = new RectF(0, 0, 100, 100);
            button.AddComponent<Button>().OnClick.Subscribe(_ => throw new InvalidOperationException("click broke"));
        });
        host.LoadScene("Main");

        host.Advance(0.1);
        Assert.True(host.Click("Button"));
        host.Step();

        var exceptions = host.Log.Entries.Where(entry => entry.Type == LogType.Exception).ToList();
        Assert.Equal(["InvalidOperationException: timer broke", "InvalidOperationException: click broke"], exceptions.Select(entry => entry.Message));
        Assert.All(exceptions, entry => Assert.NotEmpty(entry.StackTrace));
        Assert.True(ticks > 5);
    }

    [Fact]
    public void A_host_fails_the_step_that_logged_an_error_by_default()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Canvas = TestCanvas.Size });
        host.RegisterScene("Main", scene => Observable.Timer(TimeSpan.Zero, scene.Clock.Time).Subscribe(_ => Current.Log.Error("broken")));
        host.LoadScene("Main");

        var failure = Assert.Throws<InvalidOperationException>(() => host.Step());
        Assert.Contains("broken", failure.Message, StringComparison.Ordinal);
    }
}
