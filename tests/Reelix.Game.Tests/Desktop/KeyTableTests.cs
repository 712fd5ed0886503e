using Corvane.Engine;
using Reelix.Game.Tests.Play;
using Xunit;

namespace Reelix.Game.Tests.Desktop;

public sealed class KeyTableTests
{
    private const string Settings = GameStates.SettingsPanel + "/Panel";
    private const string PickedCell = "the cell in the ring";

    /// <summary>Long enough for a spin to come to rest and a judged round to end.</summary>
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(5);

    /// <summary>
    /// A moment of play, a key, the button a click would press instead (null: no button stands for the key
    /// there) and whether that button takes the click.
    /// </summary>
    public static TheoryData<string, Key, string?, bool> Keys => new()
    {
        { "menu", Key.Enter, "MainMenu/PlayButton", true },
        { "menu", Key.Space, "MainMenu/PlayButton", true },
        { "menu", Key.Escape, null, false },
        { "settings", Key.Escape, Settings + "/CloseButton", true },
        { "settings", Key.M, Settings + "/MuteButton", true },
        { "settings", Key.F11, Settings + "/FullscreenButton", true },
        { "settings", Key.Enter, null, false },
        { "slot", Key.Space, "SlotScreen/SpinButton", true },
        { "slot", Key.Enter, "SlotScreen/SpinButton", true },
        { "slot", Key.Escape, "SlotScreen/QuitButton", true },
        { "slot", Key.Up, null, false },
        { "slot", Key.Digit1, null, false },
        { "reels turning", Key.Space, "SlotScreen/SpinButton", false },
        { "reels turning", Key.Enter, "SlotScreen/SpinButton", false },
        { "reels turning", Key.Right, null, false },
        { "after a spin", Key.Space, "SlotScreen/SpinButton", false },
        { "after a spin", Key.Enter, "SlotScreen/SpinButton", false },
        { "cell in ring", Key.Enter, PickedCell, true },
        { "quit hidden", Key.Escape, "SlotScreen/QuitButton", false },
        { "quit popup", Key.Escape, "QuitPopup/Panel/ContinueButton", true },
        { "quit popup", Key.Space, "SlotScreen/SpinButton", false },
        { "quit popup", Key.Enter, null, false },
        { "tutorial", Key.Escape, "TutorialPopup/Panel/SkipButton", true },
        { "tutorial", Key.Enter, "TutorialPopup/Panel/ContinueButton", true },
        { "tutorial", Key.Space, "TutorialPopup/Panel/ContinueButton", true },
        { "survey", Key.Escape, "SurveyPopup/Panel/CloseButton", true },
        { "survey", Key.Enter, null, false },
        { "win", Key.Escape, "WinPopup/Panel/TakeJackpotButton", true },
        { "win", Key.Space, null, false },
        { "game over", Key.Escape, "GameOverPopup/Panel/RestartButton", true },
        { "buy more turns", Key.Escape, "BuyMoreTurnsPopup/Panel/BuyButton", true },
        { "three locks", Key.Escape, "BuyMoreTurnsPopup/Panel/ContinueButton", true },
        { "three locks", Key.Space, "SlotScreen/SpinButton", false },
        { "three locks", Key.Enter, null, false },
        { "question", Key.Digit1, GameScene.AnswerPath(0), true },
        { "question", Key.Digit2, GameScene.AnswerPath(1), true },
        { "question", Key.Digit3, GameScene.AnswerPath(2), true },
        { "question", Key.Digit4, GameScene.AnswerPath(3), true },
        { "question", Key.Escape, null, false },
        { "question", Key.Enter, null, false },
        { "answered", Key.Digit2, GameScene.AnswerPath(1), false },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_key_drives_exactly_what_a_click_on_its_button_drives_and_nothing_when_that_button_is_not_available(string state, Key key, string? button, bool available)
    {
        using var clicked = GameStates.Start(state);
        using var pressed = GameStates.Start(state);
        using var idle = GameStates.Start(state);
        Assert.Equal(SceneState.Of(idle), SceneState.Of(pressed));

        var path = button == PickedCell ? $"SlotScreen/Cells/Cell{GameStates.FirstCategoryCell(clicked)}" : button;
        var reacted = path is not null && clicked.Host.Click(path);
        pressed.Host.PressKey(key);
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
