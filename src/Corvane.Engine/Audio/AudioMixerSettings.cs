namespace Corvane.Engine;

/// <summary>Bus volumes and mute, shared by the backends.</summary>
public sealed class AudioMixerSettings
{
    private float _music = 1f;
    private float _effects = 1f;

    public bool Muted { get; set; }

    public float Get(AudioBus bus) => bus == AudioBus.Music ? _music : _effects;

    public void Set(AudioBus bus, float volume)
    {
        var clamped = Math.Clamp(volume, 0f, 1f);
        if (bus == AudioBus.Music)
        {
            _music = clamped;
        }
        else
        {
            _effects = clamped;
        }
    }

    /// <summary>The gain a voice on <paramref name="bus"/> is played with.</summary>
    public float Gain(AudioBus bus) => Muted ? 0f : Get(bus);
}
