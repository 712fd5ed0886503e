using System.Numerics;
using Corvane.Engine;
using Corvane.Scripts.Domain;

namespace Corvane.Scripts.EngineDelivery.Views;

/// <summary>
/// "Stop": the resting cells drop in from above, overshoot a little and settle well inside the settle time. With
/// reduced motion they slide a short way in a shorter time and land without the overshoot.
/// </summary>
public sealed class ReelStopClip(SceneObject strip, SceneObject resting, float cellHeight, ComfortChoices? comfort) : AnimationClip
{
    private const float Seconds = 0.55f;
    private const float ReducedSeconds = 0.25f;

    private bool _reduced;

    public override void Begin(SceneObject target)
    {
        _reduced = comfort?.ReducedMotion ?? false;
        strip.SetActive(false);
        resting.SetActive(true);
    }

    public override bool Apply(SceneObject target, float seconds)
    {
        var progress = Math.Clamp(seconds / (_reduced ? ReducedSeconds : Seconds), 0f, 1f);

        // OutBack overshoots by about 10% of the travel; 0.8 of a cell keeps the bounce near 8% of a cell.
        var travel = cellHeight * (_reduced ? 0.25f : 0.8f);
        var eased = _reduced ? Easing.OutCubic(progress) : Easing.OutBack(progress);
        resting.Offset = new Vector2(0f, -travel * (1f - eased));
        return progress < 1f;
    }

    public override void Interrupt(SceneObject target) => resting.Offset = Vector2.Zero;
}
