namespace Corvane.Engine;

/// <summary>The port to the sound output.</summary>
public interface IAudioBackend
{
    IAudioChannel CreateChannel();

    /// <summary>All sound off (kept separately from the bus volumes).</summary>
    bool Muted { get; set; }

    float GetBusVolume(AudioBus bus);

    void SetBusVolume(AudioBus bus, float volume);
}
