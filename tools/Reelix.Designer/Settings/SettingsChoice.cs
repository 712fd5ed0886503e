using Corvane.Engine;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Scenes;

namespace Reelix.Designer.Settings;

/// <summary>
/// Which settings asset a command plays: a shipped one by name (normal, cumulative) or any settings file. A file is
/// read by the game's own loader from its folder, so it gets the game's own messages.
/// </summary>
internal sealed record SettingsChoice(string Label, string? Folder, string Asset)
{
    public const string OptionName = "settings";

    public static SettingsChoice Normal { get; } = new("normal", null, ReelixSceneOptions.NormalSettings);

    public static SettingsChoice Cumulative { get; } = new("cumulative", null, ReelixSceneOptions.CumulativeSettings);

    /// <summary>"normal", "cumulative", or a path ending in .json.</summary>
    public static SettingsChoice Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text == Normal.Label)
        {
            return Normal;
        }

        if (text == Cumulative.Label)
        {
            return Cumulative;
        }

        if (!text.EndsWith(".json", StringComparison.OrdinalIgnoreCase) || Path.GetFileName(text).Length <= ".json".Length)
        {
            throw new UsageException($"-settings must be normal or cumulative or a settings file ending in .json, found \"{text}\"");
        }

        var full = Path.GetFullPath(text);
        return new SettingsChoice(text, Path.GetDirectoryName(full), Path.GetFileNameWithoutExtension(full));
    }

    /// <summary>The -settings option of <paramref name="line"/>, or normal.</summary>
    public static SettingsChoice Read(CommandLine line)
    {
        ArgumentNullException.ThrowIfNull(line);
        return line.Get(OptionName) is { } text ? Parse(text) : Normal;
    }

    /// <summary>Reads and checks the asset; a missing or broken one fails naming the file and the field.</summary>
    public JackpotGameSettings Load(string resourceRoot, EngineLog log) =>
        JackpotGameSettings.Load(new ResourceLoader(Folder ?? resourceRoot, log), Asset);

    /// <summary>The file behind the choice, for the reports' headings: a shipped asset as it stands in the repository.</summary>
    public string File => Folder is null ? $"Assets/Resources/{Asset}.json" : Path.Combine(Folder, Asset + ".json");
}
