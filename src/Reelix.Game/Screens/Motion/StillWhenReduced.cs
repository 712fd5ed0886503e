using Corvane.Engine;
using Corvane.Scripts.Domain;

namespace Corvane.Scripts.EngineDelivery.Views;

/// <summary>
/// A pulsing or swaying clip that holds its target at rest while the player asks for reduced motion, and plays
/// again as soon as they no longer do.
/// </summary>
public sealed class StillWhenReduced(AnimationClip moving, ComfortChoices comfort) : AnimationClip
{
    public override void Begin(SceneObject target) => moving.Begin(target);

    public override bool Apply(SceneObject target, float seconds)
    {
        // The clip runs as ever, so it ends when it would; only its motion is taken back.
        var going = moving.Apply(target, seconds);
        if (comfort.ReducedMotion)
        {
            target.Scale = 1f;
            target.Offset = System.Numerics.Vector2.Zero;
        }

        return going;
    }

    public override void Interrupt(SceneObject target) => moving.Interrupt(target);
}
