using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Corvane.Presentation.Screens.Question;
using Corvane.Scripts.EngineDelivery.Scenes;

namespace Reelix.Desktop.Tests;

/// <summary>
/// The real game in its real window, tapped from another process the way a touchpad taps: the pointer jumps to
/// a button and clicks at once, each time from somewhere else. What every tap hit is read from the game's log,
/// whose click lines name the object each press ended on.
/// </summary>
public sealed class GameTapTests : IDisposable
{
    private const float WindowScale = 0.75f;
    private static readonly TimeSpan LineWait = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan PanelEntrance = TimeSpan.FromSeconds(0.5);

    private readonly PrivateDisplay _display = new();
    private readonly LauncherProcess _game = new();
    private readonly Dictionary<NodePath, RectF> _rects = Layout();
    private readonly List<string> _taps = [];
    private RunningLauncher? _running;
    private string _window = string.Empty;
    private int _seenLines;
    private int _tapCount;

    [XdotoolFact]
    public void Instant_taps_across_the_game_land_on_the_button_tapped_and_a_click_outside_the_window_changes_nothing()
    {
        _running = _game.Start(["-seed", "3"], _display.Use);
        _running.WaitForOutput("First frame presented");
        _window = Xdotool.RunOn(_display.Name, "search", "--sync", "--name", "^Reelix$").Split('\n')[0].Trim();

        TapNothing(new Vector2(40, 420));
        TapToOpen(MainMenuParts.SettingsButton);
        Tap(MainMenuParts.SettingsCloseButton);
        TapToOpen(MainMenuParts.PlayButton);
        Tap(TutorialParts.SkipButton);
        for (var visit = 0; visit < 14; visit++)
        {
            // The help button and the popup's skip lie far apart: every tap comes from the other one.
            TapToOpen(SlotScreenParts.TutorialButton);
            Tap(TutorialParts.SkipButton);
        }

        for (var answer = 0; answer < 4; answer++)
        {
            Tap(SlotScreenParts.SpinButton);
            Thread.Sleep(GameScene.SpinTime + TimeSpan.FromSeconds(0.5));
            PickACellAndAnswer(answer);
            Thread.Sleep(TimeSpan.FromSeconds(3.5));
        }

        // The pointer leaves the window over Spin; a quick click on the desktop beside the window.
        var spin = WindowPoint(Centre(SlotScreenParts.SpinButton));
        Xdotool.RunOn(_display.Name, "mousemove", "--window", _window, spin.X, spin.Y);
        Xdotool.RunOn(_display.Name, "mousemove", "60", "500", "click", "1");
        Thread.Sleep(LineWait);
        var afterOutside = NewLines();

        Assert.True(_tapCount >= 50, $"only {_tapCount} taps");
        Assert.True(afterOutside.Count == 0, $"a click outside the window acted: {string.Join(" | ", afterOutside)}");
    }

    public void Dispose()
    {
        _running?.Dispose();
        _game.Dispose();
        _display.Dispose();
    }

    /// <summary>
    /// The slot's cells in turn until one opens a question, then answer <paramref name="answer"/> at once. A cell
    /// without a category takes the tap and opens nothing; the answer's tap then lands on the slot screen, where it
    /// may only hit nothing or the cell under that point (which is then the cell tried next).
    /// </summary>
    private void PickACellAndAnswer(int answer)
    {
        var target = QuestionScreenParts.Answer(answer);
        var cellUnderAnswer = Enumerable.Range(0, 9).Select(SlotScreenParts.Cell).Where(cell => _rects[cell].Contains(Centre(target).X, Centre(target).Y)).ToList();
        foreach (var cell in (int[])[6, 7, 8, 3, 4, 5, 0, 1, 2])
        {
            var picked = TapAndRead(SlotScreenParts.Cell(cell), TimeSpan.FromSeconds(0.6));
            if (picked.Count == 0)
            {
                continue;
            }

            AssertOnly(SlotScreenParts.Cell(cell), picked);
            for (var attempt = 0; attempt < 3; attempt++)
            {
                var lines = TapAndRead(target, TimeSpan.FromSeconds(0.8));
                if (lines.Count == 1 && lines[0].StartsWith($"Click on {target.Value} at (", StringComparison.Ordinal))
                {
                    return;
                }

                Assert.True(lines.Count == 0 || (lines.Count == 1 && cellUnderAnswer.Any(under => lines[0].StartsWith($"Click on {under.Value} at (", StringComparison.Ordinal))), $"tap {_tapCount} on {target.Value}: {string.Join(" | ", lines)}\n{LogTail()}");
            }
        }

        Assert.Fail($"no cell opened a question after the spin:\n{LogTail()}");
    }

    private void Tap(NodePath path) => AssertOnly(path, TapAndRead(path, LineWait));

    /// <summary>
    /// A tap that opens a panel, then a wait for it to finish growing in: a tap aimed at where a button will rest
    /// misses it while the panel is still small, as it should (the drawn button is elsewhere then).
    /// </summary>
    private void TapToOpen(NodePath path)
    {
        Tap(path);
        Thread.Sleep(PanelEntrance);
    }

    private void TapNothing(Vector2 canvas)
    {
        var point = WindowPoint(canvas);
        Xdotool.RunOn(_display.Name, "mousemove", "--window", _window, point.X, point.Y, "click", "1");
        Thread.Sleep(TimeSpan.FromSeconds(0.5));
        Assert.Empty(NewLines());
    }

    private List<string> TapAndRead(NodePath path, TimeSpan patience)
    {
        var point = WindowPoint(Centre(path));
        _tapCount++;
        _taps.Add($"{path.Value} at window ({point.X}, {point.Y})");
        Xdotool.RunOn(_display.Name, "mousemove", "--window", _window, point.X, point.Y, "click", "1");
        var waited = Stopwatch.StartNew();
        var lines = NewLines();
        while (lines.Count == 0 && waited.Elapsed < patience)
        {
            Thread.Sleep(20);
            lines = NewLines();
        }

        // A second line (the tap landing twice, or somewhere else too) would come right behind the first.
        Thread.Sleep(100);
        lines.AddRange(NewLines());
        return lines;
    }

    private void AssertOnly(NodePath path, List<string> lines) =>
        Assert.True(lines.Count == 1 && lines[0].StartsWith($"Click on {path.Value} at (", StringComparison.Ordinal), $"tap {_tapCount} on {path.Value}: {(lines.Count == 0 ? "nothing took it" : string.Join(" | ", lines))}\n{LogTail()}");

    private string LogTail()
    {
        using var stream = new FileStream(Path.Combine(_game.Home, "state", "reelix", "reelix.log"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return string.Join('\n', reader.ReadToEnd().Split('\n').Where(line => !line.Contains("la categoria", StringComparison.Ordinal)).TakeLast(25));
    }

    private Vector2 Centre(NodePath path) => new(_rects[path].X + (_rects[path].Width / 2f), _rects[path].Y + (_rects[path].Height / 2f));

    /// <summary>Where the buttons tapped lie, read from the same scene on the headless host (the question screen once one is open).</summary>
    private static Dictionary<NodePath, RectF> Layout()
    {
        using var layout = new GameScene(seed: 3);
        var rects = new Dictionary<NodePath, RectF>();
        void Read(NodePath path) => rects[path] = layout.Host.Get(path).WorldRect;

        foreach (var path in (NodePath[])[MainMenuParts.SettingsButton, MainMenuParts.SettingsCloseButton, MainMenuParts.PlayButton, TutorialParts.SkipButton, SlotScreenParts.TutorialButton, SlotScreenParts.SpinButton])
        {
            Read(path);
        }

        for (var cell = 0; cell < 9; cell++)
        {
            Read(SlotScreenParts.Cell(cell));
        }

        layout.Play();
        layout.DismissStartPopups();
        layout.Spin();
        layout.PickCategoryCell();
        for (var answer = 0; answer < 4; answer++)
        {
            Read(QuestionScreenParts.Answer(answer));
        }

        return rects;
    }

    private static (string X, string Y) WindowPoint(Vector2 canvas) =>
        (((int)(canvas.X * WindowScale)).ToString(CultureInfo.InvariantCulture), ((int)(canvas.Y * WindowScale)).ToString(CultureInfo.InvariantCulture));

    /// <summary>The click lines the game's log file got since the last look.</summary>
    private List<string> NewLines()
    {
        var file = Path.Combine(_game.Home, "state", "reelix", "reelix.log");
        if (!File.Exists(file))
        {
            return [];
        }

        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        var clicks = reader.ReadToEnd().Split('\n').Where(line => line.Contains("] Click on ", StringComparison.Ordinal) || line.Contains("] Press released off ", StringComparison.Ordinal)).ToList();
        var fresh = clicks.Skip(_seenLines).Select(line => line[(line.IndexOf("] ", StringComparison.Ordinal) + 2)..]).ToList();
        _seenLines = clicks.Count;
        return fresh;
    }
}
