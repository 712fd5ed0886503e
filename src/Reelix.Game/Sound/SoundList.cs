using Corvane.Engine;

namespace Corvane.Sound;

/// <summary>
/// Reads the designer's sound list and loads its clips. Faults never stop the game: a missing or broken list is an
/// error and gives no sounds, a missing clip is a warning and leaves that sound silent, odd values are warned about
/// and replaced by usable ones.
/// </summary>
public static class SoundList
{
    public const string FILE_PATH = "Sound/SoundList";

    /// <summary>Loads the list and reports faults to the running host's log.</summary>
    public static Sound[] Load(ResourceLoader resources, string path = FILE_PATH) => Load(resources, Current.Log, path);

    public static Sound[] Load(ResourceLoader resources, EngineLog log, string path = FILE_PATH)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentNullException.ThrowIfNull(log);
        SoundListData? data;
        try
        {
            data = resources.LoadAsset(path, SoundJsonContext.Default.SoundListData);
        }
        catch (AssetLoadException error)
        {
            log.Error($"The sound list cannot be loaded, so the game plays without sound: {error.Message}");
            return [];
        }

        if (data?.sounds is null)
        {
            log.Error($"The sound list {path}.json under {resources.Root} is missing or has no \"sounds\" list; the game plays without sound.");
            return [];
        }

        var file = path + ".json";
        var sounds = new List<Sound>(data.sounds.Length);
        var firstEntryByName = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var index = 0; index < data.sounds.Length; index++)
        {
            var entry = data.sounds[index];
            if (entry is null || string.IsNullOrEmpty(entry.name))
            {
                log.Warning($"{file}: entry {index} has no name; it is skipped.");
                continue;
            }

            var where = $"{file}: sound \"{entry.name}\" (entry {index})";
            if (!Enum.GetNames<SoundType>().Contains(entry.name, StringComparer.Ordinal))
            {
                log.Warning($"{where} is not one of the names the game asks for ({string.Join(", ", Enum.GetNames<SoundType>())}); nothing will play it.");
            }

            if (!firstEntryByName.TryAdd(entry.name, index))
            {
                log.Warning($"{where} repeats the name of entry {firstEntryByName[entry.name]}; only that first one is played.");
            }

            sounds.Add(new Sound
            {
                name = entry.name,
                audioClip = LoadClip(resources, log, entry.audioClip, where),
                loop = entry.loop,
                volume = InRange(entry.volume, 0f, 1f, "volume", where, log),
                pitch = InRange(entry.pitch, 0.5f, 1.5f, "pitch", where, log),
                randomVolume = InRange(entry.randomVolume, 0f, 0.5f, "randomVolume", where, log),
                randomPitch = InRange(entry.randomPitch, 0f, 0.5f, "randomPitch", where, log),
                bus = BusOf(entry.bus, where, log),
            });
        }

        return [.. sounds];
    }

    private static AudioClip? LoadClip(ResourceLoader resources, EngineLog log, string? clipPath, string where)
    {
        if (string.IsNullOrWhiteSpace(clipPath))
        {
            log.Warning($"{where} names no audioClip; it stays silent.");
            return null;
        }

        var clipFile = resources.ResolveFile(clipPath, ".wav");
        if (clipFile is null)
        {
            return null;
        }

        if (!File.Exists(clipFile))
        {
            log.Warning($"{where}: the clip {clipFile} does not exist; the sound stays silent.");
            return null;
        }

        return resources.LoadClip(clipPath);
    }

    private static float InRange(float value, float min, float max, string field, string where, EngineLog log)
    {
        if (value >= min && value <= max)
        {
            return value;
        }

        var used = float.IsNaN(value) ? min : Math.Clamp(value, min, max);
        log.Warning($"{where}: {field} {value} is outside {min}..{max}; {used} is used.");
        return used;
    }

    private static AudioBus BusOf(string? bus, string where, EngineLog log)
    {
        switch (bus)
        {
            case null or nameof(AudioBus.Effects):
                return AudioBus.Effects;
            case nameof(AudioBus.Music):
                return AudioBus.Music;
        }

        log.Warning($"{where}: bus \"{bus}\" is neither \"Music\" nor \"Effects\"; \"Effects\" is used.");
        return AudioBus.Effects;
    }
}
