namespace Corvane.Engine;

/// <summary>Plays clips through one channel of the host's audio backend.</summary>
public sealed class AudioSource : Component
{
    private IAudioChannel? _channel;
    private float _volume = 1f;
    private float _pitch = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public AudioBus Bus { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = value;
            _channel?.SetVolume(value);
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            _channel?.SetPitch(value);
        }
    }

    public bool IsPlaying => _channel?.IsPlaying ?? false;

    /// <summary>Starts the clip from its beginning (a playing clip restarts).</summary>
    public void Play()
    {
        if (Clip is not null && _channel is not null)
        {
            _channel.Play(Clip, Loop, _volume, _pitch, Bus);
        }
    }

    /// <summary>Plays <paramref name="clip"/> once, layered over what the source plays.</summary>
    public void PlayOneShot(AudioClip? clip)
    {
        if (clip is not null && _channel is not null)
        {
            _channel.PlayOneShot(clip, _volume, _pitch, Bus);
        }
    }

    public void Stop() => _channel?.Stop();

    protected override void OnCreated() => _channel = Scene.Services.Audio.CreateChannel();

    protected override void OnDestroyed()
    {
        _channel?.Dispose();
        _channel = null;
    }
}
