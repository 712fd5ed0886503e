using Corvane.Engine;

namespace Package.Scripts;

/// <summary>
/// The designer's list of clips per sound type, read from the settings asset "SoundDatabase". Several entries
/// may share a type; per type the clips keep the file's order.
/// </summary>
public sealed class SoundDatabase
{
    public const string PATH = "SoundDatabase";

    public SoundDatabase(IReadOnlyList<SoundData> soundDatas) => SoundDatas = [.. soundDatas];

    public SoundData[] SoundDatas { get; }

    /// <summary>
    /// Reads the asset and its clips. A missing or broken asset is reported and gives an empty database; an entry
    /// without a known type or a readable clip is reported and left out.
    /// </summary>
    public static SoundDatabase Load(ResourceLoader resources, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentNullException.ThrowIfNull(log);
        SoundDatabaseFile? file;
        try
        {
            file = resources.LoadAsset(PATH, SoundDatabaseJsonContext.Default.SoundDatabaseFile);
        }
        catch (AssetLoadException error)
        {
            log.Error($"The sound database cannot be loaded: {error.Message}");
            return new SoundDatabase([]);
        }

        if (file?.SoundDatas is null)
        {
            log.Warning($"The sound database {PATH}.json under {resources.Root} is missing or has no \"SoundDatas\" list; the sound package plays nothing.");
            return new SoundDatabase([]);
        }

        var soundDatas = new List<SoundData>();
        for (var index = 0; index < file.SoundDatas.Length; index++)
        {
            var entry = file.SoundDatas[index];
            if (entry?.type is not { } type || !Enum.IsDefined(type) || string.IsNullOrWhiteSpace(entry.clip))
            {
                log.Warning($"{PATH}.json: entry {index} needs a known \"type\" and a \"clip\" path; it is left out.");
                continue;
            }

            // A missing or unreadable clip is reported once by the loader.
            if (resources.LoadClip(entry.clip) is { } clip)
            {
                soundDatas.Add(new SoundData(type, clip));
            }
        }

        return new SoundDatabase(soundDatas);
    }
}
