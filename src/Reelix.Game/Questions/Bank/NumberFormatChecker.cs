using System.Text.Json;
using System.Text.RegularExpressions;

namespace Corvane.Core.MainApplication.Infrastructure.Questions;

/// <summary>
/// Large numbers should be written one way in the whole file. Collects how each question and answer groups the
/// thousands — a space ("10 000"), a dot ("300.000"), commas ("1,000,000") or nothing ("300000", five digits or more)
/// — and reports every number written otherwise than most of the file. A single comma group ("42,195") reads as a
/// decimal comma and four plain digits ("1952") as a year, so neither counts.
/// </summary>
internal sealed partial class NumberFormatChecker
{
    private readonly List<(int Index, string Where, string Number, Grouping Grouping)> _numbers = [];

    private enum Grouping
    {
        Space,
        Dot,
        Commas,
        None,
    }

    public void Add(JsonElement record, int index)
    {
        foreach (var (where, text) in RecordTexts.Of(record))
        {
            foreach (Match number in GroupedNumber().Matches(text))
            {
                _numbers.Add((index, where, number.Value, GroupingOf(number.Groups["mark"].Value)));
            }

            foreach (Match number in PlainNumber().Matches(text))
            {
                _numbers.Add((index, where, number.Value, Grouping.None));
            }
        }
    }

    /// <summary>Reports the numbers whose grouping differs from the file's most common one, in record order.</summary>
    public void Report(List<QuestionAssetProblem> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
        var byGrouping = _numbers.GroupBy(number => number.Grouping).ToList();
        if (byGrouping.Count < 2)
        {
            return;
        }

        // The most common grouping wins; on a tie, the one met first.
        var usual = byGrouping.OrderByDescending(group => group.Count()).ThenBy(group => _numbers.IndexOf(group.First())).First();
        var example = usual.First().Number;
        foreach (var (index, where, number, grouping) in _numbers.Where(number => number.Grouping != usual.Key).OrderBy(number => number.Index))
        {
            problems.Add(new QuestionAssetProblem(
                index,
                $"{where} groups the thousands of \"{number}\" {Describe(grouping)}; the rest of the file groups them {Describe(usual.Key)} " +
                $"(\"{example}\", {usual.Count()} numbers). Write them one way throughout."));
        }
    }

    private static Grouping GroupingOf(string mark) => mark switch
    {
        "." => Grouping.Dot,
        "," => Grouping.Commas,
        _ => Grouping.Space,
    };

    private static string Describe(Grouping grouping) => grouping switch
    {
        Grouping.Space => "with a space",
        Grouping.Dot => "with a dot",
        Grouping.Commas => "with commas",
        _ => "with no mark",
    };

    // One to three digits, then groups of three after one mark used throughout the number: a space (plain, no-break or
    // narrow no-break) or a dot once or more, or commas twice or more.
    [GeneratedRegex(@"(?<![\d.,])\d{1,3}(?:(?<mark>[ \u00A0\u202F.])\d{3}(?:\k<mark>\d{3})*|(?<mark>,)\d{3}(?:,\d{3})+)(?!\d)")]
    private static partial Regex GroupedNumber();

    [GeneratedRegex(@"(?<![\d.,])\d{5,}(?![\d]|[.,]\d)")]
    private static partial Regex PlainNumber();
}
