namespace Corvane.Engine.Sdl;

/// <summary>
/// One audio source's voices: the main voice (looped or not) and a few voices for one-shots layered over it.
/// </summary>
internal sealed class SdlAudioChannel(SdlAudioBackend backend) : IAudioChannel
{
    /// <summary>One-shots of one source that can sound at once; a further one cuts off the oldest.</summary>
    public const int OneShotVoices = 4;

    private readonly List<StreamVoice> _oneShots = [];
    private StreamVoice? _main;
    private float _volume = 1f;
    private float _pitch = 1f;
    private AudioBus _bus;
    private int _nextOneShot;
    private bool _closed;

    public bool IsPlaying => !_closed && ((_main?.IsPlaying ?? false) || _oneShots.Exists(voice => voice.IsPlaying));

    public void Play(AudioClip clip, bool loop, float volume, float pitch, AudioBus bus)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_closed)
        {
            return;
        }

        _main?.Stop();
        _volume = volume;
        _pitch = pitch;
        _bus = bus;
        if (backend.Sounds.Get(clip.FilePath) is not { } sound)
        {
            return;
        }

        _main ??= backend.CreateVoice();
        if (_main is not null)
        {
            _main.Volume = volume;
            _main.Pitch = pitch;
            _main.Bus = bus;
            _main.Start(clip.FilePath, sound, loop, backend.Mixer);
        }
    }

    public void PlayOneShot(AudioClip clip, float volume, float pitch, AudioBus bus)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_closed || backend.Sounds.Get(clip.FilePath) is not { } sound)
        {
            return;
        }

        var voice = _oneShots.Find(candidate => !candidate.IsPlaying);
        if (voice is null && _oneShots.Count < OneShotVoices && backend.CreateVoice() is { } added)
        {
            voice = added;
            _oneShots.Add(voice);
        }

        if (voice is null)
        {
            if (_oneShots.Count == 0)
            {
                return;
            }

            voice = _oneShots[_nextOneShot % _oneShots.Count];
            _nextOneShot = (_nextOneShot + 1) % OneShotVoices;
        }

        voice.Volume = volume;
        voice.Pitch = pitch;
        voice.Bus = bus;
        voice.Start(clip.FilePath, sound, loop: false, backend.Mixer);
    }

    public void Stop()
    {
        if (_closed)
        {
            return;
        }

        _main?.Stop();
        foreach (var voice in _oneShots)
        {
            voice.Stop();
        }
    }

    public void SetVolume(float volume)
    {
        _volume = volume;
        Refresh();
    }

    public void SetPitch(float pitch)
    {
        _pitch = pitch;
        Refresh();
    }

    /// <summary>Re-sends volumes and pitches (after a bus volume or mute change).</summary>
    internal void Refresh()
    {
        if (_closed)
        {
            return;
        }

        if (_main is not null)
        {
            _main.Volume = _volume;
            _main.Pitch = _pitch;
            _main.Bus = _bus;
            _main.Apply(backend.Mixer);
        }

        foreach (var voice in _oneShots)
        {
            voice.Apply(backend.Mixer);
        }
    }

    /// <summary>Frees the voices; the channel stays silent afterwards (also when the backend shuts down first).</summary>
    internal void Close()
    {
        if (_closed)
        {
            return;
        }

        _closed = true;
        _main?.Dispose();
        _main = null;
        foreach (var voice in _oneShots)
        {
            voice.Dispose();
        }

        _oneShots.Clear();
    }

    public void Dispose()
    {
        Close();
        backend.Forget(this);
    }
}
