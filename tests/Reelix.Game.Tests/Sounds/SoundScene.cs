using Corvane.Sound;

namespace Reelix.Game.Tests.Sounds;

/// <summary>A headless scene holding one sound manager on the object "Audio", with a recording audio backend.</summary>
internal sealed class SoundScene : IDisposable
{
    public SoundScene(Sound[] sounds, string? resourceRoot = null)
    {
        Host = new HeadlessHost(new HeadlessHostOptions { Canvas = ReelixGame.Canvas, Seed = 7, ResourceRoot = resourceRoot, ThrowOnErrors = false, Audio = new RecordingAudioBackend() });
        Host.RegisterScene("Sound", scene => Manager = scene.CreateObject("Audio").AddComponent(new SoundManager { sounds = sounds }));
        Host.LoadScene("Sound");
    }

    public HeadlessHost Host { get; }

    public SoundManager Manager { get; private set; } = null!;

    public RecordingAudioBackend Audio => (RecordingAudioBackend)Host.Audio;

    public IEnumerable<string> Warnings => Host.Log.Entries.Where(entry => entry.Type == LogType.Warning).Select(entry => entry.Message);

    public static AudioClip Clip(string name) => new($"Sounds/{name}", $"/clips/{name}.wav", TimeSpan.FromSeconds(1));

    public AudioSource Source(string childName) =>
        Host.Get("Audio/" + childName).GetComponent<AudioSource>() ?? throw new InvalidOperationException($"{childName} has no audio source.");

    public void Dispose() => Host.Dispose();
}
