namespace Corvane.Engine.Sdl;

/// <summary>The decoded sounds by file, loaded once and shared by every voice that plays them.</summary>
internal sealed class SoundLibrary(EngineLog log) : IDisposable
{
    private readonly Dictionary<string, LoadedSound?> _sounds = new(StringComparer.Ordinal);

    /// <summary>The sound of <paramref name="filePath"/>, or null (reported once) when it cannot be loaded.</summary>
    public LoadedSound? Get(string filePath)
    {
        if (_sounds.TryGetValue(filePath, out var cached))
        {
            return cached;
        }

        LoadedSound? sound = null;
        if (!File.Exists(filePath))
        {
            log.Warning($"Sound {filePath} does not exist; it stays silent.");
        }
        else
        {
            sound = LoadedSound.Load(filePath, out var problem);
            if (sound is null)
            {
                log.Warning($"Sound {filePath} could not be decoded ({problem}); it stays silent.");
            }
        }

        _sounds[filePath] = sound;
        return sound;
    }

    /// <summary>Frees every sound; the voices that played them must be gone first.</summary>
    public void Dispose()
    {
        foreach (var sound in _sounds.Values)
        {
            sound?.Dispose();
        }

        _sounds.Clear();
    }
}
