using Corvane.Engine;

namespace Reelix.Robustness.Tests.Rig;

/// <summary>
/// A silent backend that counts plays and catches a channel played after its audio source was destroyed:
/// that would be a sound of a scene that is gone.
/// </summary>
public sealed class WatchedAudioBackend : IAudioBackend
{
    private readonly AudioMixerSettings _mixer = new();

    public int PlayCount { get; private set; }

    public int OpenChannels { get; private set; }

    public int PlaysAfterDispose { get; private set; }

    public bool Muted
    {
        get => _mixer.Muted;
        set => _mixer.Muted = value;
    }

    public IAudioChannel CreateChannel()
    {
        OpenChannels++;
        return new Channel(this);
    }

    public float GetBusVolume(AudioBus bus) => _mixer.Get(bus);

    public void SetBusVolume(AudioBus bus, float volume) => _mixer.Set(bus, volume);

    private sealed class Channel(WatchedAudioBackend owner) : IAudioChannel
    {
        private bool _disposed;

        public bool IsPlaying { get; private set; }

        public void Play(AudioClip clip, bool loop, float volume, float pitch, AudioBus bus) => Played();

        public void PlayOneShot(AudioClip clip, float volume, float pitch, AudioBus bus) => Played();

        public void Stop() => IsPlaying = false;

        public void SetVolume(float volume)
        {
        }

        public void SetPitch(float pitch)
        {
        }

        public void Dispose()
        {
            if (!_disposed)
            {
                _disposed = true;
                IsPlaying = false;
                owner.OpenChannels--;
            }
        }

        private void Played()
        {
            owner.PlayCount++;
            if (_disposed)
            {
                owner.PlaysAfterDispose++;
                return;
            }

            IsPlaying = true;
        }
    }
}
