using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Corvane.Engine.Raylib;

/// <summary>
/// A looped clip, streamed: a stream wraps around without the gap a restarted sound would leave (a music loop
/// must not click). It has to be fed every frame.
/// </summary>
internal sealed class LoopVoice : IDisposable
{
    private readonly Music _music;

    private LoopVoice(string filePath, Music music)
    {
        FilePath = filePath;
        _music = music;
    }

    public string FilePath { get; }

    public bool IsPlaying => IsMusicStreamPlaying(_music);

    public static LoopVoice? Open(string filePath, EngineLog log)
    {
        if (!File.Exists(filePath))
        {
            log.Warning($"Sound {filePath} does not exist; it stays silent.");
            return null;
        }

        var music = LoadMusicStream(filePath);
        if (!IsMusicValid(music))
        {
            log.Warning($"Sound {filePath} could not be opened as a stream; it stays silent.");
            return null;
        }

        music.Looping = true;
        return new LoopVoice(filePath, music);
    }

    public void Start(float volume, float pitch)
    {
        StopMusicStream(_music);
        Apply(volume, pitch);
        PlayMusicStream(_music);
    }

    public void Apply(float volume, float pitch)
    {
        SetMusicVolume(_music, volume);
        SetMusicPitch(_music, pitch);
    }

    public void Feed() => UpdateMusicStream(_music);

    public void Stop() => StopMusicStream(_music);

    public void Dispose()
    {
        StopMusicStream(_music);
        UnloadMusicStream(_music);
    }
}
