using Corvane.Scripts.EngineDelivery.Scenes;

namespace Reelix.Designer;

/// <summary>"-settings normal|cumulative" of the commands that play games: which shipped settings asset they use.</summary>
internal static class SettingsOption
{
    public const string Name = "settings";
    public const string Normal = "normal";

    public static string? Read(CommandLine line)
    {
        ArgumentNullException.ThrowIfNull(line);
        var settings = line.Get(Name);
        return settings is null or Normal or "cumulative"
            ? settings
            : throw new UsageException($"-settings must be normal or cumulative, found \"{settings}\"");
    }

    public static string Asset(string settings) =>
        settings == "cumulative" ? ReelixSceneOptions.CumulativeSettings : ReelixSceneOptions.NormalSettings;
}
