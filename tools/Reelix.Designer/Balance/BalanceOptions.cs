using System.Globalization;
using Reelix.Designer.Settings;

namespace Reelix.Designer.Balance;

/// <summary>The balance command's options, checked; the compare command shares them but for the settings.</summary>
internal sealed record BalanceOptions
{
    public const string Usage =
        "balance [-settings normal|cumulative|FILE.json] [-games N] [-accuracy P|a,b,c...] [-sweep name=a,b,c|name=first..last:step] [-seed S] [-turns T] [-threads K] [-out folder]";

    public static readonly string[] RunNames = ["games", "accuracy", SweepOption.OptionName, "seed", "turns", "threads", "out"];

    public SettingsChoice Settings { get; init; } = SettingsChoice.Normal;

    public long Games { get; init; } = 100_000;

    /// <summary>Chances that the bot answers right; more than one gives the win-rate curve.</summary>
    public IReadOnlyList<double> Accuracies { get; init; } = [0.6];

    /// <summary>A setting whose values give the rows instead of the accuracies.</summary>
    public SweepOption? Sweep { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Turns a game starts with; by default the menu's count from the scene asset.</summary>
    public int? Turns { get; init; }

    /// <summary>Worker threads; 0 uses every core.</summary>
    public int Threads { get; init; }

    public string Out { get; init; } = "designer-reports/balance";

    public static BalanceOptions Parse(IReadOnlyList<string> tokens)
    {
        var line = new CommandLine(tokens, [SettingsChoice.OptionName, .. RunNames]);
        line.RefuseBareWords("balance");
        return Read(line, "designer-reports/balance") with { Settings = SettingsChoice.Read(line) };
    }

    /// <summary>Everything but the settings, from a parsed line.</summary>
    public static BalanceOptions Read(CommandLine line, string defaultOut)
    {
        ArgumentNullException.ThrowIfNull(line);
        var defaults = new BalanceOptions();
        var options = new BalanceOptions
        {
            Games = line.Whole("games", 1, long.MaxValue) ?? defaults.Games,
            Accuracies = line.Get("accuracy") is { } accuracy ? [.. accuracy.Split(',').Select(Chance)] : defaults.Accuracies,
            Sweep = line.Get(SweepOption.OptionName) is { } sweep ? SweepOption.Parse(sweep) : null,
            Seed = (int?)line.Whole("seed", int.MinValue, int.MaxValue) ?? defaults.Seed,
            Turns = (int?)line.Whole("turns", 1, 1000),
            Threads = (int?)line.Whole("threads", 0, 1024) ?? defaults.Threads,
            Out = line.Get("out") ?? defaultOut,
        };
        if (options.Sweep is { } swept)
        {
            if (options.Accuracies.Count > 1)
            {
                throw new UsageException("-sweep plays one accuracy: give -accuracy a single chance");
            }

            if (swept.Name == SettingsValues.MenuTurns && options.Turns is not null)
            {
                throw new UsageException("-sweep menuTurns sets the turns: leave out -turns");
            }
        }

        return options;
    }

    private static double Chance(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value is >= 0 and <= 1
            ? value
            : throw new UsageException($"-accuracy takes chances from 0 to 1 (a list separated by commas), found \"{text}\"");
}
