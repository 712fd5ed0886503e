/*
 * Keys, pad buttons and clicks are sent to a scene running without a window, and the tests check
 * which item has the focus, what got pressed and what is drawn. The nested rig builds the scene
 * and gathers every click, slider change and panel key in one log, so the order of events can be
 * compared as a whole. Each test makes its own rig and starts with no focus shown. The first arrow
 * therefore only brings the focus up, and later ones move it.
 */
using System.Numerics;
using R3;

namespace Corvane.Engine.Tests;

/// <summary>
/// A panel of buttons and a slider, laid out loosely (A and B on top, C between, the slider, E and a disabled F at
/// the bottom), and a popup with two buttons that can open over it.
/// </summary>
public sealed class FocusNavigationTests
{
    /// <summary>
    /// Host and log are set by their initialisers before the constructor body runs, so the scene
    /// code can already use them.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            Host.RegisterScene("Main", scene =>
            {
                var panel = scene.CreateObject("Panel");
                // This entry appears only when Enter is not taken by a focused item, which lets
                // the log tell the two cases apart.
                panel.AddComponent(new KeyBindings()).On(Key.Enter, () => Log.Add("panel enter"));
                AddButton(scene, panel, "A", new RectF(100, 100, 100, 80));
                AddButton(scene, panel, "B", new RectF(500, 100, 100, 80));
                AddButton(scene, panel, "C", new RectF(300, 400, 100, 80));
                var slider = scene.CreateObject("S", panel);
                slider.Rect = new RectF(100, 700, 500, 96);
                var track = scene.CreateObject("Track", slider);
                track.Rect = new RectF(0, 38, 500, 20);
                var fill = scene.CreateObject("Fill", slider);
                fill.Rect = track.Rect;
                var knob = scene.CreateObject("Knob", slider);
                knob.Rect = new RectF(0, 18, 60, 60);
                Slider = slider.AddComponent(new Slider { Track = track.AddComponent<Image>(), Fill = fill.AddComponent<Image>(), Knob = knob });
                // Set before the subscriptions below, so the starting value leaves no entry in the
                // log.
                Slider.Value = 0.5f;
                Slider.OnValueChanged.Subscribe(value => Log.Add($"change {value:0.0}"));
                Slider.OnReleased.Subscribe(value => Log.Add($"release {value:0.0}"));
                AddButton(scene, panel, "E", new RectF(100, 1000, 100, 80));
                AddButton(scene, panel, "F", new RectF(500, 1000, 100, 80)).Interactable = false;

                var popup = scene.CreateObject("Popup");
                var dim = scene.CreateObject("Dim", popup);
                // Covers the whole canvas and stops the pointer, so the panel behind an open popup
                // cannot be clicked.
                dim.Rect = new RectF(0, 0, TestCanvas.Width, TestCanvas.Height);
                dim.BlocksPointer = true;
                AddButton(scene, popup, "Yes", new RectF(200, 500, 300, 80));
                var no = AddButton(scene, popup, "No", new RectF(200, 620, 300, 80));
                // Without this the first arrow would be expected on the topmost item, Yes. Naming
                // the lower button lets a test tell the two rules apart.
                popup.AddComponent(new KeyBindings { FirstFocus = no });
                popup.SetActive(false);
            });
            Host.LoadScene("Main");
        }

        public HeadlessHost Host { get; } = new(new HeadlessHostOptions { Canvas = TestCanvas.Size });

        public List<string> Log { get; } = [];

        /// <summary>
        /// Filled in while the scene is built, so it can be used only after the scene has been
        /// loaded.
        /// </summary>
        public Slider Slider { get; private set; } = null!;

        /// <summary>
        /// Null when nothing has the focus, so tests can check for a hidden focus and for a named
        /// item through the same property.
        /// </summary>
        public string? Focused => (Host.Scene.Focus.Focused as Component)?.SceneObject.Name;

        public void Dispose() => Host.Dispose();

        /// <summary>
        /// A click logs the name of the button, whether it comes from a key, the pad or the
        /// pointer. The button is returned so that the caller can disable it or make it the first
        /// focus.
        /// </summary>
        private Button AddButton(Scene scene, SceneObject parent, string name, RectF rect)
        {
            var node = scene.CreateObject(name, parent);
            node.Rect = rect;
            node.AddComponent(new Image { Color = Color.White, CornerRadius = 12f });
            var button = node.AddComponent<Button>();
            button.OnClick.Subscribe(_ => Log.Add(name));
            return button;
        }
    }

    [Fact]
    public void The_arrows_move_the_focus_to_the_nearest_item_ahead_skipping_disabled_ones_and_staying_put_at_the_edge()
    {
        using var rig = new Rig();
        // Each key gives one entry in the list below, including the keys that leave the focus
        // where it is: the second Right at B and the last Left at A.
        Key[] walk = [Key.Down, Key.Right, Key.Right, Key.Down, Key.Down, Key.Down, Key.Right, Key.Up, Key.Up, Key.Left];
        var seen = new List<string?>();

        foreach (var key in walk)
        {
            rig.Host.PressKey(key);
            seen.Add(rig.Focused);
        }

        // The first arrow only shows the focus, on the topmost, leftmost item. Right of E there is only the disabled
        // F, so the slider, ahead and up, is the nearest; up from C, A and B are as near, and A comes first.
        Assert.Equal(["A", "B", "B", "C", "S", "E", "S", "C", "A", "A"], seen);
    }

    [Fact]
    public void The_focus_shows_only_after_an_arrow_or_the_D_pad_is_pressed_Enter_and_South_press_it_and_a_pointer_press_hides_it()
    {
        using var rig = new Rig();
        var host = rig.Host;
        // No focus is shown yet, so this Enter goes to the panel and no ring may be drawn.
        host.PressKey(Key.Enter);
        var ringsBefore = Rings(host.Draw());

        // Down on the pad brings up the focus on A, and Right moves it to B.
        host.PressPad(PadButton.DpadDown);
        host.PressPad(PadButton.DpadRight);
        // Drawn before the click below, which takes the ring away again.
        var drawn = host.Draw();
        var ring = Rings(drawn);
        var last = drawn.Commands[^2..].ToArray();
        host.PressKey(Key.Enter);
        host.PressPad(PadButton.South);
        host.PressKey(Key.KeypadEnter);

        // No button lies at this point, so the click presses nothing and only hides the focus. The
        // Enter after it reaches the panel again.
        host.ClickAt(new Vector2(360, 1200));
        host.PressKey(Key.Enter);

        Assert.Empty(ringsBefore);
        // The ring and its dark edge, both just round B and drawn over everything else.
        Assert.Equal(2, ring.Count);
        Assert.All(last, command => Assert.Equal(DrawKind.OutlineShape, command.Kind));
        // B spans 500 to 600 and 100 to 180. Each side of a ring must lie outside it, by less than
        // 15.
        Assert.All(ring, rect => Assert.True(rect.X is < 500 and > 485 && rect.Y is < 100 and > 85 && rect.Right is > 600 and < 615 && rect.Bottom is > 180 and < 195, $"a ring at {rect}"));
        Assert.Null(rig.Focused);
        Assert.Equal(["panel enter", "B", "B", "B", "panel enter"], rig.Log);
    }

    [Fact]
    public void Left_and_Right_step_a_focused_slider_by_a_tenth_held_keys_repeating_and_it_stops_at_its_end()
    {
        using var rig = new Rig();
        var host = rig.Host;
        // The three presses show the focus on A, then move it to C and to the slider.
        foreach (var key in new[] { Key.Down, Key.Down, Key.Down })
        {
            host.PressKey(key);
        }

        Assert.Equal("S", rig.Focused);
        host.PressKey(Key.Left);
        // Sends the first press straight to the input and runs one frame, so the presses marked as
        // repeats below follow it like a key held down.
        host.Services.Input.PressKey(Key.Right);
        host.Step(TimeSpan.Zero);
        // From 0.5 five repeats reach 1.0. The sixth is one too many and must change nothing and
        // log nothing.
        for (var i = 0; i < 6; i++)
        {
            host.PressKey(Key.Right, repeat: true);
        }

        Assert.Equal(1f, rig.Slider.Value);
        Assert.Equal("S", rig.Focused);
        // Every step from the keyboard reports a change and then a release at once, just as if a
        // drag had ended there.
        Assert.Equal(
            ["change 0.4", "release 0.4", "change 0.5", "release 0.5", .. new[] { "0.6", "0.7", "0.8", "0.9", "1.0" }.SelectMany(v => new[] { $"change {v}", $"release {v}" })],
            rig.Log);
    }

    [Fact]
    public void A_popup_in_front_takes_the_focus_from_the_panel_and_keeps_it_among_its_own_buttons()
    {
        using var rig = new Rig();
        var host = rig.Host;
        host.PressKey(Key.Down);
        Assert.Equal("A", rig.Focused);

        host.Get("Popup").SetActive(true);
        // Runs one frame without any time passing, so the focus system notices the popup.
        host.Step(TimeSpan.Zero);
        var whileOpen = rig.Focused;
        host.PressKey(Key.Down);
        var first = rig.Focused;
        host.PressKey(Key.Up);
        host.PressKey(Key.Up);
        host.PressKey(Key.Left);
        host.PressKey(Key.Enter);

        // Opening the popup takes the focus from A but shows none of its own until an arrow is
        // pressed. That arrow lands on the button named as first focus.
        Assert.Null(whileOpen);
        Assert.Equal("No", first);
        // The second Up and the Left find nothing further in the popup, so the focus stays on Yes
        // although A, B and C lie above it in the panel.
        Assert.Equal("Yes", rig.Focused);
        Assert.Equal(["Yes"], rig.Log);
    }

    /// <summary>
    /// Counts every outlined shape as part of the ring, which holds as long as nothing else in the
    /// scene is drawn with an outline; the empty list before the first arrow confirms it.
    /// </summary>
    private static List<RectF> Rings(DrawList list) =>
        list.Commands.ToArray().Where(command => command.Kind == DrawKind.OutlineShape).Select(command => command.Rect).ToList();
}
