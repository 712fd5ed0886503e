using System.Globalization;
using Corvane.Scripts.EngineDelivery.Scenes;

namespace Reelix.Designer.Balance;

/// <summary>The balance command's options, checked.</summary>
internal sealed record BalanceOptions
{
    public const string Usage =
        "balance [-settings normal|cumulative] [-games N] [-accuracy P|a,b,c...] [-seed S] [-turns T] [-threads K] [-out folder]";

    private static readonly string[] Names = ["settings", "games", "accuracy", "seed", "turns", "threads", "out"];

    /// <summary>"normal" or "cumulative": which shipped settings asset the games use.</summary>
    public string Settings { get; init; } = "normal";

    public long Games { get; init; } = 100_000;

    /// <summary>Chances that the bot answers right; more than one gives the win-rate curve.</summary>
    public IReadOnlyList<double> Accuracies { get; init; } = [0.6];

    public int Seed { get; init; } = 1;

    /// <summary>Turns a game starts with; by default the menu's count from the scene asset.</summary>
    public int? Turns { get; init; }

    /// <summary>Worker threads; 0 uses every core.</summary>
    public int Threads { get; init; }

    public string Out { get; init; } = "designer-reports/balance";

    public string SettingsAsset => Settings == "cumulative" ? ReelixSceneOptions.CumulativeSettings : ReelixSceneOptions.NormalSettings;

    public static BalanceOptions Parse(IReadOnlyList<string> tokens)
    {
        var line = new CommandLine(tokens, Names);
        if (line.Positionals.Count > 0)
        {
            throw new UsageException($"balance takes no bare word, found \"{line.Positionals[0]}\"");
        }

        var options = new BalanceOptions();
        if (line.Get("settings") is { } settings)
        {
            if (settings is not ("normal" or "cumulative"))
            {
                throw new UsageException($"-settings must be normal or cumulative, found \"{settings}\"");
            }

            options = options with { Settings = settings };
        }

        if (line.Get("games") is { } games)
        {
            options = options with { Games = Whole(games, "-games", 1, long.MaxValue) };
        }

        if (line.Get("accuracy") is { } accuracy)
        {
            options = options with { Accuracies = [.. accuracy.Split(',').Select(Chance)] };
        }

        if (line.Get("seed") is { } seed)
        {
            options = options with { Seed = (int)Whole(seed, "-seed", int.MinValue, int.MaxValue) };
        }

        if (line.Get("turns") is { } turns)
        {
            options = options with { Turns = (int)Whole(turns, "-turns", 1, 1000) };
        }

        if (line.Get("threads") is { } threads)
        {
            options = options with { Threads = (int)Whole(threads, "-threads", 0, 1024) };
        }

        return line.Get("out") is { } output ? options with { Out = output } : options;
    }

    private static long Whole(string text, string option, long min, long max) =>
        long.TryParse(text.Replace("_", string.Empty, StringComparison.Ordinal), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw new UsageException($"{option} must be a whole number from {min} to {max}, found \"{text}\"");

    private static double Chance(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value is >= 0 and <= 1
            ? value
            : throw new UsageException($"-accuracy takes chances from 0 to 1 (a list separated by commas), found \"{text}\"");
}
