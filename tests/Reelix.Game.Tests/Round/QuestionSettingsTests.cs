using Corvane.Presentation.Screens.Question;

namespace Reelix.Game.Tests.Round;

public sealed class QuestionSettingsTests
{
    [Fact]
    public void The_shipped_settings_dress_all_six_question_categories()
    {
        using var log = new EngineLog();
        var settings = QuestionSettingsLoader.Load(new ResourceLoader(ResourceLoader.DefaultRoot, log), log);

        SlotCategoryType[] categories = [SlotCategoryType.Sport, SlotCategoryType.Science, SlotCategoryType.History, SlotCategoryType.Entertainment, SlotCategoryType.Art, SlotCategoryType.Geography];
        Assert.Equal(categories, settings.Select(entry => entry.Category));
        Assert.All(settings, entry =>
        {
            Assert.Equal($"Sprites/Symbols/{entry.Category}", entry.Icon);
            Assert.False(string.IsNullOrWhiteSpace(entry.CategoryTitle));
            Assert.Equal(1f, entry.CategoryColor.A);
        });
        Assert.Empty(log.Entries);
    }

    [Theory]
    [InlineData("{ \"CategoryTitle\": \"Arte\", \"Category\": \"Art\", \"CategoryColor\": \"purple\", \"Icon\": \"Sprites/Symbols/Art\" }", "'purple' is not a colour")]
    [InlineData("{ \"CategoryTitle\": \"Arte\", \"Category\": \"Art\", ", "invalid settings")]
    [InlineData("{ \"CategoryTitle\": \"Arte\", \"Category\": \"Art\", \"Icon\": \"Sprites/Symbols/Art\" }", "CategoryColor")]
    [InlineData("{ \"CategoryTitle\": \"Arte\", \"Category\": \"Sport\", \"CategoryColor\": \"#8E44AD\", \"Icon\": \"Sprites/Symbols/Art\" }", "are for Sport, not Art")]
    [InlineData(null, "are missing")]
    public void A_broken_or_missing_settings_file_is_reported_by_name_and_the_others_still_load(string? content, string fault)
    {
        using var resources = new ShippedLooksFolder();
        var file = content is null ? resources.Delete("QuestionSettings/Art.json") : resources.WriteFile("QuestionSettings/Art.json", content);
        using var log = new EngineLog();

        var settings = QuestionSettingsLoader.Load(new ResourceLoader(resources.Root, log), log);

        Assert.Equal(5, settings.Length);
        Assert.DoesNotContain(settings, entry => entry.Category == SlotCategoryType.Art);
        var error = Assert.Single(log.Entries);
        Assert.Equal(LogType.Error, error.Type);
        Assert.Contains(file, error.Message, StringComparison.Ordinal);
        Assert.Contains(fault, error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Sport", "Deportes", "#F39C12", "Sprites/Symbols/Sport")]
    [InlineData("Geography", "Geografía", "#2E86DE", "Sprites/Symbols/Geography")]
    [InlineData("None", "Historia", "#F1C40F", "Sprites/Symbols/History")]
    public void The_screen_wears_the_look_of_the_questions_category(string category, string title, string color, string icon)
    {
        using var resources = new ShippedLooksFolder();
        resources.WritePicture(icon);
        using var round = new RoundScene(resources.Root);

        round.Start(RoundScene.QuestionWith(category, ("A", true), ("B", false), ("C", false), ("D", false)));

        Assert.Equal(title, round.Host.Label(QuestionScreenParts.HeaderTitle));
        Assert.Equal(Color.FromHex(color), round.Host.Get(QuestionScreenParts.Header).GetComponent<Image>()!.Color);
        Assert.True(round.Host.IsActive(QuestionScreenParts.HeaderIcon));
        Assert.Equal(icon, round.Host.Get(QuestionScreenParts.HeaderIcon).GetComponent<Image>()!.Sprite!.ResourcePath);
    }

    [Fact]
    public void A_category_without_settings_keeps_the_neutral_look_with_one_warning()
    {
        using var resources = new ShippedLooksFolder();
        resources.WritePicture("Sprites/Symbols/Sport");
        using var round = new RoundScene(resources.Root, settings => [.. settings.Where(entry => entry.Category != SlotCategoryType.History)]);
        round.Start(RoundScene.QuestionWith("Sport", ("A", true), ("B", false), ("C", false), ("D", false)));
        Assert.True(round.Host.IsActive(QuestionScreenParts.HeaderIcon));
        var warningsBefore = round.Host.Log.WarningCount;

        round.Start(RoundScene.PlainQuestion());

        Assert.Equal(warningsBefore + 1, round.Host.Log.WarningCount);
        Assert.Contains("History", round.Host.Log.Entries[^1].Message, StringComparison.Ordinal);
        Assert.Equal(Color.FromHex("#5D6D7E"), round.Host.Get(QuestionScreenParts.Header).GetComponent<Image>()!.Color);
        Assert.Equal(string.Empty, round.Host.Label(QuestionScreenParts.HeaderTitle));
        Assert.False(round.Host.IsActive(QuestionScreenParts.HeaderIcon));

        Assert.True(round.Host.Click(QuestionScreenParts.Answer(round.IndexOf("B"))));
        round.Host.Step(TimeSpan.FromSeconds(1.4));
        Assert.Equal([true], round.Results.Select(entry => entry.Correct));
        Assert.Equal(warningsBefore + 1, round.Host.Log.WarningCount);
    }
}
