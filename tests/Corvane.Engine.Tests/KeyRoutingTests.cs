/*
 * Checks which layer of a scene gets a key or pad button. Build stacks the layers by creating them
 * in order, later ones in front, and each binding writes a line to a shared log. The tests press
 * keys through the host, show, hide, add or destroy layers between presses, and compare the whole
 * log at the end. A key that was swallowed therefore shows as a missing entry.
 */
namespace Corvane.Engine.Tests;

/// <summary>A screen, a layer over it that does not block, a popup that does, and a global key.</summary>
public sealed class KeyRoutingTests
{
    /// <summary>
    /// The caller disposes the returned host; the log goes on filling as keys are pressed.
    /// </summary>
    private static (HeadlessHost Host, List<string> Log) Build()
    {
        var log = new List<string>();
        var host = new HeadlessHost(new HeadlessHostOptions { Canvas = TestCanvas.Size });
        host.RegisterScene("Main", scene =>
        {
            var screen = scene.CreateObject("Screen");
            screen.AddComponent(new KeyBindings())
                .On(Key.Space, () => log.Add("screen space"))
                .On(Key.Escape, () => log.Add("screen escape"))
                .On(PadButton.Start, () => log.Add("screen start"))
                .On(Key.Up, () => log.Add("screen up"), repeats: true)
                .On(Key.Enter, () => log.Add("screen enter"));

            // The hint blocks the pointer but covers only a strip 100 high, so keys it does not
            // bind fall through to the screen.
            var hint = scene.CreateObject("Hint");
            hint.Rect = new RectF(0, 0, TestCanvas.Width, 100);
            hint.BlocksPointer = true;
            hint.AddComponent(new KeyBindings()).On(Key.H, () => log.Add("hint h"));

            var popup = scene.CreateObject("Popup");
            popup.AddComponent(new KeyBindings())
                .On(Key.Escape, () => log.Add("popup escape"))
                .On(PadButton.East, () => log.Add("popup east"));
            // The popup itself has no rectangle set; its child covers the canvas, and that makes
            // the whole popup a layer that stops keys.
            var dim = scene.CreateObject("Dim", popup);
            dim.Rect = new RectF(0, 0, TestCanvas.Width, TestCanvas.Height);
            dim.BlocksPointer = true;
            popup.SetActive(false);

            // A global binding is reached even when a blocking layer is in front.
            scene.CreateObject("Globals").AddComponent(new KeyBindings { Global = true }).On(Key.M, () => log.Add("mute"));
        });
        host.LoadScene("Main");
        return (host, log);
    }

    /// <summary>
    /// With the popup hidden, H goes to the hint and Space and Start fall past it to the screen.
    /// With the popup shown, Escape and East are its own, Space, H and Start vanish because nothing
    /// in it binds them, and only M still gets through. Hiding it gives Escape back to the screen.
    /// </summary>
    [Fact]
    public void A_key_goes_to_the_front_layer_and_falls_to_the_one_below_only_past_a_layer_that_does_not_block()
    {
        var (host, log) = Build();
        using (host)
        {
            host.PressKey(Key.H);
            host.PressKey(Key.Space);
            host.PressPad(PadButton.Start);
            host.PressKey(Key.M);

            host.Get("Popup").SetActive(true);
            host.PressKey(Key.Escape);
            host.PressPad(PadButton.East);
            host.PressKey(Key.Space);
            host.PressKey(Key.H);
            host.PressPad(PadButton.Start);
            host.PressKey(Key.M);

            host.Get("Popup").SetActive(false);
            host.PressKey(Key.Escape);

            Assert.Equal(["hint h", "screen space", "screen start", "mute", "popup escape", "popup east", "mute", "screen escape"], log);
        }
    }

    [Fact]
    public void A_popup_made_on_the_spot_takes_its_keys_by_being_in_front_and_one_without_keys_still_blocks_them()
    {
        var (host, log) = Build();
        using (host)
        {
            var scene = host.Scene;
            // Created while the scene runs, so it lies in front of all that Build made. It gets
            // Enter first, and the screen's own Enter binding does not run as well.
            var confirm = scene.CreateObject("Confirm");
            confirm.AddComponent(new KeyBindings()).On(Key.Enter, () => log.Add("confirm enter"));
            host.PressKey(Key.Enter);
            host.PressKey(Key.Space);

            confirm.Destroy();
            // It has no KeyBindings at all; covering the canvas with BlocksPointer set is enough
            // to stop Enter.
            var notice = scene.CreateObject("Notice");
            notice.Rect = new RectF(0, 0, TestCanvas.Width, TestCanvas.Height);
            notice.BlocksPointer = true;
            host.PressKey(Key.Enter);
            host.PressKey(Key.M);

            // Hiding the overlay is enough to let keys through again; it need not be destroyed.
            notice.SetActive(false);
            host.PressKey(Key.Enter);

            // A non-blocking layer passes Space down to the screen; the bare overlay stops Enter but not the global M.
            Assert.Equal(["confirm enter", "screen space", "mute", "screen enter"], log);
        }
    }

    /// <summary>
    /// Up was bound with repeats, so a press and two repeats log three times. Space was not, so its
    /// repeat logs nothing and one entry remains.
    /// </summary>
    [Fact]
    public void A_held_key_repeats_only_where_its_binding_asks_for_repeats_and_a_swallowed_repeat_goes_no_further()
    {
        var (host, log) = Build();
        using (host)
        {
            host.PressKey(Key.Up);
            host.PressKey(Key.Up, repeat: true);
            host.PressKey(Key.Up, repeat: true);
            host.PressKey(Key.Space);
            host.PressKey(Key.Space, repeat: true);

            Assert.Equal(["screen up", "screen up", "screen up", "screen space"], log);
        }
    }
}
