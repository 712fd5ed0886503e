/*
 * Drives the two comfort settings through the menu and checks their labels, their stored values
 * and their effect on play. The first two tests switch them by mouse and by focus, and the first
 * also restarts the game on the same preferences file. The third covers the desktop's own motion
 * setting, which counts until the player has chosen. The last plays on into a question and a win
 * popup, sampling sizes and draw commands frame by frame through Frames to see whether anything
 * moves.
 */
using Corvane.Presentation.Screens.Question;
using Reelix.Testing;

namespace Reelix.Game.Tests.Desktop;

/// <summary>Reduced motion and larger text, chosen in the menu's settings corner and kept in the preferences file.</summary>
public sealed class ComfortOptionsTests
{
    [Fact]
    public void Both_options_switch_by_mouse_show_their_state_and_are_read_back_from_the_preferences_file_at_the_next_start()
    {
        // Declared first so that it is disposed last, after the scene that uses the file inside
        // it.
        using var folder = new TempFolder();
        var file = folder.File("preferences.json");
        using var log = new EngineLog();
        // The block ends the first scene before the file is read again, so the values below must
        // have reached the disk by then.
        using (var first = new GameScene(new FilePreferences(file, log)))
        {
            Assert.True(first.Host.Click(MainMenuParts.SettingsButton));
            Assert.Equal("Reducir movimiento: no", first.Host.Label(MainMenuParts.ReducedMotionLabel));
            Assert.Equal("Texto grande: no", first.Host.Label(MainMenuParts.LargerTextLabel));

            Assert.True(first.Host.Click(MainMenuParts.ReducedMotionButton));
            Assert.True(first.Host.Click(MainMenuParts.LargerTextButton));
            Assert.Equal("Reducir movimiento: sí", first.Host.Label(MainMenuParts.ReducedMotionLabel));
            Assert.Equal("Texto grande: sí", first.Host.Label(MainMenuParts.LargerTextLabel));
        }

        // A fresh instance has to load the file, whereas reusing the first one could pass on
        // values held in memory.
        var stored = new FilePreferences(file, log);
        Assert.Equal(1, stored.GetInt(ComfortChoices.ReducedMotionKey));
        Assert.Equal(1, stored.GetInt(ComfortChoices.LargerTextKey));
        using var second = new GameScene(stored);
        Assert.True(second.Host.Click(MainMenuParts.SettingsButton));
        Assert.Equal("Reducir movimiento: sí", second.Host.Label(MainMenuParts.ReducedMotionLabel));
        Assert.Equal("Texto grande: sí", second.Host.Label(MainMenuParts.LargerTextLabel));

        // And they act: the next question is one size up.
        Assert.True(second.Host.Click(MainMenuParts.SettingsCloseButton));
        // The settings panel is closed first, and then the usual path from play through a spin to
        // a picked category cell brings up a question.
        second.Play();
        second.DismissStartPopups();
        second.Spin();
        Assert.True(second.PickCategoryCell() >= 0);
        Assert.Equal(48f, second.Host.Get(QuestionScreenParts.CardText).GetComponent<Label>()!.FontSize);
        Assert.Equal(48f, second.Host.Get(QuestionScreenParts.AnswerText(0)).GetComponent<Label>()!.FontSize);
    }

    [Theory]
    [MemberData(nameof(GameStates.Controls), MemberType = typeof(GameStates))]
    public void Both_options_are_reached_and_switched_through_the_focus_with_keys_or_the_pad(string controls)
    {
        using var game = GameStates.Start("menu");
        var host = game.Host;
        var preferences = host.Services.Preferences;
        void Press(string what) => GameStates.Press(host, controls, what);

        string? Focused() => GameStates.Focused(host);

        // The focus starts away from the settings button, and two moves up reach it; the count
        // depends on the order of the items in the menu.
        Press("up");
        Press("up");
        Assert.Equal(MainMenuParts.SettingsButton.Value, Focused());
        Press("press");
        // Five moves down lead from the opened panel to the reduced motion button, so adding or
        // moving an item above it changes this count.
        for (var down = 0; down < 5; down++)
        {
            Press("down");
        }

        Assert.Equal(MainMenuParts.ReducedMotionButton.Value, Focused());
        Press("press");
        Press("down");
        Assert.Equal(MainMenuParts.LargerTextButton.Value, Focused());
        Press("press");

        Assert.Equal("Reducir movimiento: sí", host.Label(MainMenuParts.ReducedMotionLabel));
        Assert.Equal("Texto grande: sí", host.Label(MainMenuParts.LargerTextLabel));
        Assert.Equal(1, preferences.GetInt(ComfortChoices.ReducedMotionKey));
        Assert.Equal(1, preferences.GetInt(ComfortChoices.LargerTextKey));
        Press("back");
        Assert.False(host.IsActive(MainMenuParts.SettingsPanel));
    }

    [Fact]
    public void Reduced_motion_follows_the_desktop_until_the_player_chooses_and_the_choice_then_holds()
    {
        var preferences = new InMemoryPreferences();
        using (var game = new GameScene(new GameSceneOptions { Preferences = preferences, DesktopReducesMotion = true }))
        {
            Assert.True(game.Host.Click(MainMenuParts.SettingsButton));
            Assert.Equal("Reducir movimiento: sí", game.Host.Label(MainMenuParts.ReducedMotionLabel));
            // The label already says yes because of the desktop, but nothing is stored until the
            // player clicks.
            Assert.False(preferences.HasKey(ComfortChoices.ReducedMotionKey));

            Assert.True(game.Host.Click(MainMenuParts.ReducedMotionButton));
            Assert.Equal("Reducir movimiento: no", game.Host.Label(MainMenuParts.ReducedMotionLabel));
        }

        using var next = new GameScene(new GameSceneOptions { Preferences = preferences, DesktopReducesMotion = true });
        Assert.True(next.Host.Click(MainMenuParts.SettingsButton));
        // The desktop still asks for reduced motion here, so a label of "no" can come only from
        // the stored choice.
        Assert.Equal("Reducir movimiento: no", next.Host.Label(MainMenuParts.ReducedMotionLabel));
        Assert.Equal(0, preferences.GetInt(ComfortChoices.ReducedMotionKey));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_reduced_motion_nothing_pulses_and_the_win_has_no_confetti_burst(bool reduced)
    {
        var preferences = new InMemoryPreferences();
        // Marks the tutorial as done so that it does not open when play starts.
        preferences.SetString("TutorialDone2", "DONE");
        // Writes 0 as well as 1, so both cases run with a choice made and neither leans on the
        // desktop default.
        preferences.SetInt(ComfortChoices.ReducedMotionKey, reduced ? 1 : 0);
        using var game = new GameScene(preferences);

        var mascot = game.Host.Get(MainMenuParts.Root.Child("Mascot"));
        var sizes = Frames(game, 90, () => mascot.Scale);
        // Works in both directions: with reduced motion the 90 samples must be one and the same
        // scale, and without it they must differ at least once.
        Assert.Equal(reduced, sizes.Distinct().Count() == 1);

        game.Play();
        game.DismissStartPopups();
        game.Spin();
        Assert.True(game.PickCategoryCell() >= 0);
        var clock = game.Host.Get(QuestionScreenParts.Timer);
        var clockSizes = Frames(game, 180, () => clock.Scale);
        Assert.Equal(reduced, clockSizes.Distinct().Count() == 1);
        game.AnswerCorrectly();
        game.FinishRound();

        // Raises the win popup directly, so the test need not play until a jackpot.
        game.View.ShowReward(1);
        var pieces = game.Host.Get(WinPopupParts.Confetti).Children;
        var star = pieces[0].GetComponent<Image>()!.Sprite;
        // Confetti is recognised by its sprite: the first piece's sprite is compared by reference
        // with what each frame draws.
        var drawn = Frames(game, 30, () => game.Host.Draw().Commands.ToArray().Count(command => command.Kind == DrawKind.Sprite && ReferenceEquals(command.Sprite, star)));
        Assert.Equal(reduced, drawn.All(count => count == 0));
        // Guards the reduced case, where no confetti would also be seen if the popup had failed to
        // open.
        Assert.True(game.Host.IsActive(WinPopupParts.Root));
    }

    /// <summary>
    /// Steps before it reads, so each value belongs to the frame just run and the state before the
    /// first step is not sampled.
    /// </summary>
    private static List<T> Frames<T>(GameScene game, int count, Func<T> read)
    {
        var values = new List<T>();
        for (var i = 0; i < count; i++)
        {
            game.Host.Step();
            values.Add(read());
        }

        return values;
    }
}
