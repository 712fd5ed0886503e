/*
 * Turns one BalanceRunInfo into the opening of a report: a paragraph with the conditions of the
 * run, a table of its settings and a table of the symbols on each reel strip. Write only appends
 * to the document it is given, so the place of the call decides where this part lands;
 * BalanceReport calls it straight after the title. Percent is the shared way to write a chance
 * from 0 to 1.
 */
using System.Globalization;
using Corvane.Scripts.Domain;
using Reelix.Designer.Reporting;
using Reelix.Designer.Settings;

namespace Reelix.Designer.Balance;

/// <summary>The heading of a balance report: what was played, every value it ran with and the strips' symbol counts.</summary>
internal static class BalanceHeader
{
    public static void Write(Markdown doc, BalanceRunInfo run)
    {
        ArgumentNullException.ThrowIfNull(doc);
        ArgumentNullException.ThrowIfNull(run);
        // A sweep plays one accuracy, so the sentence names the setting its rows vary; otherwise
        // the rows are the accuracies themselves. A sweep with no Accuracy set is written as 0 %.
        var rows = run.Sweep is { } sweep
            ? $"one row per value of `{sweep.Name}`, each played by {Markdown.Number(run.GamesPerRow)} games at accuracy {Percent(run.Accuracy ?? 0)}"
            : $"{Markdown.Number(run.GamesPerRow)} games per accuracy";
        doc.Paragraph(
            $"Settings `{run.Choice.Label}` (`{run.SettingsFile}`, {(run.Cumulative ? "cumulative prize" : "fixed prize")}), {run.Turns} turns per game, " +
            $"{rows}, seed {run.Seed.ToString(CultureInfo.InvariantCulture)}. " +
            "Every game runs the real presenter, board, strips and settings; the bot picks the pay-line cell that a right answer " +
            "turns into three Bonkos, otherwise any category cell at random, and answers right with the given chance. " +
            "Intervals are 95 %; a share under 0.1 % is written per million, with its count.");

        doc.Heading(2, "Settings played");
        // The settings object holds a single value for a swept setting, so its row lists the
        // sweep's values instead, such as "swept: 1, 2, 3". The names must match exactly for that
        // row to be found.
        doc.Table(
            ["Setting", "Value"],
            SettingsValues.Of(run.Settings, run.Turns).Select(value => (IReadOnlyList<string>)
            [
                $"`{value.Name}`",
                run.Sweep is { } swept && swept.Name == value.Name
                    ? "swept: " + string.Join(", ", swept.Values.Select(number => number.ToString(CultureInfo.InvariantCulture)))
                    : value.Value,
            ]));

        // The order must stay that of the Left, Middle and Right headings below.
        SlotCategoryType[][] reels = [run.Strips.GetFirstColumn(), run.Strips.GetSecondColumn(), run.Strips.GetThirdColumn()];
        doc.Paragraph("Symbols on the reel strips (count of each on each strip, stops per strip in the last row):");
        doc.Table(
            ["Symbol", "Left", "Middle", "Right"],
            [
                .. Enum.GetValues<SlotCategoryType>().Select(symbol => (IReadOnlyList<string>)
                [
                    symbol.ToString(),
                    .. reels.Select(reel => reel.Count(cell => cell == symbol).ToString(CultureInfo.InvariantCulture)),
                ]),
                ["Stops", .. reels.Select(reel => reel.Length.ToString(CultureInfo.InvariantCulture))],
            ]);
    }

    /// <summary>
    /// Keeps at most one decimal: 0.6 gives "60 %" and 0.125 gives "12.5 %".
    /// </summary>
    public static string Percent(double chance) => (chance * 100).ToString("0.#", CultureInfo.InvariantCulture) + " %";
}
