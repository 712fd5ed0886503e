using SDL;
using static SDL.SDL3;

namespace Corvane.Engine.Sdl;

/// <summary>A decoded sound in SDL's memory, in its file's own format; the streams that play it convert it.</summary>
internal sealed unsafe class LoadedSound : IDisposable
{
    private byte* _samples;

    private LoadedSound(SDL_AudioSpec spec, byte* samples, int length)
    {
        Spec = spec;
        _samples = samples;
        Length = length;
    }

    public SDL_AudioSpec Spec { get; }

    public nint Samples => (nint)_samples;

    /// <summary>The length in bytes, whole sample frames only.</summary>
    public int Length { get; }

    /// <summary>Loads a WAV file, or returns null with the reason.</summary>
    public static LoadedSound? Load(string filePath, out string? problem)
    {
        SDL_AudioSpec spec;
        byte* samples;
        uint length;
        if (!SDL_LoadWAV(filePath, &spec, &samples, &length))
        {
            problem = SDL_GetError();
            return null;
        }

        var frame = SDL_AUDIO_FRAMESIZE(spec);
        var whole = frame > 0 ? (int)Math.Min(length, int.MaxValue) / frame * frame : 0;
        if (whole == 0)
        {
            SDL_free(samples);
            problem = "it holds no samples";
            return null;
        }

        problem = null;
        return new LoadedSound(spec, samples, whole);
    }

    /// <summary>Frees the samples; every stream that was handed them must be cleared or destroyed first.</summary>
    public void Dispose()
    {
        if (_samples is not null)
        {
            SDL_free(_samples);
            _samples = null;
        }
    }
}
