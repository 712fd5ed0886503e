/*
 * Writes the same figures twice for other programs to read, as flat CSV and as nested JSON. Both
 * Csv and Json walk runs, then results, then the figures that BalanceFigures gives for a tally,
 * and both pass each figure through Parts, which brings shares and means into one shape. Numbers
 * are written with the invariant culture, and a value that is not a number becomes an empty CSV
 * field or a JSON null.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Reelix.Designer.Settings;

namespace Reelix.Designer.Balance;

/// <summary>
/// The figures of one or more runs for programs: "NAME.csv", one line per run, row and figure, and "NAME.json" with
/// the settings each run played as well. Shares are fractions (0–1) with their 95 % interval; means carry theirs.
/// </summary>
internal static class FigureFiles
{
    /// <summary>
    /// The order of these names must match the order of the fields that Csv joins for each line.
    /// </summary>
    public const string CsvHeader = "run,row_name,row,x,key,figure,kind,value,low,high,count,trials";

    /// <summary>
    /// Name tells the runs apart in both files; BalanceReport passes the label of the settings
    /// choice.
    /// </summary>
    public sealed record Run(string Name, BalanceRunInfo Info, IReadOnlyList<BalanceResult> Results);

    /// <summary>
    /// The folder must exist already, since writing a file does not create it. Files of the same
    /// name are overwritten.
    /// </summary>
    public static void Write(string folder, string name, IReadOnlyList<Run> runs)
    {
        ArgumentNullException.ThrowIfNull(runs);
        File.WriteAllText(Path.Combine(folder, name + ".csv"), Csv(runs));
        File.WriteAllText(Path.Combine(folder, name + ".json"), Json(runs));
    }

    public static string Csv(IReadOnlyList<Run> runs)
    {
        ArgumentNullException.ThrowIfNull(runs);
        var csv = new StringBuilder().Append(CsvHeader).Append('\n');
        foreach (var run in runs)
        {
            foreach (var result in run.Results)
            {
                foreach (var figure in BalanceFigures.Of(result.Tally, run.Info.Settings))
                {
                    var (kind, value, low, high, count, trials) = Parts(figure);
                    // Free text goes through Field. The key and the kind are written as they are,
                    // so a key must not hold a comma, quote or line break.
                    csv.AppendJoin(',', Field(run.Name), Field(run.Info.RowName), Field(result.Label), Number(result.X), figure.Key, Field(figure.Name), kind, Number(value), Number(low), Number(high), count, trials)
                        .Append('\n');
                }
            }
        }

        return csv.ToString();
    }

    public static string Json(IReadOnlyList<Run> runs)
    {
        ArgumentNullException.ThrowIfNull(runs);
        using var stream = new MemoryStream();
        // The writer is disposed before the stream is read, because disposal flushes what it still
        // buffers; reading earlier could cut off the end of the text.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartArray("runs");
            foreach (var run in runs)
            {
                json.WriteStartObject();
                json.WriteString("run", run.Name);
                json.WriteString("settingsFile", run.Info.SettingsFile);
                json.WriteNumber("gamesPerRow", run.Info.GamesPerRow);
                json.WriteNumber("seed", run.Info.Seed);
                json.WriteString("rowName", run.Info.RowName);
                json.WriteStartObject("settings");
                // A swept setting appears here with the one value held in Info.Settings; the
                // values that vary are found in the rows, as "row" and "x".
                foreach (var (setting, value) in SettingsValues.Of(run.Info.Settings, run.Info.Turns, forTable: false))
                {
                    json.WriteString(setting, value);
                }

                json.WriteEndObject();
                json.WriteStartArray("rows");
                foreach (var result in run.Results)
                {
                    json.WriteStartObject();
                    json.WriteString("row", result.Label);
                    json.WriteNumber("x", result.X);
                    json.WriteNumber("games", result.Tally.Games);
                    json.WriteStartArray("figures");
                    foreach (var figure in BalanceFigures.Of(result.Tally, run.Info.Settings))
                    {
                        var (kind, value, low, high, count, trials) = Parts(figure);
                        json.WriteStartObject();
                        json.WriteString("key", figure.Key);
                        json.WriteString("name", figure.Name);
                        json.WriteString("kind", kind);
                        Write(json, "value", value);
                        Write(json, "low", low);
                        Write(json, "high", high);
                        // Parts gives the counts as text ready for the CSV, so they are parsed
                        // back here to become JSON numbers.
                        json.WriteNumber("count", long.Parse(count, CultureInfo.InvariantCulture));
                        // A mean has no trials: the property is left out here, while the CSV keeps
                        // an empty last field.
                        if (trials.Length > 0)
                        {
                            json.WriteNumber("trials", long.Parse(trials, CultureInfo.InvariantCulture));
                        }

                        json.WriteEndObject();
                    }

                    json.WriteEndArray();
                    json.WriteEndObject();
                }

                json.WriteEndArray();
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }

    /// <summary>A share: hits as the count, trials; a mean: the games it is the mean of as the count, no trials.</summary>
    private static (string Kind, double Value, double Low, double High, string Count, string Trials) Parts(BalanceFigure figure)
    {
        // A figure without a share must carry a mean, or reading it below throws. A share brings
        // its own interval; that of a mean is built around it, so a mean of 12 with a half-width
        // of 0.5 runs from 11.5 to 12.5.
        if (figure.Share is { } share)
        {
            var (low, high) = share.Interval;
            return ("share", share.Value, low, high, share.Hits.ToString(CultureInfo.InvariantCulture), share.Trials.ToString(CultureInfo.InvariantCulture));
        }

        var mean = figure.Mean!.Value;
        return ("mean", mean.Mean, mean.Mean - mean.HalfWidth, mean.Mean + mean.HalfWidth, mean.Count.ToString(CultureInfo.InvariantCulture), string.Empty);
    }

    // JSON has no NaN: a figure with no trials has no value.
    private static void Write(Utf8JsonWriter json, string name, double value)
    {
        if (double.IsNaN(value))
        {
            // The property stays in place with null, so a figure has the same value, low and high
            // names whether or not it could be computed.
            json.WriteNull(name);
        }
        else
        {
            json.WriteNumber(name, value);
        }
    }

    /// <summary>
    /// "R" writes enough digits to read the same double back, and the invariant culture's decimal
    /// point cannot be taken for a column separator.
    /// </summary>
    private static string Number(double value) => double.IsNaN(value) ? string.Empty : value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// Quotes a field only when it holds a comma, a quote or a line break, and doubles the quotes
    /// inside: a "b" becomes "a ""b""".
    /// </summary>
    private static string Field(string text) =>
        text.IndexOfAny([',', '"', '\n', '\r']) < 0 ? text : "\"" + text.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";
}
