namespace Reelix.Designer.Playtest;

/// <summary>The bots command's options, checked.</summary>
internal sealed record BotSessionsOptions
{
    public const string Usage = "bots [-players N] [-games G] [-settings normal|cumulative] [-seed S] [-out analytics folder]";

    private static readonly string[] Names = ["players", "games", SettingsOption.Name, "seed", "out"];

    public int Players { get; init; } = 40;

    /// <summary>Games each player starts, in one run of the game.</summary>
    public int Games { get; init; } = 6;

    public string Settings { get; init; } = SettingsOption.Normal;

    public int Seed { get; init; } = 1;

    public string Out { get; init; } = "designer-reports/bot-events";

    public string SettingsAsset => SettingsOption.Asset(Settings);

    public static BotSessionsOptions Parse(IReadOnlyList<string> tokens)
    {
        var line = new CommandLine(tokens, Names);
        line.RefuseBareWords("bots");
        var defaults = new BotSessionsOptions();
        return new BotSessionsOptions
        {
            Players = (int?)line.Whole("players", 1, 100_000) ?? defaults.Players,
            Games = (int?)line.Whole("games", 1, 1000) ?? defaults.Games,
            Settings = SettingsOption.Read(line) ?? defaults.Settings,
            Seed = (int?)line.Whole("seed", int.MinValue, int.MaxValue) ?? defaults.Seed,
            Out = line.Get("out") ?? defaults.Out,
        };
    }
}
