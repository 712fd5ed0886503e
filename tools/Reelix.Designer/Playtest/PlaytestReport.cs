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

        doc.Heading(2, "Win rate");
        doc.Table(
            ["Games won", "Of finished games", "Of new games"],
            [[Markdown.Number(figures.GamesWon), new Proportion(figures.GamesWon, figures.GamesFinished).Percent(1), new Proportion(figures.GamesWon, figures.NewGames).Percent(1)]]);
        if (figures.RepeatedFinishes > 0)
        {
            doc.Paragraph($"{Markdown.Number(figures.RepeatedFinishes)} further finish event(s) came in games already finished; each game counts once.");
        }

        WriteCategories(doc, figures, timeOutAfterSpin, folder);
        WriteTutorial(doc, figures, folder);

        doc.Heading(2, "Survey");
        doc.Table(
            ["Reason", "Survey opens"],
            figures.SurveyOpens.Count == 0
                ? [["(none)", "0"]]
                : figures.SurveyOpens.Select(open => (IReadOnlyList<string>)[open.Key, Markdown.Number(open.Value)]));

        var summary = doc.ToString();
        File.WriteAllText(Path.Combine(folder, SummaryFile), summary);
        return summary;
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
            [.. figures.Categories.Select(category => (category.Key, category.Value.Answers == 0 ? 0 : category.Value.Right / (double)category.Value.Answers))]);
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
                ]);
            doc.Image("Tutorial pages shown and skipped", "tutorial.png");
        }
    }
}
