using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Corvane.Engine.Raylib;

/// <summary>The decoded sounds by file, loaded once; channels play aliases of them so their voices overlap.</summary>
internal sealed class SoundLibrary(EngineLog log) : IDisposable
{
    private readonly Dictionary<string, Sound?> _sounds = new(StringComparer.Ordinal);

    /// <summary>The sound of <paramref name="filePath"/>, or null (reported once) when it cannot be loaded.</summary>
    public Sound? Get(string filePath)
    {
        if (_sounds.TryGetValue(filePath, out var cached))
        {
            return cached;
        }

        Sound? sound = null;
        if (!File.Exists(filePath))
        {
            log.Warning($"Sound {filePath} does not exist; it stays silent.");
        }
        else
        {
            var loaded = LoadSound(filePath);
            if (IsSoundValid(loaded))
            {
                sound = loaded;
            }
            else
            {
                log.Warning($"Sound {filePath} could not be decoded; it stays silent.");
            }
        }

        _sounds[filePath] = sound;
        return sound;
    }

    /// <summary>Unloads every sound; the aliases made from them must be gone first.</summary>
    public void Dispose()
    {
        foreach (var sound in _sounds.Values)
        {
            if (sound is { } loaded)
            {
                UnloadSound(loaded);
            }
        }

        _sounds.Clear();
    }
}
