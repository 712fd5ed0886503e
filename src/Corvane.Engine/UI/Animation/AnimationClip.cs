namespace Corvane.Engine;

/// <summary>An animation written in code: it changes its target's looks as time passes.</summary>
public abstract class AnimationClip
{
    /// <summary>Called when the clip starts on <paramref name="target"/>.</summary>
    public virtual void Begin(SceneObject target)
    {
    }

    /// <summary>Applies the clip at <paramref name="seconds"/> since it began; returns false once it is finished.</summary>
    public abstract bool Apply(SceneObject target, float seconds);

    /// <summary>Called when another clip takes over before this one finished.</summary>
    public virtual void Interrupt(SceneObject target)
    {
    }
}
