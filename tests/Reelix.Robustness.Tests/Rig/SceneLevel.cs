namespace Reelix.Robustness.Tests.Rig;

/// <summary>What a scene holds alive: timers and frame items of its clock, and open sound channels.</summary>
public readonly record struct SceneLevel(int Timers, int FrameItems, int SoundChannels)
{
    public static SceneLevel Of(GameScene rig) =>
        new(rig.Scene.Clock.LiveTimers, rig.Scene.Clock.LiveFrameItems, rig.WatchedAudio().OpenChannels);
}
