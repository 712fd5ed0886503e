namespace Reelix.Designer.Tests;

public sealed class PlaytestModesTests
{
    /// <summary>
    /// Six games by hand: two normal (won after a survey answered; out of turns with a time-out), three cumulative
    /// with the game-over rule (a lock on the last pay line and no finish; won with a paid prize; left), and one
    /// from a file written before the local properties.
    /// </summary>
    private static readonly string Events = string.Join(
        "\n",
        Line("10:00:00", "gpy_new_game", "\"local_mode\":\"normal\",\"local_game_over_rule\":false,\"local_survey_offered\":true"),
        Line("10:00:05", "gpy_start_quiz", "\"reason\":\"game_popup\""),
        Line("10:00:10", "gpy_slot_try", "\"tries\":2,\"bonkos_qty\":3,\"local_payline\":\"Art,History,Sport\""),
        Line("10:00:20", "gpy_answer_sent", "\"category\":\"Art\",\"result\":\"win\",\"local_question\":\"¿Quién pintó el Guernica?\",\"local_answer_seconds\":5.0"),
        Line("10:00:30", "gpy_slot_try", "\"tries\":1,\"bonkos_qty\":4,\"local_payline\":\"Bonko,Bonko,Bonko\""),
        Line("10:00:35", "gpy_game_finish", "\"tries\":1,\"is_winner\":true"),
        Line("10:01:00", "gpy_new_game", "\"local_mode\":\"normal\",\"local_game_over_rule\":false,\"local_survey_offered\":false"),
        Line("10:01:10", "gpy_slot_try", "\"tries\":1,\"bonkos_qty\":3,\"local_payline\":\"Art,History,Sport\""),
        Line("10:01:40", "gpy_answer_sent", "\"category\":\"Art\",\"result\":\"lose\",\"local_question\":\"¿Quién pintó el Guernica?\",\"local_answer_seconds\":21.4"),
        Line("10:01:42", "gpy_game_finish", "\"tries\":1,\"is_winner\":false"),
        Line("10:02:00", "gpy_new_game", "\"local_mode\":\"cumulative\",\"local_game_over_rule\":true,\"local_survey_offered\":true"),
        Line("10:02:10", "gpy_slot_try", "\"tries\":5,\"bonkos_qty\":3,\"local_payline\":\"Art,Locked,Sport\""),
        Line("10:03:00", "gpy_new_game", "\"local_mode\":\"cumulative\",\"local_game_over_rule\":true,\"local_survey_offered\":false"),
        Line("10:03:10", "gpy_slot_try", "\"tries\":5,\"bonkos_qty\":3,\"local_payline\":\"Bonko,Bonko,Science\""),
        Line("10:03:20", "gpy_answer_sent", "\"category\":\"Science\",\"result\":\"win\",\"local_question\":\"¿Símbolo del oro?\",\"local_answer_seconds\":3.0"),
        Line("10:03:22", "gpy_game_finish", "\"tries\":4,\"is_winner\":true,\"local_prize\":\"$250\""),
        Line("10:03:23", "gpy_game_finish", "\"tries\":4,\"is_winner\":true"),
        Line("10:04:00", "gpy_new_game", "\"local_mode\":\"cumulative\",\"local_game_over_rule\":true,\"local_survey_offered\":false"),
        Line("10:04:10", "gpy_slot_try", "\"tries\":5,\"bonkos_qty\":3,\"local_payline\":\"Art,History,Sport\""),
        Line("10:05:00", "gpy_new_game", string.Empty),
        Line("10:05:10", "gpy_slot_try", "\"tries\":5,\"bonkos_qty\":3"));

    [Fact]
    public void A_hand_made_file_splits_by_mode_and_tells_how_each_game_ended()
    {
        var figures = Count();

        Assert.Equal(["cumulative", "normal", PlaytestFigures.UnknownMode], figures.Modes.Keys);
        var normal = figures.Modes["normal"];
        Assert.Equal(2, normal.Games);
        Assert.Equal(new SortedDictionary<int, long> { [1] = 1, [2] = 1 }, normal.GameLengths);
        Assert.Equal(new SortedDictionary<GameEnding, long> { [GameEnding.Won] = 1, [GameEnding.OutOfTurns] = 1 }, normal.Endings);
        Assert.Equal((1L, 0L), (normal.SurveysOffered, normal.SurveysDeclined));
        Assert.Empty(normal.PrizesPaid);

        var cumulative = figures.Modes["cumulative"];
        Assert.Equal(3, cumulative.Games);
        Assert.Equal(new SortedDictionary<GameEnding, long> { [GameEnding.Won] = 1, [GameEnding.GameOver] = 1, [GameEnding.Left] = 1 }, cumulative.Endings);
        Assert.Equal([250L], cumulative.PrizesPaid);
        Assert.Equal((1L, 1L), (cumulative.SurveysOffered, cumulative.SurveysDeclined));

        Assert.Equal(new SortedDictionary<GameEnding, long> { [GameEnding.Left] = 1 }, figures.Modes[PlaytestFigures.UnknownMode].Endings);
    }

    [Fact]
    public void Answers_count_per_question_with_their_times_and_time_outs()
    {
        var figures = Count();

        Assert.Equal(["¿Quién pintó el Guernica?", "¿Símbolo del oro?"], figures.Questions.Keys);
        var guernica = figures.Questions["¿Quién pintó el Guernica?"];
        Assert.Equal(("Art", 2L, 1L, 1L), (guernica.Category, guernica.Answers, guernica.Right, guernica.TimeOuts));
        // The game hands an answer back 1.4 s after it, when the round has closed; the time-out at 20 s.
        Assert.Equal([3.6, 20.0], guernica.Seconds);
    }

    [Fact]
    public void The_report_shows_the_modes_the_hardest_questions_and_writes_every_question_to_its_file()
    {
        using var events = new TempFolder();
        using var report = new TempFolder();
        File.WriteAllText(events.File(LocalEventFile.GameEventsFile), Events);

        var summary = PlaytestCommand.Run(new PlaytestOptions(events.Path, report.Path), Corvane.Engine.ResourceLoader.DefaultRoot, TextWriter.Null);

        Assert.Contains("| cumulative | 3 |", summary);
        Assert.Contains("2 questions were answered.", summary);
        Assert.Equal(
            ["question,category,answers,right,accuracy,median_seconds,time_outs", "\"¿Quién pintó el Guernica?\",Art,2,1,0.5,11.8,1", "\"¿Símbolo del oro?\",Science,1,1,1,1.6,0"],
            File.ReadAllLines(report.File(PlaytestReport.QuestionsFile)));
        Assert.Contains("data:image/png;base64,", File.ReadAllText(report.File(PlaytestReport.PageFile)));
        Assert.True(File.Exists(report.File("game-length.png")));
    }

    private static PlaytestFigures Count()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(LocalEventFile.GameEventsFile), Events);
        return PlaytestFigures.Count(LocalEventFile.Read(folder.Path), TimeSpan.FromSeconds(25.1));
    }

    private static string Line(string time, string name, string properties) =>
        $"{{\"time\":\"2026-03-01T{time}.000Z\",\"service\":\"amplitude\",\"event\":\"{name}\",\"properties\":{{\"game_id\":\"reelix\"{(properties.Length > 0 ? "," + properties : string.Empty)}}}}}";
}
