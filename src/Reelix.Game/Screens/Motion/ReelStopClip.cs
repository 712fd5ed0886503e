using System.Numerics;
using Corvane.Engine;

namespace Corvane.Scripts.EngineDelivery.Views;

/// <summary>"Stop": the resting cells drop in from above, overshoot a little and settle well inside the settle time.</summary>
public sealed class ReelStopClip(SceneObject strip, SceneObject resting, float cellHeight) : AnimationClip
{
    private const float Seconds = 0.55f;

    public override void Begin(SceneObject target)
    {
        strip.SetActive(false);
        resting.SetActive(true);
    }

    public override bool Apply(SceneObject target, float seconds)
    {
        var progress = Math.Clamp(seconds / Seconds, 0f, 1f);
        // OutBack overshoots by about 10% of the travel; a third of a cell keeps the bounce near 8% of a cell.
        var travel = cellHeight * 0.8f;
        resting.Offset = new Vector2(0f, -travel * (1f - Easing.OutBack(progress)));
        return progress < 1f;
    }

    public override void Interrupt(SceneObject target) => resting.Offset = Vector2.Zero;
}
