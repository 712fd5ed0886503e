using Corvane.Engine;

namespace Corvane.Sound;

/// <summary>
/// One configured sound: the name callers ask for, its clip, and the base volume and pitch that every play varies
/// around at random.
/// </summary>
public sealed class Sound
{
    private AudioSource? audioSource;

    public string name { get; init; } = string.Empty;

    /// <summary>Null leaves the sound silent; its source is still bound.</summary>
    public AudioClip? audioClip { get; init; }

    public bool loop { get; init; }

    public float volume { get; init; } = 1f;

    public float pitch { get; init; } = 1f;

    /// <summary>Full width of the random volume change per play, as a fraction of <see cref="volume"/>.</summary>
    public float randomVolume { get; init; } = 0.1f;

    /// <summary>Full width of the random pitch change per play, as a fraction of <see cref="pitch"/>.</summary>
    public float randomPitch { get; init; } = 0.1f;

    /// <summary>The mixer group, so music and effects can be turned down apart.</summary>
    public AudioBus bus { get; init; } = AudioBus.Effects;

    public void SetSource(AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        audioSource = source;
        source.Loop = loop;
        source.Bus = bus;
        source.Clip = audioClip;
    }

    /// <summary>Plays with a freshly drawn volume and pitch; a one-shot layers over what the source plays, otherwise the clip restarts.</summary>
    public void Play(bool canReplay, bool playOneShoot)
    {
        if (audioSource is null || (!canReplay && audioSource.IsPlaying))
        {
            return;
        }

        var random = audioSource.Scene.Services.Random;
        audioSource.Volume = volume * (1f + random.Range(-randomVolume / 2f, randomVolume / 2f));
        audioSource.Pitch = pitch * (1f + random.Range(-randomPitch / 2f, randomPitch / 2f));
        if (playOneShoot)
        {
            audioSource.PlayOneShot(audioSource.Clip);
        }
        else
        {
            audioSource.Play();
        }
    }

    public void Stop()
    {
        if (audioSource is { IsPlaying: true })
        {
            audioSource.Stop();
        }
    }

    /// <summary>Sets the source's volume as given; the next play draws its own again.</summary>
    public void SetVolume(float volume)
    {
        if (audioSource is not null)
        {
            audioSource.Volume = volume;
        }
    }
}
