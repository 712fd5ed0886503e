namespace Reelix.Designer.Tests;

public sealed class PlaytestFiguresTests
{
    private static readonly TimeSpan TimeOutAfterSpin = PlaytestCommand.TimeOutAfterSpin(Corvane.Engine.ResourceLoader.DefaultRoot);

    [Fact]
    public void The_time_out_bound_is_the_spin_report_the_countdown_and_the_rounds_close()
    {
        // Left column 2 s plus 1.7 s of settling, 20 s of countdown, 1.4 s before the round calls back.
        Assert.Equal(TimeSpan.FromSeconds(25.1), TimeOutAfterSpin);
    }

    [Fact]
    public void The_hand_made_file_gives_its_figures_and_its_broken_lines_are_skipped_and_counted()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(LocalEventFile.GameEventsFile), PlaytestFixture.Text);

        var figures = PlaytestFigures.Count(LocalEventFile.Read(folder.Path), TimeOutAfterSpin);

        Assert.Equal(PlaytestFixture.BrokenLines, figures.BrokenLines);
        Assert.Equal(24, figures.Events);
        Assert.Equal((4L, 3L, 3L, 2L), (figures.NewGames, figures.GamesSpun, figures.GamesAnswered, figures.GamesFinished));
        Assert.Equal((1L, 1L), (figures.GamesWon, figures.RepeatedFinishes));

        Assert.Equal(["History", "Science"], figures.Categories.Keys);
        var history = figures.Categories["History"];
        Assert.Equal((2L, 0L, 1L), (history.Answers, history.Right, history.PossibleTimeOuts));
        var science = figures.Categories["Science"];
        Assert.Equal((2L, 2L, 0L), (science.Answers, science.Right, science.PossibleTimeOuts));

        Assert.Equal(new SortedDictionary<int, long> { [1] = 2, [2] = 2, [3] = 1 }, figures.TutorialPagesShown);
        Assert.Equal(new SortedDictionary<int, long> { [2] = 1 }, figures.TutorialSkippedAt);
        Assert.Equal(1, figures.TutorialsFinished);
        Assert.Equal(new SortedDictionary<string, long> { ["game_popup"] = 1 }, figures.SurveyOpens);
    }

    [Fact]
    public void A_file_path_reads_like_its_folder_and_a_folder_without_the_file_names_it()
    {
        using var folder = new TempFolder();
        var error = Assert.Throws<FileNotFoundException>(() => LocalEventFile.Read(folder.Path));
        Assert.Contains(LocalEventFile.GameEventsFile, error.Message);

        var other = folder.File("copy.jsonl");
        File.WriteAllText(other, PlaytestFixture.Text);
        Assert.Equal(24, LocalEventFile.Read(other).Events.Count);
    }
}
