namespace Corvane.Testing;

/// <summary>
/// A backend for the headless host that remembers every call: what played, how loud, at what pitch.
/// A channel counts as playing from <c>Play</c> until <c>Stop</c>.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly AudioMixerSettings _mixer = new();
    private readonly List<RecordedPlay> _plays = [];
    private readonly int _keep;

    /// <param name="keep">How many plays are remembered (older ones are dropped) so long runs stay small.</param>
    public RecordingAudioBackend(int keep = 10_000) => _keep = keep;

    public IReadOnlyList<RecordedPlay> Plays => _plays;

    public int PlayCount { get; private set; }

    public bool Muted
    {
        get => _mixer.Muted;
        set => _mixer.Muted = value;
    }

    public IAudioChannel CreateChannel() => new Channel(this);

    public float GetBusVolume(AudioBus bus) => _mixer.Get(bus);

    public void SetBusVolume(AudioBus bus, float volume) => _mixer.Set(bus, volume);

    public void Clear() => _plays.Clear();

    private void Record(RecordedPlay play)
    {
        PlayCount++;
        if (_plays.Count == _keep)
        {
            _plays.RemoveAt(0);
        }

        _plays.Add(play);
    }

    private sealed class Channel(RecordingAudioBackend owner) : IAudioChannel
    {
        public bool IsPlaying { get; private set; }

        public float Volume { get; private set; }

        public void Play(AudioClip clip, bool loop, float volume, float pitch, AudioBus bus)
        {
            IsPlaying = true;
            Volume = volume;
            owner.Record(new RecordedPlay(clip.ResourcePath, volume, pitch, loop, OneShot: false, bus, owner._mixer.Gain(bus)));
        }

        public void PlayOneShot(AudioClip clip, float volume, float pitch, AudioBus bus)
        {
            IsPlaying = true;
            owner.Record(new RecordedPlay(clip.ResourcePath, volume, pitch, Loop: false, OneShot: true, bus, owner._mixer.Gain(bus)));
        }

        public void Stop() => IsPlaying = false;

        public void SetVolume(float volume) => Volume = volume;

        public void SetPitch(float pitch)
        {
        }

        public void Dispose() => IsPlaying = false;
    }
}
