namespace Corvane.Engine;

/// <summary>A channel of the <see cref="DeferredAudioBackend"/>: it keeps a loop asked for until the real channel exists.</summary>
internal sealed class DeferredAudioChannel(DeferredAudioBackend owner) : IAudioChannel
{
    private IAudioChannel? _real;
    private (AudioClip Clip, float Volume, float Pitch, AudioBus Bus)? _loop;
    private bool _disposed;

    public bool IsPlaying => _real?.IsPlaying ?? _loop is not null;

    public void Play(AudioClip clip, bool loop, float volume, float pitch, AudioBus bus)
    {
        if (_real is { } real)
        {
            real.Play(clip, loop, volume, pitch, bus);
            return;
        }

        _loop = loop ? (clip, volume, pitch, bus) : null;
    }

    public void PlayOneShot(AudioClip clip, float volume, float pitch, AudioBus bus) => _real?.PlayOneShot(clip, volume, pitch, bus);

    public void Stop()
    {
        _loop = null;
        _real?.Stop();
    }

    public void SetVolume(float volume)
    {
        if (_loop is { } loop)
        {
            _loop = loop with { Volume = volume };
        }

        _real?.SetVolume(volume);
    }

    public void SetPitch(float pitch)
    {
        if (_loop is { } loop)
        {
            _loop = loop with { Pitch = pitch };
        }

        _real?.SetPitch(pitch);
    }

    /// <summary>Moves onto <paramref name="real"/>, starting the loop asked for meanwhile.</summary>
    public void Attach(IAudioChannel real)
    {
        if (_disposed)
        {
            real.Dispose();
            return;
        }

        _real = real;
        if (_loop is { } loop)
        {
            real.Play(loop.Clip, loop: true, loop.Volume, loop.Pitch, loop.Bus);
            _loop = null;
        }
    }

    public void Dispose()
    {
        _disposed = true;
        _loop = null;
        _real?.Dispose();
        owner.Forget(this);
    }
}
