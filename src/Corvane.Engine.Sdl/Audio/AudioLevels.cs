namespace Corvane.Engine.Sdl;

/// <summary>What the device is given for a voice's settings.</summary>
internal static class AudioLevels
{
    private const float LowestPitch = 0.05f;

    public static float Volume(float volume, float busGain) => Math.Max(0f, volume) * busGain;

    /// <summary>A pitch of zero or below would stop the voice dead; it plays very slowly instead.</summary>
    public static float Pitch(float pitch) => float.IsFinite(pitch) ? Math.Max(LowestPitch, pitch) : 1f;
}
