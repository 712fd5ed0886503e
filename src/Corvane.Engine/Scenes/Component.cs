namespace Corvane.Engine;

/// <summary>Behaviour attached to a scene object. Moments run in the order created, started, destroyed.</summary>
public abstract class Component
{
    private SceneObject? _sceneObject;

    /// <summary>The object this component belongs to.</summary>
    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public Scene Scene => SceneObject.Scene;

    /// <summary>The clock of the scene that owns this component; its timers die with the scene.</summary>
    public SceneClock Clock => Scene.Clock;

    public bool IsDestroyed { get; private set; }

    internal bool HasStarted { get; private set; }

    internal void Attach(SceneObject owner) => _sceneObject = owner;

    internal void RunStart()
    {
        if (HasStarted || IsDestroyed)
        {
            return;
        }

        HasStarted = true;
        OnStart();
    }

    internal void RunDestroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        OnDestroyed();
    }

    internal void RunCreated() => OnCreated();

    /// <summary>Runs once, right after the component was added.</summary>
    protected virtual void OnCreated()
    {
    }

    /// <summary>Runs once, on the first frame the object is active in the hierarchy.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Runs once, when the object is destroyed (also by a scene load).</summary>
    protected virtual void OnDestroyed()
    {
    }
}
