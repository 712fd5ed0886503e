namespace Reelix.Designer.Tests;

public sealed class BotSessionsTests
{
    [Fact]
    public void Bots_at_the_real_game_leave_an_event_file_the_report_reads_whole()
    {
        using var events = new TempFolder();
        var options = BotSessionsOptions.Parse(["-players", "3", "-games", "5", "-seed", "4", "-out", events.Path]);

        BotSessions.Run(options, Corvane.Engine.ResourceLoader.DefaultRoot);
        var figures = PlaytestFigures.Count(LocalEventFile.Read(events.Path), TimeSpan.FromSeconds(25.1));

        Assert.Empty(figures.BrokenLines);
        Assert.Equal(15, figures.NewGames);
        Assert.True(figures.GamesSpun >= figures.GamesAnswered && figures.GamesAnswered >= figures.GamesFinished);
        Assert.True(figures.GamesFinished >= 10, $"only {figures.GamesFinished} of 15 games finished");

        // Every fresh install sees the tutorial at its first game and the survey popup at its fifth.
        Assert.Equal(3, figures.TutorialPagesShown[1]);
        Assert.Equal(3, figures.TutorialsFinished + figures.TutorialSkippedAt.Values.Sum());
        Assert.True(figures.Categories.Values.Sum(category => category.Answers) >= figures.GamesAnswered);
    }
}
