using SDL;
using static SDL.SDL3;

namespace Corvane.Engine.Sdl;

/// <summary>
/// Sound through one SDL playback device: every voice is a stream bound to it, and SDL converts and mixes them.
/// Volumes are the channel's volume times its bus gain.
/// </summary>
public sealed unsafe class SdlAudioBackend : IAudioBackend, IDisposable
{
    public const string NoDeviceMessage = "No audio device: the game plays without sound";

    private readonly HashSet<SdlAudioChannel> _channels = [];
    private readonly SDL_AudioDeviceID _device;
    private readonly SDL_AudioSpec _deviceSpec;
    private bool _closed;

    private SdlAudioBackend(EngineLog log, SDL_AudioDeviceID device, SDL_AudioSpec deviceSpec)
    {
        Log = log;
        _device = device;
        _deviceSpec = deviceSpec;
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

    /// <summary>The format the device plays in.</summary>
    internal SDL_AudioSpec DeviceSpec => _deviceSpec;

    /// <summary>
    /// Starts SDL's audio on its own, so a failing sound system never takes the window with it, and opens the
    /// default playback device; returns null (with one warning) when there is none. Call it on the thread that
    /// runs the window: SDL takes the first thread that starts any part of it as its main thread.
    /// </summary>
    public static SdlAudioBackend? TryOpen(EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        AlsaMessages.Silence();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            log.Warning($"{NoDeviceMessage} ({SDL_GetError()}).");
            return null;
        }

        var device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        SDL_AudioSpec spec;
        int frames;
        if (device == 0 || !SDL_GetAudioDeviceFormat(device, &spec, &frames))
        {
            log.Warning($"{NoDeviceMessage} ({SDL_GetError()}).");
            if (device != 0)
            {
                SDL_CloseAudioDevice(device);
            }

            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }

        log.Info($"Sound on {SDL_GetAudioDeviceName(device)} through {SDL_GetCurrentAudioDriver()}: {spec.freq} Hz, {spec.channels} channels, {SDL_GetAudioFormatName(spec.format)}, {frames} frames a buffer.");
        return new SdlAudioBackend(log, device, spec);
    }

    public IAudioChannel CreateChannel()
    {
        var channel = new SdlAudioChannel(this);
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

    /// <summary>Silences and frees every channel, then the sounds, then closes the device and SDL's audio.</summary>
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
        SDL_CloseAudioDevice(_device);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    /// <summary>A new voice on the device, or null (reported) when SDL gives no stream.</summary>
    internal StreamVoice? CreateVoice()
    {
        var voice = StreamVoice.Create(_device, _deviceSpec, out var problem);
        if (voice is null)
        {
            Log.Warning($"No sound voice could be opened ({problem}); that sound stays silent.");
        }

        return voice;
    }

    internal void Forget(SdlAudioChannel channel) => _channels.Remove(channel);

    private void RefreshAll()
    {
        foreach (var channel in _channels)
        {
            channel.Refresh();
        }
    }
}
