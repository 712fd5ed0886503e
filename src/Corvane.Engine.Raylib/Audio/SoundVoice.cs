using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Corvane.Engine.Raylib;

/// <summary>One playable alias of a loaded sound, with its own volume, pitch and bus; re-aliased for another file.</summary>
internal sealed class SoundVoice : IDisposable
{
    private Sound _alias;

    public string? FilePath { get; private set; }

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public AudioBus Bus { get; set; }

    public bool IsPlaying => FilePath is not null && IsSoundPlaying(_alias);

    public void Start(string filePath, Sound sound, AudioMixerSettings mixer)
    {
        if (FilePath != filePath)
        {
            Release();
            _alias = LoadSoundAlias(sound);
            FilePath = filePath;
        }

        StopSound(_alias);
        Apply(mixer);
        PlaySound(_alias);
    }

    /// <summary>Sends the voice's volume (times its bus gain) and pitch to the device.</summary>
    public void Apply(AudioMixerSettings mixer)
    {
        if (FilePath is null)
        {
            return;
        }

        SetSoundVolume(_alias, AudioLevels.Volume(Volume, mixer.Gain(Bus)));
        SetSoundPitch(_alias, AudioLevels.Pitch(Pitch));
    }

    public void Stop()
    {
        if (FilePath is not null)
        {
            StopSound(_alias);
        }
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (FilePath is null)
        {
            return;
        }

        StopSound(_alias);
        UnloadSoundAlias(_alias);
        FilePath = null;
    }
}
