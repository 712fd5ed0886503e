namespace Corvane.Engine.Tests;

public sealed class NodePathTests
{
    [Fact]
    public void A_child_path_adds_one_name_and_knows_its_own()
    {
        var label = new NodePath("Screen").Child("Button").Child("Label");

        Assert.Equal("Screen/Button/Label", label.Value);
        Assert.Equal("Label", label.Name);
        Assert.Equal("Screen", new NodePath("Screen").Name);
        Assert.Equal(new NodePath("Screen/Button/Label"), label);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Screen//Button")]
    [InlineData("/Screen")]
    [InlineData("Screen/")]
    public void A_path_with_an_empty_name_in_it_is_refused(string value) =>
        Assert.ThrowsAny<ArgumentException>(() => new NodePath(value));

    [Theory]
    [InlineData("")]
    [InlineData("Button/Label")]
    public void A_child_name_is_one_non_empty_name(string name) =>
        Assert.ThrowsAny<ArgumentException>(() => new NodePath("Screen").Child(name));

    [Fact]
    public void A_default_path_names_no_node() =>
        Assert.Throws<InvalidOperationException>(() => default(NodePath).Value);

    [Fact]
    public void The_headless_host_finds_and_clicks_by_path()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Canvas = TestCanvas.Size });
        host.RegisterScene("Parts", scene =>
        {
            var screen = scene.CreateObject("Screen");
            screen.Rect = new RectF(0, 0, 200, 200);
            var button = scene.CreateObject("Button", screen);
            button.Rect = new RectF(10, 10, 50, 50);
            button.AddComponent<Button>();
        });
        host.LoadScene("Parts");
        var path = new NodePath("Screen").Child("Button");

        Assert.Same(host.Scene.Find("Screen/Button"), host.Get(path));
        Assert.True(host.Click(path));
        Assert.Equal(1, host.Get(path).GetComponent<Button>()!.ClickCount);
        Assert.Null(host.Find(path.Child("Missing")));
    }
}
