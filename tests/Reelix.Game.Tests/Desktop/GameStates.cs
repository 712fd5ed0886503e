using Corvane.Presentation.Screens.Question;
using Corvane.Scripts.EngineDelivery.Views;
using Reelix.Game.Tests.Play;
using Reelix.Testing;

namespace Reelix.Game.Tests.Desktop;

/// <summary>The real scene brought, through its own buttons where it can be, to a named moment of play.</summary>
internal static class GameStates
{

    public static GameScene Start(string state, IPreferences? preferences = null)
    {
        preferences ??= Preferences(state);
        var game = new GameScene(preferences, strips: state == "three locks" ? new LockedStrips() : null);
        Arrange(game, state);
        game.Host.Step();
        return game;
    }

    /// <summary>The two ways to work the focus that <see cref="Press"/> takes, as rows of a table of tests.</summary>
    public static TheoryData<string> Controls => new() { "keys", "pad" };

    /// <summary>"up", "down", "left", "back" or "press" (confirm), with the "keys" or the pad.</summary>
    public static void Press(HeadlessHost host, string controls, string what)
    {
        if (controls == "keys")
        {
            host.PressKey(what switch { "up" => Key.Up, "down" => Key.Down, "left" => Key.Left, "back" => Key.Escape, "press" => Key.Enter, _ => throw new ArgumentOutOfRangeException(nameof(what), what, "Not a move.") });
        }
        else
        {
            host.PressPad(what switch { "up" => PadButton.DpadUp, "down" => PadButton.DpadDown, "left" => PadButton.DpadLeft, "back" => PadButton.East, "press" => PadButton.South, _ => throw new ArgumentOutOfRangeException(nameof(what), what, "Not a move.") });
        }
    }

    /// <summary>The path of the item the focus ring is on, or null while it is hidden.</summary>
    public static string? Focused(HeadlessHost host) => (host.Scene.Focus.Focused as Component)?.SceneObject.Path;

    public static ReelixView View(GameScene game) => game.Host.Get(SlotScreenParts.Root).GetComponent<ReelixView>()!;

    public static CellFocus Focus(GameScene game) => game.Host.Get(SlotScreenParts.FocusRing).GetComponent<CellFocus>()!;

    /// <summary>The first cell (by id) whose resting symbol is a category, as the reels show it.</summary>
    public static int FirstCategoryCell(GameScene game)
    {
        var view = View(game);
        JackPot[] columns = [view.Widgets.LeftColumn, view.Widgets.MiddleColumn, view.Widgets.RightColumn];
        for (var cell = 0; cell < 9; cell++)
        {
            var column = columns[cell / 3];
            var symbol = (SlotCategoryType)column.Symbols.ToList().IndexOf(column.RestingCells[cell % 3].Sprite);
            if (symbol is not (SlotCategoryType.Bonko or SlotCategoryType.Locked))
            {
                return cell;
            }
        }

        throw new InvalidOperationException("No cell on show is a category.");
    }

    /// <summary>The arrows that bring the ring to <paramref name="cell"/>: the first shows it at the start cell.</summary>
    public static List<Key> ArrowsTo(int cell)
    {
        var keys = new List<Key> { Key.Up };
        var start = CellFocus.StartCell;
        var columns = (cell / 3) - (start / 3);
        var rows = (cell % 3) - (start % 3);
        keys.AddRange(Enumerable.Repeat(columns < 0 ? Key.Left : Key.Right, Math.Abs(columns)));
        keys.AddRange(Enumerable.Repeat(rows < 0 ? Key.Up : Key.Down, Math.Abs(rows)));
        return keys;
    }

    private static InMemoryPreferences Preferences(string state)
    {
        var preferences = new InMemoryPreferences();
        if (state != "tutorial")
        {
            preferences.SetString("TutorialDone2", "DONE");
        }

        if (state == "survey")
        {
            preferences.SetInt("TimesPlayed", 4);
        }

        return preferences;
    }

    private static void Arrange(GameScene game, string state)
    {
        var host = game.Host;
        switch (state)
        {
            case "menu":
                break;
            case "settings":
                Require(host.Click(MainMenuParts.SettingsButton));
                break;
            case "tutorial" or "survey":
                game.Play();
                break;
            default:
                game.Play();
                game.DismissStartPopups();
                ArrangeGame(game, state);
                break;
        }
    }

    private static void ArrangeGame(GameScene game, string state)
    {
        var host = game.Host;
        var view = View(game);
        switch (state)
        {
            case "slot":
                break;
            case "reels turning":
                Require(host.Click(SlotScreenParts.SpinButton));
                host.Advance(1);
                break;
            case "after a spin":
                game.Spin();
                break;
            case "cell in ring":
                game.Spin();
                foreach (var arrow in ArrowsTo(FirstCategoryCell(game)))
                {
                    host.PressKey(arrow);
                }

                break;
            case "quit hidden":
                view.HideQuitButton();
                break;
            case "quit popup":
                Require(host.Click(SlotScreenParts.QuitButton));
                break;
            case "win":
                view.ShowReward(3);
                break;
            case "game over":
                view.ShowGameOverPopup();
                break;
            case "buy more turns":
                view.ShowBuyMoreTurnsPopup();
                break;
            case "three locks":
                game.Spin();
                break;
            case "question":
                game.Spin();
                Require(game.PickCategoryCell() >= 0);
                break;
            case "answered":
                game.Spin();
                Require(game.PickCategoryCell() >= 0);
                Require(host.Click(QuestionScreenParts.Answer(0)));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state, "No such moment of play.");
        }
    }

    private static void Require(bool condition)
    {
        if (!condition)
        {
            throw new InvalidOperationException("A button on the way to the moment of play did not react.");
        }
    }
}
