using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Corvane.Engine.Sdl;

/// <summary>
/// One voice: an SDL audio stream bound to the device, which converts and mixes it. A looped sound is queued
/// again from SDL's audio thread whenever the stream runs low, so the loop wraps around without a gap and does
/// not depend on the frame rate.
/// </summary>
internal sealed unsafe class StreamVoice : IDisposable
{
    private readonly GCHandle _self;
    private readonly int _deviceChannels;
    private SDL_AudioStream* _stream;
    private SDL_AudioSpec _input;
    private LoadedSound? _sound;

    // Read by the audio thread, which holds the stream's lock while it asks for more.
    private LoadedSound? _loop;

    private StreamVoice(SDL_AudioStream* stream, SDL_AudioSpec input)
    {
        _stream = stream;
        _input = input;
        _deviceChannels = input.channels;
        _self = GCHandle.Alloc(this);
        SDL_SetAudioStreamGetCallback(stream, &TopUp, GCHandle.ToIntPtr(_self));
    }

    public string? FilePath { get; private set; }

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public AudioBus Bus { get; set; }

    public bool IsPlaying => _stream is not null && _sound is not null && (_loop is not null || SDL_GetAudioStreamQueued(_stream) > 0);

    /// <summary>A stream bound to <paramref name="device"/>, or null (with SDL's reason) when SDL refuses one.</summary>
    public static StreamVoice? Create(SDL_AudioDeviceID device, SDL_AudioSpec deviceSpec, out string? problem)
    {
        var stream = SDL_CreateAudioStream(&deviceSpec, &deviceSpec);
        if (stream is null || !SDL_BindAudioStream(device, stream))
        {
            problem = SDL_GetError();
            if (stream is not null)
            {
                SDL_DestroyAudioStream(stream);
            }

            return null;
        }

        problem = null;
        return new StreamVoice(stream, deviceSpec);
    }

    /// <summary>Plays <paramref name="sound"/> from its start, cutting off what the voice played.</summary>
    public void Start(string filePath, LoadedSound sound, bool loop, AudioMixerSettings mixer)
    {
        if (_stream is null)
        {
            return;
        }

        Stop();
        var spec = sound.Spec;
        if (spec.format != _input.format || spec.channels != _input.channels || spec.freq != _input.freq)
        {
            SDL_SetAudioStreamFormat(_stream, &spec, null);
            _input = spec;
        }

        FilePath = filePath;
        _sound = sound;
        Apply(mixer);
        SDL_LockAudioStream(_stream);
        _loop = loop ? sound : null;
        Queue(sound);
        if (!loop)
        {
            // Nothing follows a one-shot: the resampler gives out its last samples too.
            SDL_FlushAudioStream(_stream);
        }

        SDL_UnlockAudioStream(_stream);
    }

    /// <summary>Sends the voice's volume (times its bus gain) and pitch to the stream.</summary>
    public void Apply(AudioMixerSettings mixer)
    {
        if (_stream is null)
        {
            return;
        }

        var spread = _sound is { } sound ? AudioLevels.Spread(sound.Spec.channels, _deviceChannels) : 1f;
        SDL_SetAudioStreamGain(_stream, AudioLevels.Volume(Volume, mixer.Gain(Bus)) * spread);
        SDL_SetAudioStreamFrequencyRatio(_stream, AudioLevels.Pitch(Pitch));
    }

    public void Stop()
    {
        if (_stream is null)
        {
            return;
        }

        SDL_LockAudioStream(_stream);
        _loop = null;
        SDL_ClearAudioStream(_stream);
        SDL_UnlockAudioStream(_stream);
        _sound = null;
    }

    /// <summary>Destroys the stream (SDL unbinds it first); the voice stays silent afterwards.</summary>
    public void Dispose()
    {
        if (_stream is null)
        {
            return;
        }

        SDL_DestroyAudioStream(_stream);
        _stream = null;
        _sound = null;
        _loop = null;
        _self.Free();
    }

    // The stream holds no copy: the sound's samples stay in place until the library frees them, after the voices.
    private void Queue(LoadedSound sound) => SDL_PutAudioStreamDataNoCopy(_stream, sound.Samples, sound.Length, null, 0);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void TopUp(nint self, SDL_AudioStream* stream, int additional, int total)
    {
        if (GCHandle.FromIntPtr(self).Target is not StreamVoice { _loop: { } loop })
        {
            return;
        }

        // At least one whole pass stays queued, so a slow audio thread never finds the loop empty.
        var wanted = additional + loop.Length;
        while (SDL_GetAudioStreamQueued(stream) < wanted)
        {
            if (!SDL_PutAudioStreamDataNoCopy(stream, loop.Samples, loop.Length, null, 0))
            {
                return;
            }
        }
    }
}
