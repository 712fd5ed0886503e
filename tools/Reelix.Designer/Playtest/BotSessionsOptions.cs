using Reelix.Designer.Settings;

namespace Reelix.Designer.Playtest;

/// <summary>The bots command's options, checked.</summary>
internal sealed record BotSessionsOptions
{
    public const string Usage = "bots [-players N] [-games G] [-settings normal|cumulative] [-seed S] [-out analytics folder]";

    private static readonly string[] Names = ["players", "games", SettingsChoice.OptionName, "seed", "out"];

    public int Players { get; init; } = 40;

    /// <summary>Games each player starts, in one run of the game.</summary>
    public int Games { get; init; } = 6;

    /// <summary>A shipped settings asset: the bots play the real scene, which reads its assets from the game's folder.</summary>
    public SettingsChoice Settings { get; init; } = SettingsChoice.Normal;

    public int Seed { get; init; } = 1;

    public string Out { get; init; } = "designer-reports/bot-events";

    public string SettingsAsset => Settings.Asset;

    public static BotSessionsOptions Parse(IReadOnlyList<string> tokens)
    {
        var line = new CommandLine(tokens, Names);
        line.RefuseBareWords("bots");
        var defaults = new BotSessionsOptions();
        return new BotSessionsOptions
        {
            Players = (int?)line.Whole("players", 1, 100_000) ?? defaults.Players,
            Games = (int?)line.Whole("games", 1, 1000) ?? defaults.Games,
            Settings = SettingsChoice.Read(line) is { Folder: null } shipped
                ? shipped
                : throw new UsageException("bots -settings must be normal or cumulative: the bots play the game's own assets"),
            Seed = (int?)line.Whole("seed", int.MinValue, int.MaxValue) ?? defaults.Seed,
            Out = line.Get("out") ?? defaults.Out,
        };
    }
}
