namespace Corvane.SoundPackage.Tests;

/// <summary>A headless host with the player's template registered and an empty scene loaded; the package starts fresh.</summary>
internal sealed class SoundScene : IDisposable
{
    public const string SceneName = "Sound";

    public SoundScene(string? resourceRoot = null, bool throwOnErrors = true, int seed = 1)
    {
        SoundManager.ResetForTests();
        Host = new HeadlessHost(new HeadlessHostOptions { Canvas = TestCanvas.Size, ResourceRoot = resourceRoot, ThrowOnErrors = throwOnErrors, Seed = seed, Audio = new RecordingAudioBackend() });
        SoundManagerTemplate.Register(Host.Services.Resources);
        Host.RegisterScene(SceneName, _ => { });
        Host.LoadScene(SceneName);
    }

    public HeadlessHost Host { get; }

    public RecordingAudioBackend Audio => (RecordingAudioBackend)Host.Audio;

    public IReadOnlyList<RecordedPlay> Plays => Audio.Plays;

    public SoundManagerView View => SoundManager.View ?? throw new InvalidOperationException("No player was created.");

    public List<SoundManagerView> PlayersInScene => Host.Scene.FindAll<SoundManagerView>();

    public static AudioClip Clip(string name) => new(name, name + ".wav", TimeSpan.FromSeconds(1));

    public void Dispose()
    {
        SoundManager.ResetForTests();
        Host.Dispose();
    }
}
