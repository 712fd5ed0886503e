namespace Corvane.Engine;

/// <summary>A clip of fixed length that applies a function of the eased progress 0..1; it may loop.</summary>
public sealed class TweenClip : AnimationClip
{
    private readonly Action<SceneObject, float> _apply;
    private readonly Func<float, float> _easing;

    public TweenClip(float durationSeconds, Action<SceneObject, float> apply, Func<float, float>? easing = null, bool loop = false)
    {
        if (durationSeconds <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(durationSeconds), "A tween needs a positive length.");
        }

        Duration = durationSeconds;
        _apply = apply;
        _easing = easing ?? Easing.Linear;
        Loop = loop;
    }

    public float Duration { get; }

    public bool Loop { get; }

    public override bool Apply(SceneObject target, float seconds)
    {
        if (Loop)
        {
            _apply(target, _easing(seconds % Duration / Duration));
            return true;
        }

        var progress = Math.Clamp(seconds / Duration, 0f, 1f);
        _apply(target, _easing(progress));
        return progress < 1f;
    }

    public override void Interrupt(SceneObject target) => _apply(target, _easing(1f));
}
