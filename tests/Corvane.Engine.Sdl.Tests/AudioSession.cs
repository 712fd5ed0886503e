using System.Runtime.InteropServices;

namespace Corvane.Engine.Sdl.Tests;

/// <summary>
/// Drives the SDL audio backend through a session on SDL's disk driver, which writes the mixed output to a file,
/// then reads that file back and prints what was heard: the music's level, any gap in the loop, the effect over
/// it, the silence of mute.
/// </summary>
internal static class AudioSession
{
    public const int NoDevice = 3;

    // The disk driver's own format: 16-bit stereo at 44.1 kHz (checked when the device opens).
    private const int Rate = 44100;
    private const int FrameBytes = 2 * sizeof(short);

    public static int OpenOnly()
    {
        using var log = new EngineLog(Console.Out);
        using var backend = SdlAudioBackend.TryOpen(log);
        Console.WriteLine($"backend: {(backend is null ? "none" : "open")}");
        return backend is null ? NoDevice : 0;
    }

    public static int Run(string folder)
    {
        var output = Environment.GetEnvironmentVariable("SDL_AUDIO_DISK_OUTPUT_FILE")!;
        using var log = new EngineLog(Console.Out);
        var backend = SdlAudioBackend.TryOpen(log);
        if (backend is null)
        {
            return NoDevice;
        }

        var spec = backend.DeviceSpec;
        if (spec.freq != Rate || spec.channels != 2 || spec.format != SDL.SDL_AudioFormat.SDL_AUDIO_S16LE)
        {
            Console.WriteLine($"unexpected device format: {spec.freq} Hz, {spec.channels} channels, {spec.format}");
            return 1;
        }

        // A loop far shorter than the wait, so it wraps around many times; the effect is louder than the music.
        var loop = ToneFile.Write(Path.Combine(folder, "loop.wav"), seconds: 0.1, peak: 0.5, frequency: 450);
        var effect = ToneFile.Write(Path.Combine(folder, "effect.wav"), seconds: 0.3, peak: 0.5, rate: 22050, channels: 2, frequency: 1000);
        var music = backend.CreateChannel();
        var effects = backend.CreateChannel();
        backend.SetBusVolume(AudioBus.Music, 0.5f);

        var musicStart = Written(output);
        music.Play(loop, loop: true, volume: 1f, pitch: 1f, AudioBus.Music);
        WaitFor(output, musicStart, seconds: 1.5);
        Console.WriteLine($"loop playing: {music.IsPlaying}");

        var effectStart = Written(output);
        effects.PlayOneShot(effect, 1f, 1f, AudioBus.Effects);
        WaitFor(output, effectStart, seconds: 0.6);
        Console.WriteLine($"effect done: {!effects.IsPlaying}");

        var muteStart = Written(output);
        backend.Muted = true;
        WaitFor(output, muteStart, seconds: 0.6);
        var end = Written(output);

        music.Stop();
        Console.WriteLine($"loop after stop: {music.IsPlaying}");
        for (var shot = 0; shot < SdlAudioChannel.OneShotVoices + 2; shot++)
        {
            effects.PlayOneShot(effect, 1f, 1f + (shot * 0.1f), AudioBus.Effects);
        }

        effects.Play(loop, loop: false, volume: 1f, pitch: 0f, AudioBus.Effects);
        music.Play(loop, loop: true, volume: 1f, pitch: 1f, AudioBus.Music);
        music.Dispose();
        backend.Dispose();
        effects.Play(loop, loop: true, volume: 1f, pitch: 1f, AudioBus.Effects);
        Console.WriteLine($"after shutdown: {effects.IsPlaying}");
        effects.Dispose();
        backend.CreateChannel().Play(loop, loop: false, volume: 1f, pitch: 1f, AudioBus.Effects);

        var samples = Array.ConvertAll(MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(output).AsSpan(0, (int)end)).ToArray(), sample => sample / 32768f);
        Report(samples, Frame(musicStart), Frame(effectStart), Frame(muteStart));
        return log.ErrorCount == 0 ? 0 : 1;
    }

    private static void Report(float[] samples, int musicStart, int effectStart, int muteStart)
    {
        var margin = Rate / 10;
        var heard = Array.FindIndex(samples, musicStart * 2, sample => Math.Abs(sample) > 0.001f) / 2;
        Console.WriteLine($"music starts after: {(heard - musicStart) * 1000 / Rate} ms");
        Console.WriteLine($"music peak: {Peak(samples, heard + margin, effectStart):F3}");
        Console.WriteLine($"longest gap: {LongestQuiet(samples, heard, muteStart) * 1000.0 / Rate:F1} ms");
        Console.WriteLine($"effect peak: {Peak(samples, effectStart, effectStart + (3 * margin)):F3}");
        Console.WriteLine($"muted peak: {Peak(samples, muteStart + (2 * margin), samples.Length / 2):F4}");
    }

    private static float Peak(float[] samples, int fromFrame, int toFrame)
    {
        var peak = 0f;
        for (var i = fromFrame * 2; i < toFrame * 2 && i < samples.Length; i++)
        {
            peak = Math.Max(peak, Math.Abs(samples[i]));
        }

        return peak;
    }

    /// <summary>The longest run of frames that are silent on both channels.</summary>
    private static int LongestQuiet(float[] samples, int fromFrame, int toFrame)
    {
        int longest = 0, run = 0;
        for (var frame = fromFrame; frame < toFrame && (frame * 2) + 1 < samples.Length; frame++)
        {
            var quiet = Math.Abs(samples[frame * 2]) < 0.001f && Math.Abs(samples[(frame * 2) + 1]) < 0.001f;
            run = quiet ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }

        return longest;
    }

    private static long Written(string path) => File.Exists(path) ? new FileInfo(path).Length / FrameBytes * FrameBytes : 0;

    private static int Frame(long bytes) => (int)(bytes / FrameBytes);

    /// <summary>Waits until the device has written <paramref name="seconds"/> of sound after <paramref name="from"/>.</summary>
    private static void WaitFor(string path, long from, double seconds)
    {
        var target = from + (long)(seconds * Rate) * FrameBytes;
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (Written(path) < target && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(5);
        }
    }
}
