/*
 * Checks that input queued between frames is replayed event by event, with each event seeing what
 * the earlier ones changed. Build makes a scene with two buttons and a hidden popup that the left
 * button opens, and everything that reacts writes to one shared log. A test queues presses, moves
 * and keys on the host's input, runs a frame and compares the log. The order of the log entries is
 * the order of handling.
 */
using System.Numerics;
using R3;

namespace Corvane.Engine.Tests;

/// <summary>Everything delivered between two frames is handled in the order it came, each event where it happened.</summary>
public sealed class InputOrderTests
{
    /// <summary>
    /// The first two points lie inside the buttons that Build places at x 100 to 200 and 500 to
    /// 600; the other two hit neither, and the last has a negative x, left of the canvas.
    /// </summary>
    private static readonly Vector2 OnLeft = new(150, 150);
    private static readonly Vector2 OnRight = new(550, 150);
    private static readonly Vector2 Nowhere = new(360, 700);
    private static readonly Vector2 OffCanvas = new(-40, 150);

    /// <summary>
    /// The caller owns the returned host and must dispose it. The log is filled by the scene's
    /// handlers while frames run, so it is read only after a step.
    /// </summary>
    private static (HeadlessHost Host, List<string> Log) Build()
    {
        var log = new List<string>();
        var host = new HeadlessHost(new HeadlessHostOptions { Canvas = TestCanvas.Size });
        host.RegisterScene("Main", scene =>
        {
            var screen = scene.CreateObject("Screen");
            screen.AddComponent(new KeyBindings()).On(Key.Escape, () => log.Add("screen escape"));
            AddButton(scene, screen, "Left", new RectF(100, 100, 100, 100), log);
            AddButton(scene, screen, "Right", new RectF(500, 100, 100, 100), log);

            // The popup is created after the screen and covers the whole canvas, so while it is
            // active it takes pointer and keys from the screen below.
            var popup = scene.CreateObject("Popup");
            popup.Rect = new RectF(0, 0, TestCanvas.Width, TestCanvas.Height);
            popup.BlocksPointer = true;
            popup.AddComponent(new KeyBindings()).On(Key.Escape, () =>
            {
                log.Add("popup escape");
                popup.SetActive(false);
            });
            // Hidden only once it is fully set up; a click on Left shows it. AddButton subscribed
            // its logging earlier, so "Left" is logged before the popup opens.
            popup.SetActive(false);
            scene.Find("Screen/Left")!.GetComponent<Button>()!.OnClick.Subscribe(_ => popup.SetActive(true));
        });
        host.LoadScene("Main");
        return (host, log);
    }

    private static void AddButton(Scene scene, SceneObject parent, string name, RectF rect, List<string> log)
    {
        var node = scene.CreateObject(name, parent);
        node.Rect = rect;
        node.AddComponent<Button>().OnClick.Subscribe(_ => log.Add(name));
    }

    public static TheoryData<string, Vector2[], bool> Gestures => new()
    {
        { "pressed and let go on it", [OnLeft, OnLeft], true },
        { "let go on another button", [OnLeft, OnRight], false },
        { "let go off the canvas", [OnLeft, OffCanvas], false },
        { "moved off and back before the release", [OnLeft, Nowhere, OffCanvas, OnLeft], true },
        { "pressed elsewhere, let go on it", [Nowhere, OnLeft], false },
    };

    /// <summary>A press, the moves and the release, all delivered before one frame: the first point is the press, the last the release.</summary>
    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_gesture_within_one_frame_is_a_click_only_when_pressed_and_let_go_on_the_same_button(string gesture, Vector2[] points, bool clicks)
    {
        var (host, log) = Build();
        using (host)
        {
            var input = host.Services.Input;
            input.PressPointer(points[0]);
            // The range leaves out the press and the release; with two points it is empty and no
            // move is sent.
            foreach (var point in points[1..^1])
            {
                input.MovePointer(point);
            }

            input.ReleasePointer(points[^1]);
            host.Step(TimeSpan.Zero);

            // A gesture that must not click passes this line with any log other than a single
            // "Left", so the next line rules out a click on Right separately.
            Assert.True(clicks == (log.Count == 1 && log[0] == "Left"), $"{gesture}: {string.Join(", ", log)}");
            Assert.DoesNotContain("Right", log);
        }
    }

    /// <summary>
    /// Right is tapped first because a tap on Left opens the popup, which would then block Right.
    /// Handling only the last pointer position of the frame would lose the first tap.
    /// </summary>
    [Fact]
    public void Two_taps_at_two_places_in_one_frame_land_on_the_two_buttons_tapped_in_order()
    {
        var (host, log) = Build();
        using (host)
        {
            var input = host.Services.Input;
            input.MovePointer(Nowhere);
            input.Click(OnRight);
            input.Click(OnLeft);
            host.Step(TimeSpan.Zero);

            Assert.Equal(["Right", "Left"], log);
        }
    }

    /// <summary>
    /// Five inputs in one frame must each meet the scene as the one before left it. If the popup
    /// only opened or closed at the end of the frame, Escape and the taps would go to the wrong
    /// layer.
    /// </summary>
    [Fact]
    public void A_tap_that_opens_a_popup_sends_the_next_key_and_tap_of_the_same_frame_to_that_popup()
    {
        var (host, log) = Build();
        using (host)
        {
            var input = host.Services.Input;
            input.Click(OnLeft);
            input.Click(OnRight);
            input.PressKey(Key.Escape);
            input.ReleaseKey(Key.Escape);
            input.Click(OnRight);
            input.PressKey(Key.Escape);
            host.Step(TimeSpan.Zero);

            // The popup blocks the first tap on the right; Escape closes it, so the second tap and Escape reach the screen.
            Assert.Equal(["Left", "popup escape", "Right", "screen escape"], log);
        }
    }

    [Fact]
    public void A_key_delivered_while_a_frame_runs_is_handled_in_the_next_frame_and_not_lost()
    {
        var (host, log) = Build();
        using (host)
        {
            var input = host.Services.Input;
            // The press happens inside the first frame's update, after that frame has handled its
            // input. Take(1) keeps it to a single press.
            using var once = Observable.EveryUpdate(host.Scene.Clock.Frames).Take(1).Subscribe(_ => input.PressKey(Key.Escape));
            host.Step();
            var afterFirst = log.Count;
            host.Step();
            // A third frame shows that the key is handled once and not replayed.
            host.Step();

            Assert.Equal(0, afterFirst);
            Assert.Equal(["screen escape"], log);
        }
    }
}
