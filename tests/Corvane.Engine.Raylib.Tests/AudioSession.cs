namespace Corvane.Engine.Raylib.Tests;

/// <summary>Drives the raylib audio backend through a whole session and prints what the channels report.</summary>
internal static class AudioSession
{
    public const int NoDevice = 3;

    public static int Run(string folder)
    {
        using var log = new EngineLog(Console.Out);
        RaylibTraceLog.Attach(log);
        var backend = RaylibAudioBackend.TryOpen(log);
        if (backend is null)
        {
            return NoDevice;
        }

        var clip = WriteTone(Path.Combine(folder, "tone.wav"));
        var music = backend.CreateChannel();
        var effects = backend.CreateChannel();

        music.Play(clip, loop: true, volume: 0.5f, pitch: 1f, AudioBus.Music);
        for (var frame = 0; frame < 30; frame++)
        {
            backend.Update();
        }

        Console.WriteLine($"loop playing: {music.IsPlaying}");
        for (var shot = 0; shot < RaylibAudioChannel.OneShotVoices + 2; shot++)
        {
            effects.PlayOneShot(clip, 1f, 1f + (shot * 0.1f), AudioBus.Effects);
        }

        effects.Play(clip, loop: false, volume: 1f, pitch: 0f, AudioBus.Effects);
        backend.Muted = true;
        backend.SetBusVolume(AudioBus.Music, 0.25f);
        music.SetVolume(0.8f);
        music.Stop();
        Console.WriteLine($"loop after stop: {music.IsPlaying}");
        music.Play(clip, loop: true, volume: 1f, pitch: 1f, AudioBus.Music);
        music.Dispose();

        backend.Dispose();
        effects.Play(clip, loop: true, volume: 1f, pitch: 1f, AudioBus.Effects);
        Console.WriteLine($"after shutdown: {effects.IsPlaying}");
        effects.Dispose();
        backend.CreateChannel().Play(clip, loop: false, volume: 1f, pitch: 1f, AudioBus.Effects);
        RaylibTraceLog.Detach();
        return log.ErrorCount == 0 ? 0 : 1;
    }

    /// <summary>A quarter second of a quiet 440 Hz tone, 16-bit mono PCM.</summary>
    private static AudioClip WriteTone(string path)
    {
        const int rate = 22050;
        const int samples = rate / 4;
        using (var writer = new BinaryWriter(File.Create(path)))
        {
            writer.Write("RIFF"u8);
            writer.Write(36 + (samples * 2));
            writer.Write("WAVEfmt "u8);
            writer.Write(16);
            writer.Write((short)1);
            writer.Write((short)1);
            writer.Write(rate);
            writer.Write(rate * 2);
            writer.Write((short)2);
            writer.Write((short)16);
            writer.Write("data"u8);
            writer.Write(samples * 2);
            for (var i = 0; i < samples; i++)
            {
                writer.Write((short)(Math.Sin(i * 2 * Math.PI * 440 / rate) * 4000));
            }
        }

        return new AudioClip("Tone", path, TimeSpan.FromSeconds(0.25));
    }
}
