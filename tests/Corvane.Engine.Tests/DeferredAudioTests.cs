/*
 * Checks what a DeferredAudioBackend does with calls made before Open and after it. Earlier calls
 * are not replayed one by one: the mute, the bus volume and the loop still playing reach the real
 * output in their latest state. The first test supplies a RecordingAudioBackend to inspect, the
 * second a factory that returns null for a missing device.
 */
namespace Corvane.Engine.Tests;

public sealed class DeferredAudioTests
{
    private static readonly AudioClip Music = new("Music", "Music.wav", TimeSpan.FromSeconds(32));
    private static readonly AudioClip Click = new("Click", "Click.wav", TimeSpan.FromSeconds(0.1));

    [Fact]
    public void What_is_asked_before_the_output_opens_reaches_it_as_it_opens_except_late_one_shots()
    {
        var real = new RecordingAudioBackend();
        using var audio = new DeferredAudioBackend(() => real);
        audio.Muted = true;
        audio.SetBusVolume(AudioBus.Music, 0.35f);
        var music = audio.CreateChannel();
        var effects = audio.CreateChannel();
        var dropped = audio.CreateChannel();
        music.Play(Music, loop: true, volume: 0.5f, pitch: 1f, AudioBus.Music);
        music.SetVolume(0.8f);
        // Neither this one-shot nor the non-looping Play after it may sound once the output opens.
        effects.PlayOneShot(Click, 1f, 1f, AudioBus.Effects);
        effects.Play(Click, loop: false, volume: 1f, pitch: 1f, AudioBus.Effects);
        dropped.Play(Music, loop: true, volume: 1f, pitch: 1f, AudioBus.Music);
        // Disposing a channel before Open withdraws its loop, which leaves one play to expect.
        dropped.Dispose();
        Assert.True(music.IsPlaying);
        Assert.Empty(real.Plays);

        audio.Open();

        var play = Assert.Single(real.Plays);
        // The volume is the later 0.8, not the 0.5 given to Play. The bus gain is 0 despite the
        // 0.35 set on the bus, so the mute must already hold when the loop starts.
        Assert.Equal(new RecordedPlay("Music", 0.8f, 1f, Loop: true, OneShot: false, AudioBus.Music, BusGain: 0f), play);
        Assert.True(real.Muted);
        Assert.Equal(0.35f, real.GetBusVolume(AudioBus.Music));
        Assert.True(audio.HasDevice);

        // From now on everything goes straight through.
        effects.PlayOneShot(Click, 1f, 1f, AudioBus.Effects);
        audio.CreateChannel().Play(Click, loop: false, volume: 1f, pitch: 1f, AudioBus.Effects);
        audio.Muted = false;
        // The loop started by Open, plus the one-shot and the play on the new channel.
        Assert.Equal(3, real.Plays.Count);
        Assert.False(real.Muted);
    }

    [Fact]
    public void Without_a_device_the_game_goes_on_silent_and_a_stopped_loop_never_starts()
    {
        using var audio = new DeferredAudioBackend(() => null);
        var music = audio.CreateChannel();
        music.Play(Music, loop: true, volume: 1f, pitch: 1f, AudioBus.Music);
        music.Stop();
        Assert.False(music.IsPlaying);

        audio.Open();

        Assert.False(audio.HasDevice);
        Assert.IsType<SilentAudioBackend>(audio.Opened);
        music.Play(Music, loop: true, volume: 1f, pitch: 1f, AudioBus.Music);
        // Before Open a loop reports itself as playing even with no output; once the silent
        // backend is in place, it does not.
        Assert.False(music.IsPlaying);
    }
}
