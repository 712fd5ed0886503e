/*
 * Drives a real SDL window with xdotool and checks which grid button each tap reaches, by
 * comparing the log's click lines with the button and the point aimed at. The constructor opens
 * the host, builds a grid of twelve buttons and runs frames until the window is shown, so a test
 * can send input at once. Frames pass only when the code here runs the host, mostly through
 * RunUntil, which stops on a condition and fails the test when its frame budget is spent. The
 * collected log lines are shared with the log's event handler, so both sides take the same lock.
 */
using System.Globalization;
using System.Numerics;

namespace Corvane.Engine.Sdl.Tests;

/// <summary>
/// Input sent from another process, as a player's mouse and keyboard would: instant taps that come with a move,
/// presses let go outside, clicks outside the window, keys shorter than a frame. What each tap hit is read from
/// the log's click lines, as a support log would show it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowInputTests : IDisposable
{
    private const int Columns = 3;
    private const int Rows = 4;
    private static readonly TimeSpan FrameTime = TimeSpan.FromMilliseconds(16);

    private readonly EngineLog _log = new();
    private readonly List<string> _clicks = [];
    private readonly SdlHost _host;
    private readonly List<Button> _buttons = [];

    public WindowInputTests()
    {
        // The handler can run on whichever thread logs, hence the lock. The prefixes keep other
        // messages out, so each stored line is one click or one press let go elsewhere.
        _log.MessageReceivedThreaded += (message, _, _) =>
        {
            if (message.StartsWith("Click on ", StringComparison.Ordinal) || message.StartsWith("Press released off ", StringComparison.Ordinal))
            {
                lock (_clicks)
                {
                    _clicks.Add(message);
                }
            }
        };
        _host = TestWindows.Open(new SdlHostOptions { Canvas = TestCanvas.Size, WindowWidth = TestWindows.Width, WindowHeight = TestWindows.Height, Log = _log, FrameLimit = 1, FixedFrameTime = FrameTime });
        _host.RegisterScene("Grid", scene =>
        {
            // Buttons across the whole canvas with gaps between them, so a tap taken at an earlier place shows.
            for (var row = 0; row < Rows; row++)
            {
                for (var column = 0; column < Columns; column++)
                {
                    var cell = scene.CreateObject($"B{row}{column}");
                    // Cells of 200 by 280 on a pitch of 240 by 320 leave gaps of 40. B21 spans x
                    // 260 to 460 and y 660 to 940, and filling row by row gives it index 2 * 3 + 1
                    // = 7.
                    cell.Rect = new RectF(20 + (column * 240), 20 + (row * 320), 200, 280);
                    cell.AddComponent(new Image { Color = Color.FromHex("#F7C948") });
                    _buttons.Add(cell.AddComponent<Button>());
                }
            }
        });
        _host.LoadScene("Grid");
        RunUntil(() => _host.PresentedFrames > 0 && _host.IsShown);
    }

    [XdotoolFact]
    public void Instant_taps_from_everywhere_land_on_the_button_tapped_and_nowhere_else()
    {
        var random = new Random(26);
        var previous = -1;
        for (var tap = 0; tap < 60; tap++)
        {
            // Two taps in a row never share a button, so a tap handled at the pointer's earlier
            // place would be logged under another name.
            int target;
            do
            {
                target = random.Next(_buttons.Count);
            }
            while (target == previous);

            previous = target;
            // Index 7 is column 1, row 2, so its centre is (360, 800). The jitter stays within 80
            // across and 120 down, at least 20 units inside the button's edge, which leaves room
            // for rounding to whole window points.
            var centre = new Vector2(120 + (target % Columns * 240), 160 + (target / Columns * 320));
            var jitter = new Vector2(random.Next(-80, 80), random.Next(-120, 120));
            var (x, y) = WindowPoint(centre + jitter);
            var before = ClickLines();

            Xdotool.Run("mousemove", "--window", Window, x, y, "click", "1");
            RunUntil(() => ClickLines().Count > before.Count);

            var name = _buttons[target].SceneObject.Name;
            // Mapped back from the rounded window point, since rounding moves the tap slightly
            // away from centre + jitter and the log line shows one decimal.
            var landed = _host.Mapping.WindowToCanvas(new Vector2(int.Parse(x, CultureInfo.InvariantCulture), int.Parse(y, CultureInfo.InvariantCulture)))!.Value;
            Assert.True(ClickLines().Skip(before.Count).SequenceEqual([$"Click on {name} at ({Canvas(landed)})."]), $"tap {tap} on {name}: {string.Join(" | ", ClickLines().Skip(before.Count))}");
        }

        Assert.Equal(60, _buttons.Sum(button => button.ClickCount));
    }

    [XdotoolFact]
    public void A_press_let_go_outside_the_window_and_a_click_outside_it_change_nothing()
    {
        var spin = _buttons[^1];
        var (x, y) = WindowPoint(new Vector2(600, 1160));
        Xdotool.Run("mousemove", "--window", Window, x, y, "mousedown", "1");
        RunUntil(() => spin.IsPressed);
        Xdotool.Run("mousemove", "5", "5", "mouseup", "1");
        RunUntil(() => !spin.IsPressed);

        // The pointer left the window over the button; a quick click on the desktop beside it.
        Xdotool.Run("mousemove", "--window", Window, x, y);
        // The host has to see the pointer over the button before the outside click, or that click
        // could not be mistaken for one on the button.
        RunUntil(() => _host.Services.Input.PointerPosition.Y > 1100f);
        Xdotool.Run("mousemove", "5", "5", "click", "1");
        // No event is expected here, so there is no condition to wait for; the extra frames give a
        // wrong click time to appear.
        for (var frame = 0; frame < 20; frame++)
        {
            _host.Run();
        }

        Assert.Equal(0, spin.ClickCount);
        Assert.False(spin.IsPressed);
        Assert.Equal(["Press released off B32 at (-1, -1)."], ClickLines());
    }

    [XdotoolFact]
    public void A_click_and_a_key_tap_shorter_than_a_frame_both_count_once()
    {
        var spaces = 0;
        // Adds up the first presses of Space frame by frame, leaving out key repeats, so a tap
        // reported in two frames would count twice.
        R3.ObservableSubscribeExtensions.Subscribe(R3.Observable.EveryUpdate(_host.Scene!.Clock.Frames), _ => spaces += _host.Services.Input.Events.Count(input => input is { Kind: InputEventKind.KeyPress, Repeat: false, Key: Key.Space }));
        var (x, y) = WindowPoint(new Vector2(120, 160));
        Xdotool.Run("mousemove", "--window", Window, x, y);
        RunUntil(() => _host.Services.Input.PointerPosition.X > 0f);

        Xdotool.Run("mousedown", "1", "sleep", "0.001", "mouseup", "1");
        RunUntil(() => _buttons[0].ClickCount > 0);
        Xdotool.Run("key", "--delay", "1", "space");
        RunUntil(() => spaces > 0);
        // Both waits above stop at the first click and press; these frames let a duplicate arrive
        // before the exact counts are checked.
        for (var frame = 0; frame < 10; frame++)
        {
            _host.Run();
        }

        Assert.Equal(1, _buttons[0].ClickCount);
        Assert.Equal(1, spaces);
    }

    public void Dispose()
    {
        _host.Dispose();
        _log.Dispose();
    }

    private string Window => _host.X11Window.ToString(CultureInfo.InvariantCulture);

    private static string Canvas(Vector2 point) => string.Create(CultureInfo.InvariantCulture, $"{point.X:0.#}, {point.Y:0.#}");

    /// <summary>The window point (in the desktop's units) over a canvas point; the test windows have no high-density scaling.</summary>
    private (string X, string Y) WindowPoint(Vector2 canvas)
    {
        var point = _host.Mapping.CanvasToWindow(canvas);
        return (((int)MathF.Round(point.X)).ToString(CultureInfo.InvariantCulture), ((int)MathF.Round(point.Y)).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Returns a copy made under the lock, so callers can count and skip lines while the handler
    /// goes on adding.
    /// </summary>
    private List<string> ClickLines()
    {
        lock (_clicks)
        {
            return [.. _clicks];
        }
    }

    /// <summary>
    /// The condition is tested before each frame, so one that already holds costs no frame. It is
    /// tested again after the last of 300 frames, so success on that frame still counts.
    /// </summary>
    private void RunUntil(Func<bool> done)
    {
        for (var frame = 0; frame < 300 && !done(); frame++)
        {
            _host.Run();
        }

        Assert.True(done(), "the window never saw it");
    }
}
