namespace Corvane.Engine.Raylib;

/// <summary>
/// One audio source's voices: the main voice (an alias of the clip, or a stream for looped clips) and a few
/// aliases for one-shots layered over it.
/// </summary>
internal sealed class RaylibAudioChannel(RaylibAudioBackend backend) : IAudioChannel
{
    /// <summary>One-shots of one source that can sound at once; a further one cuts off the oldest.</summary>
    public const int OneShotVoices = 4;

    private readonly SoundVoice _main = new();
    private readonly List<SoundVoice> _oneShots = [];
    private LoopVoice? _loop;
    private bool _looping;
    private int _nextOneShot;
    private bool _closed;

    public bool IsPlaying
    {
        get
        {
            if (_closed)
            {
                return false;
            }

            var main = _looping ? _loop?.IsPlaying ?? false : _main.IsPlaying;
            return main || _oneShots.Exists(voice => voice.IsPlaying);
        }
    }

    public void Play(AudioClip clip, bool loop, float volume, float pitch, AudioBus bus)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_closed)
        {
            return;
        }

        _main.Stop();
        _loop?.Stop();
        _main.Volume = volume;
        _main.Pitch = pitch;
        _main.Bus = bus;
        _looping = loop;
        if (loop)
        {
            if (_loop?.FilePath != clip.FilePath)
            {
                _loop?.Dispose();
                _loop = LoopVoice.Open(clip.FilePath, backend.Log);
            }

            _loop?.Start(AudioLevels.Volume(volume, backend.Mixer.Gain(bus)), AudioLevels.Pitch(pitch));
        }
        else if (backend.Sounds.Get(clip.FilePath) is { } sound)
        {
            _main.Start(clip.FilePath, sound, backend.Mixer);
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
        if (voice is null && _oneShots.Count < OneShotVoices)
        {
            voice = new SoundVoice();
            _oneShots.Add(voice);
        }

        if (voice is null)
        {
            voice = _oneShots[_nextOneShot];
            _nextOneShot = (_nextOneShot + 1) % OneShotVoices;
        }

        voice.Volume = volume;
        voice.Pitch = pitch;
        voice.Bus = bus;
        voice.Start(clip.FilePath, sound, backend.Mixer);
    }

    public void Stop()
    {
        if (_closed)
        {
            return;
        }

        _main.Stop();
        _loop?.Stop();
        foreach (var voice in _oneShots)
        {
            voice.Stop();
        }
    }

    public void SetVolume(float volume)
    {
        _main.Volume = volume;
        Refresh();
    }

    public void SetPitch(float pitch)
    {
        _main.Pitch = pitch;
        Refresh();
    }

    /// <summary>Re-sends volumes and pitches (after a bus volume or mute change).</summary>
    internal void Refresh()
    {
        if (_closed)
        {
            return;
        }

        _main.Apply(backend.Mixer);
        _loop?.Apply(AudioLevels.Volume(_main.Volume, backend.Mixer.Gain(_main.Bus)), AudioLevels.Pitch(_main.Pitch));
        foreach (var voice in _oneShots)
        {
            voice.Apply(backend.Mixer);
        }
    }

    /// <summary>Keeps a looped stream flowing; called once per frame.</summary>
    internal void Feed()
    {
        if (!_closed && _looping)
        {
            _loop?.Feed();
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
        _main.Dispose();
        _loop?.Dispose();
        _loop = null;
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
