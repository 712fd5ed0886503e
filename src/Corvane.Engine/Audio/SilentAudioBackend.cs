namespace Corvane.Engine;

/// <summary>Used when there is no sound device: every call succeeds and nothing is heard.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly AudioMixerSettings _mixer = new();

    public bool Muted
    {
        get => _mixer.Muted;
        set => _mixer.Muted = value;
    }

    public IAudioChannel CreateChannel() => new SilentChannel();

    public float GetBusVolume(AudioBus bus) => _mixer.Get(bus);

    public void SetBusVolume(AudioBus bus, float volume) => _mixer.Set(bus, volume);

    private sealed class SilentChannel : IAudioChannel
    {
        public bool IsPlaying => false;

        public void Play(AudioClip clip, bool loop, float volume, float pitch, AudioBus bus)
        {
        }

        public void PlayOneShot(AudioClip clip, float volume, float pitch, AudioBus bus)
        {
        }

        public void Stop()
        {
        }

        public void SetVolume(float volume)
        {
        }

        public void SetPitch(float pitch)
        {
        }

        public void Dispose()
        {
        }
    }
}
