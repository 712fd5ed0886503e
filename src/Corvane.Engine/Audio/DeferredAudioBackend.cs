namespace Corvane.Engine;

/// <summary>
/// Stands in for the sound output until it is opened, once the first frame is on screen: opening a device takes
/// milliseconds the first frame need not wait for. Bus volumes and mute set before then carry over, channels handed
/// out before then move onto the real output, and a loop started before (the menu's music) starts as it opens; a
/// one-shot asked for before it opens is dropped, since it would sound late.
/// </summary>
public sealed class DeferredAudioBackend(Func<IAudioBackend?> open) : IAudioBackend, IDisposable
{
    private readonly AudioMixerSettings _mixer = new();
    private readonly List<DeferredAudioChannel> _waiting = [];
    private IAudioBackend? _opened;
    private bool _disposed;

    /// <summary>The real output once <see cref="Open"/> ran: the opened device's, or the silent one.</summary>
    public IAudioBackend? Opened => _opened;

    /// <summary>Whether <see cref="Open"/> found a device.</summary>
    public bool HasDevice { get; private set; }

    public bool Muted
    {
        get => _opened?.Muted ?? _mixer.Muted;
        set
        {
            _mixer.Muted = value;
            _opened?.Muted = value;
        }
    }

    public float GetBusVolume(AudioBus bus) => _opened?.GetBusVolume(bus) ?? _mixer.Get(bus);

    public void SetBusVolume(AudioBus bus, float volume)
    {
        _mixer.Set(bus, volume);
        _opened?.SetBusVolume(bus, volume);
    }

    public IAudioChannel CreateChannel()
    {
        if (_opened is { } opened)
        {
            return opened.CreateChannel();
        }

        var channel = new DeferredAudioChannel(this);
        _waiting.Add(channel);
        return channel;
    }

    /// <summary>Opens the real output (the first call only; silence when there is none) and moves the channels onto it.</summary>
    public void Open()
    {
        if (_opened is not null || _disposed)
        {
            return;
        }

        var device = open();
        HasDevice = device is not null;
        var opened = device ?? new SilentAudioBackend();
        opened.Muted = _mixer.Muted;
        foreach (var bus in Enum.GetValues<AudioBus>())
        {
            opened.SetBusVolume(bus, _mixer.Get(bus));
        }

        _opened = opened;
        foreach (var channel in _waiting)
        {
            channel.Attach(opened.CreateChannel());
        }

        _waiting.Clear();
    }

    public void Dispose()
    {
        _disposed = true;
        _waiting.Clear();
        (_opened as IDisposable)?.Dispose();
    }

    internal void Forget(DeferredAudioChannel channel) => _waiting.Remove(channel);
}
