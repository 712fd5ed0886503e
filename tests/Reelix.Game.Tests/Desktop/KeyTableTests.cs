using Corvane.Presentation.Screens.Question;

namespace Reelix.Game.Tests.Desktop;

public sealed class KeyTableTests
{
    private const string PickedCell = "the cell in the ring";

    /// <summary>Long enough for a spin to come to rest and a judged round to end.</summary>
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(5);

    /// <summary>
    /// A moment of play, a key, the button a click would press instead (null: no button stands for the key
    /// there) and whether that button takes the click.
    /// </summary>
    public static TheoryData<string, Key, string?, bool> Keys => new()
    {
        { "menu", Key.Enter, MainMenuParts.PlayButton.Value, true },
        { "menu", Key.Space, MainMenuParts.PlayButton.Value, true },
        { "menu", Key.Escape, null, false },
        { "settings", Key.Escape, MainMenuParts.SettingsCloseButton.Value, true },
        { "settings", Key.M, MainMenuParts.MuteButton.Value, true },
        { "settings", Key.F11, MainMenuParts.FullscreenButton.Value, true },
        { "settings", Key.Enter, null, false },
        { "slot", Key.Space, SlotScreenParts.SpinButton.Value, true },
        { "slot", Key.Enter, SlotScreenParts.SpinButton.Value, true },
        { "slot", Key.Escape, SlotScreenParts.QuitButton.Value, true },
        { "slot", Key.Up, null, false },
        { "slot", Key.Digit1, null, false },
        { "reels turning", Key.Space, SlotScreenParts.SpinButton.Value, false },
        { "reels turning", Key.Enter, SlotScreenParts.SpinButton.Value, false },
        { "reels turning", Key.Right, null, false },
        { "after a spin", Key.Space, SlotScreenParts.SpinButton.Value, false },
        { "after a spin", Key.Enter, SlotScreenParts.SpinButton.Value, false },
        { "cell in ring", Key.Enter, PickedCell, true },
        { "quit hidden", Key.Escape, SlotScreenParts.QuitButton.Value, false },
        { "quit popup", Key.Escape, QuitPopupParts.ContinueButton.Value, true },
        { "quit popup", Key.Space, SlotScreenParts.SpinButton.Value, false },
        { "quit popup", Key.Enter, null, false },
        { "tutorial", Key.Escape, TutorialParts.SkipButton.Value, true },
        { "tutorial", Key.Enter, TutorialParts.ContinueButton.Value, true },
        { "tutorial", Key.Space, TutorialParts.ContinueButton.Value, true },
        { "survey", Key.Escape, SurveyPopupParts.CloseButton.Value, true },
        { "survey", Key.Enter, null, false },
        { "win", Key.Escape, WinPopupParts.TakeJackpotButton.Value, true },
        { "win", Key.Space, null, false },
        { "game over", Key.Escape, GameOverPopupParts.RestartButton.Value, true },
        { "buy more turns", Key.Escape, BuyMoreTurnsPopupParts.BuyButton.Value, true },
        { "three locks", Key.Escape, BuyMoreTurnsPopupParts.ContinueButton.Value, true },
        { "three locks", Key.Space, SlotScreenParts.SpinButton.Value, false },
        { "three locks", Key.Enter, null, false },
        { "question", Key.Digit1, QuestionScreenParts.Answer(0).Value, true },
        { "question", Key.Digit2, QuestionScreenParts.Answer(1).Value, true },
        { "question", Key.Digit3, QuestionScreenParts.Answer(2).Value, true },
        { "question", Key.Digit4, QuestionScreenParts.Answer(3).Value, true },
        { "question", Key.Escape, null, false },
        { "question", Key.Enter, null, false },
        { "answered", Key.Digit2, QuestionScreenParts.Answer(1).Value, false },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_key_drives_exactly_what_a_click_on_its_button_drives_and_nothing_when_that_button_is_not_available(string state, Key key, string? button, bool available) =>
        AssertDrivesLikeAClick(state, host => host.PressKey(key), button, available);

    /// <summary>The pad's buttons, as the key table's: South as Enter, East as Escape, Start as Space.</summary>
    public static TheoryData<string, PadButton, string?, bool> PadButtons => new()
    {
        { "menu", PadButton.Start, MainMenuParts.PlayButton.Value, true },
        { "menu", PadButton.South, MainMenuParts.PlayButton.Value, true },
        { "menu", PadButton.East, null, false },
        { "settings", PadButton.East, MainMenuParts.SettingsCloseButton.Value, true },
        { "settings", PadButton.South, null, false },
        { "slot", PadButton.Start, SlotScreenParts.SpinButton.Value, true },
        { "slot", PadButton.South, SlotScreenParts.SpinButton.Value, true },
        { "slot", PadButton.East, SlotScreenParts.QuitButton.Value, true },
        { "slot", PadButton.DpadUp, null, false },
        { "reels turning", PadButton.Start, SlotScreenParts.SpinButton.Value, false },
        { "cell in ring", PadButton.South, PickedCell, true },
        { "quit popup", PadButton.East, QuitPopupParts.ContinueButton.Value, true },
        { "quit popup", PadButton.Start, SlotScreenParts.SpinButton.Value, false },
        { "tutorial", PadButton.East, TutorialParts.SkipButton.Value, true },
        { "tutorial", PadButton.South, TutorialParts.ContinueButton.Value, true },
        { "tutorial", PadButton.Start, TutorialParts.ContinueButton.Value, true },
        { "survey", PadButton.East, SurveyPopupParts.CloseButton.Value, true },
        { "win", PadButton.East, WinPopupParts.TakeJackpotButton.Value, true },
        { "game over", PadButton.East, GameOverPopupParts.RestartButton.Value, true },
        { "buy more turns", PadButton.East, BuyMoreTurnsPopupParts.BuyButton.Value, true },
        { "three locks", PadButton.East, BuyMoreTurnsPopupParts.ContinueButton.Value, true },
        { "question", PadButton.East, null, false },
        { "question", PadButton.South, null, false },
    };

    [Theory]
    [MemberData(nameof(PadButtons))]
    public void A_pad_button_drives_exactly_what_a_click_on_its_button_drives(string state, PadButton pad, string? button, bool available) =>
        AssertDrivesLikeAClick(state, host => host.PressPad(pad), button, available);

    private static void AssertDrivesLikeAClick(string state, Action<HeadlessHost> press, string? button, bool available)
    {
        using var clicked = GameStates.Start(state);
        using var pressed = GameStates.Start(state);
        using var idle = GameStates.Start(state);
        Assert.Equal(SceneState.Of(idle), SceneState.Of(pressed));

        NodePath? path = button == PickedCell ? SlotScreenParts.Cell(GameStates.FirstCategoryCell(clicked)) : button is null ? (NodePath?)null : new NodePath(button);
        var reacted = path is not null && clicked.Host.Click(path.Value);
        press(pressed.Host);
        foreach (var game in new[] { clicked, pressed, idle })
        {
            game.Host.Advance(Settle);
        }

        Assert.Equal(available, reacted);
        var afterClick = SceneState.Of(clicked);
        Assert.Equal(afterClick, SceneState.Of(pressed));
        if (available)
        {
            Assert.NotEqual(SceneState.Of(idle), afterClick);
        }
        else
        {
            Assert.Equal(SceneState.Of(idle), afterClick);
        }
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("slot")]
    [InlineData("quit popup")]
    [InlineData("question")]
    public void M_and_F11_switch_sound_and_fullscreen_on_any_screen_and_switch_back(string state)
    {
        using var game = GameStates.Start(state);
        var preferences = game.Host.Services.Preferences;

        game.Host.PressKey(Key.M);
        game.Host.PressKey(Key.F11);
        Assert.True(game.Host.Audio.Muted);
        Assert.True(game.Host.Window.IsFullscreen);
        Assert.Equal(1, preferences.GetInt("SoundMuted"));
        Assert.Equal(1, preferences.GetInt("Fullscreen"));

        game.Host.PressKey(Key.M);
        game.Host.PressKey(Key.F11);
        Assert.False(game.Host.Audio.Muted);
        Assert.False(game.Host.Window.IsFullscreen);
        Assert.Equal(0, preferences.GetInt("SoundMuted"));
        Assert.Equal(0, preferences.GetInt("Fullscreen"));
    }
}
