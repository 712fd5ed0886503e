using R3;

namespace Corvane.Engine.Tests;

public sealed class SceneReloadTests
{
    [Fact]
    public void Reloading_destroys_every_old_object_once_and_builds_a_new_scene()
    {
        var journal = new List<string>();
        var builds = 0;
        using var host = new HeadlessHost(new HeadlessHostOptions { Canvas = TestCanvas.Size });
        host.RegisterScene("Main", scene =>
        {
            builds++;
            var root = scene.CreateObject("Root");
            root.AddComponent(new RecordingComponent { Journal = journal, Tag = $"root{builds}" });
            scene.CreateObject("Child", root).AddComponent(new RecordingComponent { Journal = journal, Tag = $"child{builds}" });
        });
        host.LoadScene("Main");
        var firstRoot = host.Get("Root");

        host.Scenes().LoadScene("Main");
        host.Scenes().LoadScene("Main");
        host.Step();

        Assert.Equal(2, builds);
        Assert.True(firstRoot.IsDestroyed);
        Assert.NotSame(firstRoot, host.Get("Root"));
        Assert.Equal(1, journal.Count(line => line == "root1:destroyed"));
        Assert.Equal(1, journal.Count(line => line == "child1:destroyed"));
        Assert.DoesNotContain(journal, line => line.StartsWith("root2:destroyed", StringComparison.Ordinal));
    }

    [Fact]
    public void Nothing_started_before_a_reload_runs_after_it_and_nothing_leaks()
    {
        var fired = new List<string>();
        using var host = new HeadlessHost(new HeadlessHostOptions { Canvas = TestCanvas.Size });
        SceneClock? firstClock = null;
        host.RegisterScene("Main", scene =>
        {
            firstClock ??= scene.Clock;
            if (scene.Clock != firstClock)
            {
                return;
            }

            Observable.Timer(TimeSpan.FromSeconds(1), scene.Clock.Time).Subscribe(_ => fired.Add("timer"));
            Observable.Interval(TimeSpan.FromMilliseconds(100), scene.Clock.Time).Subscribe(_ => fired.Add("interval"));
            Observable.EveryUpdate(scene.Clock.Frames).Subscribe(_ => fired.Add("frame"));
            scene.Clock.Time.CreateTimer(_ => fired.Add("delayed"), null, TimeSpan.FromSeconds(2), Timeout.InfiniteTimeSpan);
        });
        host.LoadScene("Main");
        Assert.Equal(3, firstClock!.LiveTimers);

        host.Scenes().LoadScene("Main");
        host.Step();
        fired.Clear();
        host.Advance(5);

        Assert.Empty(fired);
        Assert.True(firstClock.IsDisposed);
        Assert.Equal(0, firstClock.LiveTimers);
        Assert.Equal(0, firstClock.LiveFrameItems);
        Assert.Equal(0, host.Scene.Clock.LiveTimers);
    }

    [Fact]
    public void Objects_kept_across_loads_survive_and_join_the_new_scene()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Canvas = TestCanvas.Size });
        var made = false;
        host.RegisterScene("Main", scene =>
        {
            if (!made)
            {
                made = true;
                scene.CreateObject("Keeper").KeepAcrossSceneLoads();
            }
        });
        host.LoadScene("Main");
        var keeper = host.Get("Keeper");

        host.Scenes().LoadScene("Main");
        host.Step();

        Assert.False(keeper.IsDestroyed);
        Assert.Same(host.Scene, keeper.Scene);
        Assert.Same(keeper, host.Get("Keeper"));
    }
}
