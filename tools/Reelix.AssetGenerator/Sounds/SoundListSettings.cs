namespace Reelix.AssetGenerator.Sounds;

/// <summary>How the game's sound list plays a sound; the random widths are fractions of volume and pitch.</summary>
public sealed record SoundListSettings(bool Loop, double Volume, double Pitch, double RandomVolume, double RandomPitch)
{
    public static SoundListSettings Effect(double volume, double randomPitch) => new(false, volume, 1.0, 0.1, randomPitch);
}
