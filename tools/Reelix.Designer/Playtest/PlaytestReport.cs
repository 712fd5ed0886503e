using System.Globalization;
using Reelix.Designer.Reporting;

namespace Reelix.Designer.Playtest;

/// <summary>The playtest report: a Markdown summary and its charts, written into one folder.</summary>
internal static class PlaytestReport
{
    public const string SummaryFile = "playtest.md";

    public static string Write(string source, PlaytestFigures figures, TimeSpan timeOutAfterSpin, string folder)
    {
        ArgumentNullException.ThrowIfNull(figures);
        Directory.CreateDirectory(folder);
        var doc = new Markdown().Heading(1, "Playtest report");
        var broken = figures.BrokenLines.Count == 0
            ? "no broken line"
            : $"{figures.BrokenLines.Count} broken line(s) skipped (line {string.Join(", ", figures.BrokenLines.Take(10))}{(figures.BrokenLines.Count > 10 ? ", …" : string.Empty)})";
        doc.Paragraph($"From `{source}`: {Markdown.Number(figures.Events)} events read, {broken}. Intervals are 95 %.");

        doc.Heading(2, "Funnel");
        (string Step, long Games)[] funnel =
        [
            ("New game", figures.NewGames),
            ("First spin", figures.GamesSpun),
            ("First answer", figures.GamesAnswered),
            ("Game finish", figures.GamesFinished),
        ];
        doc.Table(
            ["Step", "Games", "Of new games", "Of the step before"],
            funnel.Select((step, index) => (IReadOnlyList<string>)
            [
                step.Step,
                Markdown.Number(step.Games),
                new Proportion(step.Games, figures.NewGames).Percent(1),
                index == 0 ? "–" : new Proportion(step.Games, funnel[index - 1].Games).Percent(1),
            ]));
        doc.Paragraph("A game that is left by the home or quit button, or by closing the game, has no finish event.");
        Charts.Bars(Path.Combine(folder, "funnel.png"), "Funnel", "Games", [.. funnel.Select(step => (step.Step, (double)step.Games))]);
        doc.Image("Funnel", "funnel.png");

        WriteModes(doc, figures, folder);

        doc.Heading(2, "Win rate");
        doc.Table(
            ["Games won", "Of finished games", "Of new games"],
            [[Markdown.Number(figures.GamesWon), new Proportion(figures.GamesWon, figures.GamesFinished).Percent(1), new Proportion(figures.GamesWon, figures.NewGames).Percent(1)]]);
        if (figures.RepeatedFinishes > 0)
        {
            doc.Paragraph($"{Markdown.Number(figures.RepeatedFinishes)} further finish event(s) came in games already finished; each game counts once.");
        }

        WriteCategories(doc, figures, timeOutAfterSpin, folder);
        WriteQuestions(doc, figures, folder);
        WriteTutorial(doc, figures, folder);

        doc.Heading(2, "Survey");
        doc.Table(
            ["Reason", "Survey opens"],
            figures.SurveyOpens.Count == 0
                ? [["(none)", "0"]]
                : figures.SurveyOpens.Select(open => (IReadOnlyList<string>)[open.Key, Markdown.Number(open.Value)]));

        var summary = doc.ToString();
        File.WriteAllText(Path.Combine(folder, SummaryFile), summary);
        File.WriteAllText(Path.Combine(folder, PageFile), doc.ToHtml("Playtest report", folder));
        return summary;
    }

    /// <summary>Questions with fewer answers than this are too few to call hard; they still are in the CSV file.</summary>
    public const int LeastAnswersForTheHardest = 3;

    public const string PageFile = "playtest.html";

    public const string QuestionsFile = "questions.csv";

    private static readonly (GameEnding Ending, string Name)[] Endings =
    [
        (GameEnding.Won, "Won"),
        (GameEnding.OutOfTurns, "Out of turns"),
        (GameEnding.Left, "Left"),
        (GameEnding.GameOver, "Game over"),
    ];

    private static void WriteModes(Markdown doc, PlaytestFigures figures, string folder)
    {
        doc.Heading(2, "By settings mode");
        doc.Paragraph(
            "The mode, the game-over rule, the pay line, the question and the prize are properties the game writes to the local " +
            "event file alone (`local_…`, never sent). A game that ended with no finish event is a game over when it was played in " +
            "cumulative mode with the game-over rule and its last pay line held a lock, and left otherwise. Games of a file written " +
            "without these properties count under \"unknown\".");
        doc.Table(
            ["Mode", "Games", "Turns used", .. Endings.Select(ending => ending.Name), "Prizes paid", "Surveys offered", "Declined"],
            figures.Modes.Select(mode => (IReadOnlyList<string>)
            [
                mode.Key,
                Markdown.Number(mode.Value.Games),
                MeanEstimate.Of(mode.Value.GameLengths.ToDictionary(length => length.Key, length => length.Value)).Format(2),
                .. Endings.Select(ending => new Proportion(mode.Value.Endings.GetValueOrDefault(ending.Ending), mode.Value.Games).Readable(1)),
                Markdown.Number(mode.Value.PrizesPaid.Count),
                Markdown.Number(mode.Value.SurveysOffered),
                mode.Value.SurveysOffered == 0 ? "0" : new Proportion(mode.Value.SurveysDeclined, mode.Value.SurveysOffered).Readable(1),
            ]));

        var paying = figures.Modes.Where(mode => mode.Value.PrizesPaid.Count > 0).ToList();
        if (paying.Count > 0)
        {
            doc.Paragraph("Prizes paid (games that paid one):");
            doc.Table(
                ["Mode", "Games paid", "Mean", "Median", "Largest"],
                paying.Select(mode =>
                {
                    var prizes = mode.Value.PrizesPaid.Order().ToList();
                    return (IReadOnlyList<string>)
                    [
                        mode.Key,
                        Markdown.Number(prizes.Count),
                        Markdown.Number(prizes.Average(), 1),
                        Markdown.Number(prizes[(prizes.Count - 1) / 2]),
                        Markdown.Number(prizes[^1]),
                    ];
                }));
        }

        if (figures.Modes.Count > 0)
        {
            Charts.GroupedBars(
                Path.Combine(folder, "game-length.png"),
                "Game length: turns used per game",
                "Turns used",
                "Games",
                [.. figures.Modes.Select(mode => new ChartSeries(
                    mode.Key,
                    [.. mode.Value.GameLengths.Keys.Select(length => (double)length)],
                    [.. mode.Value.GameLengths.Values.Select(count => (double)count)]))],
                AxisScale.Whole);
            doc.Image("Game length per settings mode", "game-length.png");
        }
    }

    private static void WriteQuestions(Markdown doc, PlaytestFigures figures, string folder)
    {
        doc.Heading(2, "Answers per question");
        WriteQuestionFile(figures, Path.Combine(folder, QuestionsFile));
        if (figures.Questions.Count == 0)
        {
            doc.Paragraph("No answer event names its question (the file was written before the game kept `local_question`).");
            return;
        }

        var hardest = figures.Questions
            .Where(question => question.Value.Answers >= LeastAnswersForTheHardest)
            .OrderBy(question => question.Value.Right / (double)question.Value.Answers)
            .ThenByDescending(question => question.Value.Answers)
            .Take(15)
            .ToList();
        doc.Paragraph(
            $"{Markdown.Number(figures.Questions.Count)} questions were answered. The hardest of those answered at least " +
            $"{LeastAnswersForTheHardest} times are below, every question is in `{QuestionsFile}`. The time runs from the question " +
            "showing to the answer; a time-out is a wrong answer at the end of the countdown.");
        doc.Table(
            ["Question", "Category", "Answers", "Right", "Accuracy", "Median time", "Time-outs"],
            hardest.Select(question => (IReadOnlyList<string>)
            [
                question.Key.Replace("|", "\\|", StringComparison.Ordinal),
                question.Value.Category,
                Markdown.Number(question.Value.Answers),
                Markdown.Number(question.Value.Right),
                new Proportion(question.Value.Right, question.Value.Answers).Percent(0),
                Median(question.Value.Seconds) is { } median ? string.Create(CultureInfo.InvariantCulture, $"{median:0.0} s") : "–",
                Markdown.Number(question.Value.TimeOuts),
            ]));
    }

    private static void WriteQuestionFile(PlaytestFigures figures, string path)
    {
        var csv = new System.Text.StringBuilder("question,category,answers,right,accuracy,median_seconds,time_outs\n");
        foreach (var (text, question) in figures.Questions)
        {
            csv.Append('"').Append(text.Replace("\"", "\"\"", StringComparison.Ordinal)).Append("\",")
                .AppendJoin(
                    ',',
                    question.Category,
                    question.Answers.ToString(CultureInfo.InvariantCulture),
                    question.Right.ToString(CultureInfo.InvariantCulture),
                    (question.Right / (double)question.Answers).ToString("0.####", CultureInfo.InvariantCulture),
                    Median(question.Seconds)?.ToString("0.###", CultureInfo.InvariantCulture) ?? string.Empty,
                    question.TimeOuts.ToString(CultureInfo.InvariantCulture))
                .Append('\n');
        }

        File.WriteAllText(path, csv.ToString());
    }

    private static double? Median(List<double> values)
    {
        if (values.Count == 0)
        {
            return null;
        }

        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;
    }

    private static void WriteCategories(Markdown doc, PlaytestFigures figures, TimeSpan timeOutAfterSpin, string folder)
    {
        doc.Heading(2, "Answers per category");
        doc.Table(
            ["Category", "Answers", "Right", "Accuracy", "Possible time-outs"],
            figures.Categories.Select(category => (IReadOnlyList<string>)
            [
                category.Key,
                Markdown.Number(category.Value.Answers),
                Markdown.Number(category.Value.Right),
                new Proportion(category.Value.Right, category.Value.Answers).Percent(1),
                Markdown.Number(category.Value.PossibleTimeOuts),
            ]));
        doc.Paragraph(
            "The answer event does not say whether the round ran out of time. A possible time-out is a wrong answer sent " +
            string.Create(CultureInfo.InvariantCulture, $"{timeOutAfterSpin.TotalSeconds:0.#} s or more after its spin was pressed ") +
            "(the spin coming to rest, the whole countdown and the close of the round); a faster wrong answer cannot be a time-out, " +
            "so the column is an upper bound.");
        Charts.Bars(
            Path.Combine(folder, "accuracy-per-category.png"),
            "Answer accuracy per category",
            "Share of right answers",
            [.. figures.Categories.Select(category => (category.Key, category.Value.Answers == 0 ? 0 : category.Value.Right / (double)category.Value.Answers))],
            AxisScale.Percent);
        doc.Image("Answer accuracy per category", "accuracy-per-category.png");
    }

    private static void WriteTutorial(Markdown doc, PlaytestFigures figures, string folder)
    {
        doc.Heading(2, "Tutorial");
        var pages = figures.TutorialPagesShown.Keys.Union(figures.TutorialSkippedAt.Keys).Order().ToList();
        doc.Table(
            ["Page", "Shown", "Skipped here"],
            pages.Select(page => (IReadOnlyList<string>)
            [
                page.ToString(CultureInfo.InvariantCulture),
                Markdown.Number(figures.TutorialPagesShown.GetValueOrDefault(page)),
                Markdown.Number(figures.TutorialSkippedAt.GetValueOrDefault(page)),
            ]));
        doc.Paragraph(
            $"Finished: {Markdown.Number(figures.TutorialsFinished)}; skipped: {Markdown.Number(figures.TutorialSkippedAt.Values.Sum())}.");
        if (pages.Count > 0)
        {
            double[] x = [.. pages.Select(page => (double)page)];
            Charts.Lines(
                Path.Combine(folder, "tutorial.png"),
                "Tutorial pages",
                "Page",
                "Times",
                [
                    new ChartSeries("shown", x, [.. pages.Select(page => (double)figures.TutorialPagesShown.GetValueOrDefault(page))]),
                    new ChartSeries("skipped here", x, [.. pages.Select(page => (double)figures.TutorialSkippedAt.GetValueOrDefault(page))]),
                ],
                y: AxisScale.Whole,
                x: AxisScale.Whole);
            doc.Image("Tutorial pages shown and skipped", "tutorial.png");
        }
    }
}
