using System.Numerics;
using R3;

namespace Corvane.Engine.Tests;

public sealed class PointerTests
{
    private static (HeadlessHost Host, List<string> Clicks) Build()
    {
        var clicks = new List<string>();
        var host = new HeadlessHost(new HeadlessHostOptions { Canvas = TestCanvas.Size });
        host.RegisterScene("Main", scene =>
        {
            var play = scene.CreateObject("Play");
            play.Rect = new RectF(100, 100, 200, 100);
            play.AddComponent<Button>().OnClick.Subscribe(_ => clicks.Add("play"));

            var overlay = scene.CreateObject("Overlay");
            overlay.Rect = new RectF(0, 0, TestCanvas.Width, TestCanvas.Height);
            overlay.BlocksPointer = true;
            overlay.SetActive(false);
            var close = scene.CreateObject("Close", overlay);
            close.Rect = new RectF(500, 500, 100, 100);
            close.AddComponent<Button>().OnClick.Subscribe(_ => clicks.Add("close"));
        });
        host.LoadScene("Main");
        return (host, clicks);
    }

    [Fact]
    public void A_click_reaches_the_topmost_button_and_an_overlay_blocks_what_lies_below()
    {
        var (host, clicks) = Build();
        using (host)
        {
            Assert.True(host.Click("Play"));
            host.Get("Overlay").SetActive(true);
            Assert.False(host.Click("Play"));
            Assert.True(host.Click("Overlay/Close"));
            host.ClickAt(new Vector2(5, 5));

            Assert.Equal(["play", "close"], clicks);
        }
    }

    [Fact]
    public void A_template_made_at_a_place_stands_just_in_front_of_it_under_what_comes_after()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Canvas = TestCanvas.Size });
        host.RegisterScene("Main", scene =>
        {
            scene.CreateObject("Back");
            scene.CreateObject("Place");
            var notice = scene.CreateObject("Notice");
            notice.Rect = new RectF(0, 0, TestCanvas.Width, TestCanvas.Height);
            notice.BlocksPointer = true;
        });
        host.LoadScene("Main");
        var scene = host.Scene;
        var screen = new Template("Screen", (into, parent) =>
        {
            var root = into.CreateObject("Screen", parent);
            root.Rect = new RectF(100, 100, 200, 100);
            root.AddComponent<Button>();
            return root;
        });

        scene.InstantiateInFrontOf(screen, host.Get("Place"));

        Assert.Equal(["Back", "Place", "Screen", "Notice"], scene.Roots.Select(root => root.Name));
        Assert.False(host.Click("Screen"));
        host.Get("Notice").SetActive(false);
        Assert.True(host.Click("Screen"));
        Assert.Throws<ArgumentException>(() => scene.InstantiateInFrontOf(screen, scene.CreateObject("Child", host.Get("Back"))));
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_not_shown_ignores_clicks()
    {
        var (host, clicks) = Build();
        using (host)
        {
            host.Get("Play").GetComponent<Button>()!.Interactable = false;
            Assert.False(host.Click("Play"));
            Assert.False(host.Click("Overlay/Close"));
            Assert.Empty(clicks);
        }
    }

    [Fact]
    public void World_rectangles_follow_parents_offsets_and_scale()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Canvas = TestCanvas.Size });
        host.RegisterScene("Main", scene =>
        {
            var parent = scene.CreateObject("Parent");
            parent.Rect = new RectF(100, 200, 200, 100);
            parent.Scale = 2f;
            var child = scene.CreateObject("Child", parent);
            child.Rect = new RectF(10, 10, 20, 20);
            child.Offset = new Vector2(5, 0);
        });
        host.LoadScene("Main");

        Assert.Equal(new RectF(0, 150, 400, 200), host.Get("Parent").WorldRect);
        Assert.Equal(new RectF(30, 170, 40, 40), host.Get("Parent/Child").WorldRect);
    }

    [Fact]
    public void Every_click_between_two_frames_counts_and_a_press_belongs_to_where_it_began()
    {
        var (host, clicks) = Build();
        using (host)
        {
            var input = host.Services.Input;
            var play = host.Get("Play").GetComponent<Button>()!;
            var onPlay = new Vector2(150, 150);
            var offPlay = new Vector2(600, 900);

            // Two whole clicks before one frame.
            input.Click(onPlay);
            input.Click(onPlay);
            host.Step(TimeSpan.Zero);
            Assert.Equal(2, play.ClickCount);

            // Held on the button it looks pressed, dragged off it no longer, and let go there it clicks nothing.
            input.PressPointer(onPlay);
            host.Step(TimeSpan.Zero);
            var heldOn = play.IsPressed;
            input.MovePointer(offPlay);
            host.Step(TimeSpan.Zero);
            var heldOff = play.IsPressed;
            input.ReleasePointer(offPlay);
            host.Step(TimeSpan.Zero);

            // Pressed elsewhere and let go on the button: not a click either.
            input.PressPointer(offPlay);
            input.ReleasePointer(onPlay);
            host.Step(TimeSpan.Zero);

            // Disabled while held: the press ends, the release clicks nothing.
            input.PressPointer(onPlay);
            host.Step(TimeSpan.Zero);
            play.Interactable = false;
            host.Step(TimeSpan.Zero);
            var heldWhileDisabled = play.IsPressed;
            play.Interactable = true;
            input.ReleasePointer(onPlay);
            host.Step(TimeSpan.Zero);

            Assert.True(heldOn);
            Assert.False(heldOff);
            Assert.False(heldWhileDisabled);
            Assert.Equal(2, play.ClickCount);
            Assert.Equal(["play", "play"], clicks);
        }
    }

    [Fact]
    public void Keys_pressed_before_one_frame_all_arrive_in_that_frame_in_the_order_pressed()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Canvas = TestCanvas.Size });
        var seen = new List<(long, Key)>();
        host.RegisterScene("Main", scene => Observable.EveryUpdate(scene.Clock.Frames).Subscribe(_ =>
        {
            foreach (var input in host.Services.Input.Events.Where(input => input.Kind == InputEventKind.KeyPress))
            {
                seen.Add((host.FrameCount, input.Key));
            }
        }));
        host.LoadScene("Main");

        host.Services.Input.PressKey(Key.Space);
        host.Services.Input.PressKey(Key.Space);
        host.Services.Input.PressKey(Key.Enter);
        for (var frame = 0; frame < 3; frame++)
        {
            host.Step();
        }

        Assert.Equal([(0L, Key.Space), (0L, Key.Space), (0L, Key.Enter)], seen);
    }

    /// <summary>
    /// A clipping window whose button runs out past its right edge, over a button drawn before it: a point of the
    /// child inside the clip reaches the child, one outside the clip falls through to what lies below.
    /// </summary>
    [Theory]
    [InlineData(275f, 150f, "clipped")]
    [InlineData(400f, 150f, "below")]
    [InlineData(295f, 150f, "clipped")]
    [InlineData(305f, 150f, "below")]
    public void A_clipping_object_hides_the_part_of_a_child_outside_it_from_the_pointer(float x, float y, string reached)
    {
        var clicks = new List<string>();
        using var host = new HeadlessHost(new HeadlessHostOptions { Canvas = TestCanvas.Size });
        host.RegisterScene("Main", scene =>
        {
            var below = scene.CreateObject("Below");
            below.Rect = new RectF(250, 100, 250, 100);
            below.AddComponent<Button>().OnClick.Subscribe(_ => clicks.Add("below"));

            var window = scene.CreateObject("Window");
            window.Rect = new RectF(100, 100, 200, 200);
            window.ClipChildren = true;
            var child = scene.CreateObject("Child", window);
            child.Rect = new RectF(150, 0, 200, 100);
            child.AddComponent<Button>().OnClick.Subscribe(_ => clicks.Add("clipped"));
        });
        host.LoadScene("Main");

        host.ClickAt(new Vector2(x, y));

        Assert.Equal([reached], clicks);
    }
}
