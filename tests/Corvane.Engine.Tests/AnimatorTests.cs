/*
 * Checks that an Animator asks for no frames while its parent is inactive, yet keeps its place by
 * scene time. One test advances a headless host through a shown, a hidden and a shown stretch, and
 * after each reads the clock's live frame items and the mascot's offset.
 */
namespace Corvane.Engine.Tests;

public sealed class AnimatorTests
{
    [Fact]
    public void A_clip_on_a_hidden_object_asks_for_no_frames_and_shown_again_is_where_scene_time_puts_it()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Canvas = TestCanvas.Size });
        SceneObject? panel = null;
        SceneObject? mascot = null;
        host.RegisterScene("Main", scene =>
        {
            panel = scene.CreateObject("Panel");
            mascot = scene.CreateObject("Mascot", panel);
            mascot.AddComponent<Animator>()
                .AddClip("Sway", new TweenClip(1f, (node, t) => node.Offset = new System.Numerics.Vector2(t * 100f, 0f), loop: true))
                .SetTrigger("Sway");
        });
        host.LoadScene("Main");
        var clock = host.Scene.Clock;

        host.Advance(TimeSpan.FromMilliseconds(200), TimeSpan.FromMilliseconds(100));
        Assert.Equal(1, clock.LiveFrameItems);
        Assert.Equal(20f, mascot!.Offset.X, 3);

        panel!.SetActive(false);
        host.Advance(TimeSpan.FromMilliseconds(300), TimeSpan.FromMilliseconds(100));
        Assert.Equal(0, clock.LiveFrameItems);
        Assert.Equal(20f, mascot.Offset.X, 3);

        panel.SetActive(true);
        host.Advance(TimeSpan.FromMilliseconds(100), TimeSpan.FromMilliseconds(100));
        Assert.Equal(1, clock.LiveFrameItems);
        // Scene time is now 200 + 300 + 100 = 600 ms of a 1 s clip, so the offset is 60; a clip
        // that paused while hidden would stand at 30.
        Assert.Equal(60f, mascot.Offset.X, 3);
    }
}
