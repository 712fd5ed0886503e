using System.Globalization;

namespace Reelix.Designer.Settings;

/// <summary>"-sweep name=1,3,5" or "-sweep name=0..50:10": one whole-number setting, by its name in the settings file, and its values.</summary>
internal sealed record SweepOption(string Name, IReadOnlyList<int> Values)
{
    public const string OptionName = "sweep";

    private const int MostValues = 100;

    public static SweepOption Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var equals = text.IndexOf('=', StringComparison.Ordinal);
        if (equals <= 0)
        {
            throw Fault(text, "write it as name=1,3,5 or name=0..50:10");
        }

        var name = text[..equals];
        if (!SettingsValues.Numeric.Contains(name))
        {
            throw Fault(text, $"\"{name}\" is not a whole-number setting; sweepable: {string.Join(", ", SettingsValues.Numeric)}");
        }

        var values = text[(equals + 1)..];
        var list = values.Contains("..", StringComparison.Ordinal) ? Range(text, values) : [.. values.Split(',').Select(value => Whole(text, value))];
        if (list.Count is 0 or > MostValues)
        {
            throw Fault(text, $"give 1 to {MostValues} values");
        }

        if (list.Distinct().Count() != list.Count)
        {
            throw Fault(text, "a value is given twice");
        }

        if (name == SettingsValues.MenuTurns && list.Any(value => value < 1))
        {
            throw Fault(text, "a game starts with at least 1 turn");
        }

        return new SweepOption(name, list);
    }

    private static List<int> Range(string text, string values)
    {
        var colon = values.IndexOf(':', StringComparison.Ordinal);
        var bounds = (colon < 0 ? values : values[..colon]).Split("..");
        if (bounds.Length != 2)
        {
            throw Fault(text, "a range is first..last or first..last:step");
        }

        long first = Whole(text, bounds[0]);
        long last = Whole(text, bounds[1]);
        long step = colon < 0 ? 1 : Whole(text, values[(colon + 1)..]);
        if (step <= 0 || last < first)
        {
            throw Fault(text, "a range needs first ≤ last and a step above 0");
        }

        if (((last - first) / step) + 1 > MostValues)
        {
            throw Fault(text, $"give 1 to {MostValues} values");
        }

        var list = new List<int>();
        for (var value = first; value <= last; value += step)
        {
            list.Add((int)value);
        }

        return list;
    }

    private static int Whole(string text, string value) =>
        int.TryParse(value.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Fault(text, $"\"{value}\" is not a whole number");

    private static UsageException Fault(string text, string why) => new($"-sweep \"{text}\": {why}");
}
