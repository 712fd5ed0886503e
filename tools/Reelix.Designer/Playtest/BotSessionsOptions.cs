using System.Globalization;

namespace Reelix.Designer.Playtest;

/// <summary>The bots command's options, checked.</summary>
internal sealed record BotSessionsOptions
{
    public const string Usage = "bots [-players N] [-games G] [-settings normal|cumulative] [-seed S] [-out analytics folder]";

    private static readonly string[] Names = ["players", "games", "settings", "seed", "out"];

    public int Players { get; init; } = 40;

    /// <summary>Games each player starts, in one run of the game.</summary>
    public int Games { get; init; } = 6;

    public string Settings { get; init; } = "normal";

    public int Seed { get; init; } = 1;

    public string Out { get; init; } = "designer-reports/bot-events";

    public static BotSessionsOptions Parse(IReadOnlyList<string> tokens)
    {
        var line = new CommandLine(tokens, Names);
        if (line.Positionals.Count > 0)
        {
            throw new UsageException($"bots takes no bare word, found \"{line.Positionals[0]}\"");
        }

        var options = new BotSessionsOptions();
        if (line.Get("players") is { } players)
        {
            options = options with { Players = Whole(players, "-players", 1, 100_000) };
        }

        if (line.Get("games") is { } games)
        {
            options = options with { Games = Whole(games, "-games", 1, 1000) };
        }

        if (line.Get("settings") is { } settings)
        {
            options = settings is "normal" or "cumulative"
                ? options with { Settings = settings }
                : throw new UsageException($"-settings must be normal or cumulative, found \"{settings}\"");
        }

        if (line.Get("seed") is { } seed)
        {
            options = options with { Seed = Whole(seed, "-seed", int.MinValue, int.MaxValue) };
        }

        return line.Get("out") is { } output ? options with { Out = output } : options;
    }

    private static int Whole(string text, string option, int min, int max) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw new UsageException($"{option} must be a whole number from {min} to {max}, found \"{text}\"");
}
