using static Raylib_cs.Raylib;

namespace Corvane.Engine.Raylib;

/// <summary>
/// Sound through raylib's audio device. Each channel plays its own aliases of the shared decoded sounds, so
/// channels overlap; looped clips are streamed. Volumes are the channel's volume times its bus gain.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    public const string NoDeviceMessage = "No audio device: the game plays without sound";

    private readonly HashSet<RaylibAudioChannel> _channels = [];
    private bool _closed;

    private RaylibAudioBackend(EngineLog log)
    {
        Log = log;
        Sounds = new SoundLibrary(log);
    }

    public bool Muted
    {
        get => Mixer.Muted;
        set
        {
            Mixer.Muted = value;
            RefreshAll();
        }
    }

    internal EngineLog Log { get; }

    internal AudioMixerSettings Mixer { get; } = new();

    internal SoundLibrary Sounds { get; }

    /// <summary>Opens the default audio device, or returns null (with one warning) when there is none.</summary>
    public static RaylibAudioBackend? TryOpen(EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        AlsaMessages.Silence();
        InitAudioDevice();
        if (!IsAudioDeviceReady())
        {
            log.Warning(NoDeviceMessage);
            return null;
        }

        return new RaylibAudioBackend(log);
    }

    public IAudioChannel CreateChannel()
    {
        var channel = new RaylibAudioChannel(this);
        if (_closed)
        {
            channel.Close();
        }
        else
        {
            _channels.Add(channel);
        }

        return channel;
    }

    public float GetBusVolume(AudioBus bus) => Mixer.Get(bus);

    public void SetBusVolume(AudioBus bus, float volume)
    {
        Mixer.Set(bus, volume);
        RefreshAll();
    }

    /// <summary>Keeps looped streams flowing; call once per frame.</summary>
    public void Update()
    {
        foreach (var channel in _channels)
        {
            channel.Feed();
        }
    }

    /// <summary>Silences and frees every channel, then the sounds, then closes the device.</summary>
    public void Dispose()
    {
        if (_closed)
        {
            return;
        }

        _closed = true;
        foreach (var channel in _channels)
        {
            channel.Close();
        }

        _channels.Clear();
        Sounds.Dispose();
        CloseAudioDevice();
    }

    internal void Forget(RaylibAudioChannel channel) => _channels.Remove(channel);

    private void RefreshAll()
    {
        foreach (var channel in _channels)
        {
            channel.Refresh();
        }
    }
}
