namespace Corvane.Engine.Sdl;

/// <summary>What the device is given for a voice's settings.</summary>
internal static class AudioLevels
{
    private const float LowestPitch = 0.05f;

    public static float Volume(float volume, float busGain) => Math.Max(0f, volume) * busGain;

    /// <summary>
    /// A mono sound on a device with more channels is spread at equal power (each channel at 1/√2, 3 dB down), so it
    /// sounds as loud as the same sound in stereo; SDL itself copies it into every channel at full level.
    /// </summary>
    public static float Spread(int soundChannels, int deviceChannels) =>
        soundChannels == 1 && deviceChannels > 1 ? MathF.Sqrt(0.5f) : 1f;

    /// <summary>A pitch of zero or below would stop the voice dead; it plays very slowly instead.</summary>
    public static float Pitch(float pitch) => float.IsFinite(pitch) ? Math.Max(LowestPitch, pitch) : 1f;
}
