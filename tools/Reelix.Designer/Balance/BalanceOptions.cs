using System.Globalization;

namespace Reelix.Designer.Balance;

/// <summary>The balance command's options, checked.</summary>
internal sealed record BalanceOptions
{
    public const string Usage =
        "balance [-settings normal|cumulative] [-games N] [-accuracy P|a,b,c...] [-seed S] [-turns T] [-threads K] [-out folder]";

    private static readonly string[] Names = [SettingsOption.Name, "games", "accuracy", "seed", "turns", "threads", "out"];

    /// <summary>"normal" or "cumulative": which shipped settings asset the games use.</summary>
    public string Settings { get; init; } = SettingsOption.Normal;

    public long Games { get; init; } = 100_000;

    /// <summary>Chances that the bot answers right; more than one gives the win-rate curve.</summary>
    public IReadOnlyList<double> Accuracies { get; init; } = [0.6];

    public int Seed { get; init; } = 1;

    /// <summary>Turns a game starts with; by default the menu's count from the scene asset.</summary>
    public int? Turns { get; init; }

    /// <summary>Worker threads; 0 uses every core.</summary>
    public int Threads { get; init; }

    public string Out { get; init; } = "designer-reports/balance";

    public string SettingsAsset => SettingsOption.Asset(Settings);

    public static BalanceOptions Parse(IReadOnlyList<string> tokens)
    {
        var line = new CommandLine(tokens, Names);
        line.RefuseBareWords("balance");
        var defaults = new BalanceOptions();
        return new BalanceOptions
        {
            Settings = SettingsOption.Read(line) ?? defaults.Settings,
            Games = line.Whole("games", 1, long.MaxValue) ?? defaults.Games,
            Accuracies = line.Get("accuracy") is { } accuracy ? [.. accuracy.Split(',').Select(Chance)] : defaults.Accuracies,
            Seed = (int?)line.Whole("seed", int.MinValue, int.MaxValue) ?? defaults.Seed,
            Turns = (int?)line.Whole("turns", 1, 1000),
            Threads = (int?)line.Whole("threads", 0, 1024) ?? defaults.Threads,
            Out = line.Get("out") ?? defaults.Out,
        };
    }

    private static double Chance(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value is >= 0 and <= 1
            ? value
            : throw new UsageException($"-accuracy takes chances from 0 to 1 (a list separated by commas), found \"{text}\"");
}
