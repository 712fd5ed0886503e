using Corvane.Presentation.Screens.Question;
using Reelix.Testing;

namespace Reelix.Game.Tests.Play;

public sealed class PopupTests
{
    [Fact]
    public void The_first_game_ever_shows_the_tutorial_and_later_games_do_not()
    {
        var preferences = new InMemoryPreferences();
        using (var first = new GameScene(preferences))
        {
            first.Play();
            Assert.True(first.Host.IsActive(TutorialParts.Root));
            Assert.True(first.Host.IsActive(TutorialParts.Page(1)));
            Assert.Equal("DONE", preferences.GetString("TutorialDone2"));
        }

        using var second = new GameScene(preferences);
        second.Play();
        Assert.False(second.Host.IsActive(TutorialParts.Root));
    }

    [Fact]
    public void The_tutorial_steps_through_its_pages_and_tags_each_step()
    {
        using var game = new GameScene();
        game.Play();
        for (var page = 1; page <= 4; page++)
        {
            Assert.True(game.Host.IsActive(TutorialParts.Page(page)));
            Assert.True(game.Host.Click(TutorialParts.ContinueButton));
        }

        Assert.False(game.Host.IsActive(TutorialParts.Root));
        Assert.Equal(["gpy_new_game", "gpy_show_tutorial", "gpy_show_tutorial", "gpy_show_tutorial", "gpy_show_tutorial", "gpy_end_tutorial"], game.EventKeys);
        Assert.Equal([1, 2, 3, 4], game.Amplitude.Events.Where(entry => entry.Key == "gpy_show_tutorial").Select(entry => entry.Properties["page"]));
    }

    [Fact]
    public void The_fifth_start_shows_the_survey_whose_button_tags_and_opens_the_form()
    {
        var preferences = new InMemoryPreferences();
        preferences.SetString("TutorialDone2", "DONE");
        preferences.SetInt("TimesPlayed", 4);
        using var game = new GameScene(preferences);

        game.Play();
        Assert.True(game.Host.IsActive(SurveyPopupParts.Root));
        Assert.True(game.Host.Click(SurveyPopupParts.QuizButton));

        Assert.False(game.Host.IsActive(SurveyPopupParts.Root));
        Assert.Equal(["gpy_new_game", "gpy_start_quiz"], game.EventKeys);
        var quiz = game.Amplitude.Events.Last().Properties;
        Assert.Equal(["game_id", "reason"], quiz.Keys);
        Assert.Equal("game_popup", quiz["reason"]);
        Assert.Equal(GameScene.SurveyAddress, Assert.Single(game.Browser.Opened));
        Assert.Equal(0, preferences.GetInt("TimesPlayed"));
    }

    [Fact]
    public void The_survey_close_button_and_the_menu_survey_button_tag_nothing()
    {
        var preferences = new InMemoryPreferences();
        preferences.SetString("TutorialDone2", "DONE");
        preferences.SetInt("TimesPlayed", 4);
        using var game = new GameScene(preferences);

        Assert.False(game.Host.IsActive(MainMenuParts.SurveyUnavailable));
        Assert.True(game.Host.Click(MainMenuParts.SurveyButton));
        Assert.Single(game.Browser.Opened);
        game.Play();
        Assert.True(game.Host.Click(SurveyPopupParts.CloseButton));

        Assert.False(game.Host.IsActive(SurveyPopupParts.Root));
        Assert.Equal(["gpy_new_game"], game.EventKeys);
        Assert.Single(game.Browser.Opened);
    }

    [Fact]
    public void A_survey_address_that_is_not_http_is_refused_but_the_popup_still_tags()
    {
        var preferences = new InMemoryPreferences();
        preferences.SetString("TutorialDone2", "DONE");
        preferences.SetInt("TimesPlayed", 4);
        using var game = new GameScene(preferences, surveyAddress: "file:///etc/passwd");

        game.Play();
        Assert.True(game.Host.Click(SurveyPopupParts.QuizButton));

        Assert.Empty(game.Browser.Opened);
        Assert.Contains("gpy_start_quiz", game.EventKeys);
        Assert.Contains(game.Host.Log.Entries, entry => entry.Type == LogType.Warning && entry.Message.Contains("file:///etc/passwd", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void Without_a_survey_address_the_fifth_game_does_not_ask_and_the_count_goes_on_as_ever(string surveyAddress)
    {
        var preferences = new InMemoryPreferences();
        preferences.SetString("TutorialDone2", "DONE");
        preferences.SetInt("TimesPlayed", 4);
        using var game = new GameScene(preferences, surveyAddress: surveyAddress);

        Assert.True(game.Host.IsActive(MainMenuParts.SurveyUnavailable));
        game.Play();
        game.Host.Step();
        Assert.False(game.Host.IsActive(SurveyPopupParts.Root));
        Assert.Equal(["gpy_new_game"], game.EventKeys);
        Assert.Equal(0, preferences.GetInt("TimesPlayed"));

        // The slot screen is in front and plays on: the next game counts from there.
        Assert.True(game.Host.Click(SlotScreenParts.SpinButton));
        Assert.True(game.Host.Click(SlotScreenParts.HomeButton));
        game.Host.Step();
        game.Play();
        Assert.Equal(1, preferences.GetInt("TimesPlayed"));
        Assert.Empty(game.Browser.Opened);
    }

    [Theory]
    [InlineData("encuestas.example.com/reelix")]
    public void Without_a_survey_address_to_open_the_menu_says_so_and_the_popup_still_tags(string surveyAddress)
    {
        var preferences = new InMemoryPreferences();
        preferences.SetString("TutorialDone2", "DONE");
        preferences.SetInt("TimesPlayed", 4);
        using var game = new GameScene(preferences, surveyAddress: surveyAddress);

        Assert.True(game.Host.IsActive(MainMenuParts.SurveyUnavailable));
        Assert.False(game.Host.Get(MainMenuParts.SurveyButton).GetComponent<Button>()!.Interactable);
        Assert.False(game.Host.Click(MainMenuParts.SurveyButton));

        game.Play();
        Assert.True(game.Host.Click(SurveyPopupParts.QuizButton));
        Assert.Equal(["gpy_new_game", "gpy_start_quiz"], game.EventKeys);
        Assert.Empty(game.Browser.Opened);
    }

    [Fact]
    public void The_win_confetti_wears_the_shipped_category_colours_in_its_order()
    {
        using var game = new GameScene();

        var pieces = Enumerable.Range(0, 7).Select(i => game.Host.Get(WinPopupParts.ConfettiPiece(i)).GetComponent<Image>()!.Color);

        Assert.Equal(["#F7C948", "#E84393", "#2E86DE", "#2ECC71", "#F39C12", "#FFFFFF", "#F7C948"], pieces.Select(Hex));
    }

    [Fact]
    public void The_confetti_follows_the_designers_category_colours_and_drops_a_category_that_did_not_load()
    {
        var sport = Color.FromHex("#123456");
        QuestionSettings[] looks =
        [
            new() { CategoryTitle = "Deportes", Category = SlotCategoryType.Sport, CategoryColor = sport, Icon = "Sprites/Symbols/Sport" },
            new() { CategoryTitle = "Entretenimiento", Category = SlotCategoryType.Entertainment, CategoryColor = Color.FromHex("#E84393"), Icon = "Sprites/Symbols/Entertainment" },
        ];

        Assert.Equal([Palette.Gold, Color.FromHex("#E84393"), Palette.Correct, sport, Color.White], ReelixScene.ConfettiColours(looks));
    }

    private static string Hex(Color color) =>
        $"#{(int)MathF.Round(color.R * 255f):X2}{(int)MathF.Round(color.G * 255f):X2}{(int)MathF.Round(color.B * 255f):X2}";
}
