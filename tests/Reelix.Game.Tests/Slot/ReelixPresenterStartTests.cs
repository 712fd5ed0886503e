namespace Reelix.Game.Tests.Slot;

public sealed class ReelixPresenterStartTests
{
    private const string Strips = "[5, 2, 1, 6, 0, 4, 3], [4, 2, 3, 6, 0, 5, 1], [4, 6, 3, 2, 0, 5, 1]";

    [Fact]
    public void The_first_game_ever_sets_up_the_screen_in_order_and_opens_the_tutorial()
    {
        using var rig = new PresenterRig(SlotSettings.Create(prize: "¡Premio!"));

        rig.Start(turns: 4);

        Assert.Equal(
            Prompts.Expand(
            [
                "ShowCurrentTurn(4)", "ShowSpinButton()", "UpdateKeyText(#START_GAME)", "ShowPrize(¡Premio!)",
                "HideQuitPopup()", "HideGameOverPopup()", $"SetSlots({Strips})", "ShowQuitButton(Salir)",
                "OnTutorialButtonPressed()",
            ]),
            rig.View.Calls);
        Assert.Equal(["gpy_new_game(game_id: \"reelix\")"], rig.Tagger.Described);
        Assert.Equal(["suma 1"], rig.InfoLines);
        Assert.Equal(1, rig.Preferences.GetInt("TimesPlayed"));
        Assert.Equal("DONE", rig.Preferences.GetString("TutorialDone2"));
        Assert.Empty(rig.Sounds.Played);
    }

    [Fact]
    public void A_disabled_quit_button_is_hidden_at_the_start()
    {
        using var rig = new PresenterRig(SlotSettings.Create(quitButtonEnable: false));

        rig.Start();

        Assert.Contains("HideQuitButton()", rig.View.Calls);
        Assert.DoesNotContain(rig.View.Calls, call => call.StartsWith("ShowQuitButton", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null, new[] { "suma 1" }, false, 1)]
    [InlineData(3, new[] { "suma 4" }, false, 4)]
    [InlineData(4, new[] { "suma 5", "tiro pop up" }, true, 0)]
    [InlineData(7, new[] { "suma 8", "tiro pop up" }, true, 0)]
    [InlineData(int.MaxValue, new[] { "suma 2147483647", "tiro pop up" }, true, 0)]
    [InlineData(int.MinValue, new[] { "suma 1" }, false, 1)]
    [InlineData(-3, new[] { "suma 1" }, false, 1)]
    public void The_survey_opens_when_the_stored_game_count_reaches_five(int? stored, string[] logged, bool surveyOpened, int storedAfter)
    {
        var preferences = new InMemoryPreferences();
        if (stored is { } count)
        {
            preferences.SetInt("TimesPlayed", count);
        }

        using var rig = new PresenterRig(preferences: preferences);
        rig.Start();

        Assert.Equal(logged, rig.InfoLines);
        Assert.Equal(surveyOpened, rig.View.Calls.Contains("OpenSurveyPopUp()"));
        Assert.Equal(storedAfter, preferences.GetInt("TimesPlayed"));
    }

    [Fact]
    public void Across_scene_reloads_the_survey_opens_every_fifth_game_and_the_tutorial_only_once()
    {
        using var rig = new PresenterRig();
        var surveys = new List<int>();
        var tutorials = new List<int>();
        for (var game = 1; game <= 11; game++)
        {
            rig.Start();
            var calls = rig.View.TakeCalls();
            if (calls.Contains("OpenSurveyPopUp()"))
            {
                surveys.Add(game);
            }

            if (calls.Contains("OnTutorialButtonPressed()"))
            {
                tutorials.Add(game);
            }

            var loads = rig.SceneLoads;
            rig.Presenter.OnHomeButtonPressed();
            rig.Host.Step();
            Assert.Equal(loads + 1, rig.SceneLoads);
            rig.CreatePresenter();
        }

        Assert.Equal([5, 10], surveys);
        Assert.Equal([1], tutorials);
        Assert.Equal(1, rig.Preferences.GetInt("TimesPlayed"));
    }

    [Fact]
    public void The_game_count_is_read_when_the_presenter_is_made()
    {
        var preferences = new InMemoryPreferences();
        using var rig = new PresenterRig(preferences: preferences);
        preferences.SetInt("TimesPlayed", 4);

        rig.Start();

        Assert.Equal(["suma 1"], rig.InfoLines);
    }

    [Theory]
    [InlineData(nameof(Corvane.Scripts.Presentation.ReelixPresenter.OnQuitConfirmationButtonPressed))]
    [InlineData(nameof(Corvane.Scripts.Presentation.ReelixPresenter.OnHomeButtonPressed))]
    [InlineData(nameof(Corvane.Scripts.Presentation.ReelixPresenter.OnCollectJackpotButtonPressed))]
    [InlineData(nameof(Corvane.Scripts.Presentation.ReelixPresenter.LoseGameHomeButtonPressed))]
    public void Every_way_out_reloads_the_active_scene_at_the_end_of_the_frame(string wayOut)
    {
        using var rig = new PresenterRig();
        rig.Start();
        var loads = rig.SceneLoads;

        typeof(Corvane.Scripts.Presentation.ReelixPresenter).GetMethod(wayOut)!.Invoke(rig.Presenter, null);
        Assert.Equal(loads, rig.SceneLoads);
        rig.Host.Step();

        Assert.Equal(loads + 1, rig.SceneLoads);
        Assert.Equal(PresenterRig.SceneName, rig.Host.Scene.Name);
    }

    [Fact]
    public void Quit_then_continue_shows_the_quit_message_then_hides_it_and_the_game_goes_on()
    {
        using var rig = new PresenterRig();
        rig.Start();
        rig.View.TakeCalls();

        rig.Presenter.OnQuitButtonPressed();
        rig.Presenter.OnContinueButtonPressed();
        rig.Host.Step();

        Assert.Equal(["ShowQuitPopup(¿Salir?)", "HideQuitPopup()"], rig.View.Calls);
        Assert.Equal(1, rig.SceneLoads);
    }
}
