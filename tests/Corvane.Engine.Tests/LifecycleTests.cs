namespace Corvane.Engine.Tests;

public sealed class LifecycleTests
{
    [Fact]
    public void Moments_run_created_then_started_then_destroyed()
    {
        var journal = new List<string>();
        using var host = new HeadlessHost(new HeadlessHostOptions { Canvas = TestCanvas.Size });
        host.RegisterScene("Main", scene =>
        {
            var component = scene.CreateObject("A").AddComponent(new RecordingComponent { Journal = journal, Tag = "a" });
            journal.Add("built");
        });
        host.RegisterScene("Other", _ => { });

        host.LoadScene("Main");
        host.Scenes().LoadScene("Other");
        host.Step();

        Assert.Equal(["a:created", "built", "a:started", "a:destroyed"], journal);
    }

    [Fact]
    public void An_object_created_inactive_starts_when_first_activated()
    {
        var journal = new List<string>();
        using var host = new HeadlessHost(new HeadlessHostOptions { Canvas = TestCanvas.Size });
        host.RegisterScene("Main", scene =>
        {
            var parent = scene.CreateObject("Parent");
            parent.SetActive(false);
            scene.CreateObject("Child", parent).AddComponent(new RecordingComponent { Journal = journal });
        });
        host.LoadScene("Main");
        host.Step();
        Assert.Equal(["c:created"], journal);

        host.Get("Parent").SetActive(true);
        host.Step();
        host.Get("Parent").SetActive(false);
        host.Get("Parent").SetActive(true);
        host.Step();

        Assert.Equal(["c:created", "c:started"], journal);
    }

    [Fact]
    public void Finding_components_walks_the_object_then_its_parents_or_children()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Canvas = TestCanvas.Size });
        host.RegisterScene("Main", scene =>
        {
            var root = scene.CreateObject("Root");
            root.AddComponent<Animator>();
            var middle = scene.CreateObject("Middle", root);
            var leaf = scene.CreateObject("Leaf", middle);
            leaf.SetActive(false);
            leaf.AddComponent<Label>().Text = "deep";
        });
        host.LoadScene("Main");

        Assert.Same(host.Get("Root").GetComponent<Animator>(), host.Get("Root/Middle/Leaf").GetComponentInParent<Animator>());
        Assert.Equal("deep", host.Get("Root").GetComponentInChildren<Label>()!.Text);
        Assert.Null(host.Get("Root/Middle").GetComponent<Label>());
        Assert.Equal("Root/Middle/Leaf", host.Get("Root/Middle/Leaf").Path);
    }
}
