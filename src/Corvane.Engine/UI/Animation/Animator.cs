using R3;

namespace Corvane.Engine;

/// <summary>
/// Plays the clip named by a trigger on its object, one clip at a time, on the scene's frame clock. A clip runs
/// on scene time, so while its object is hidden it asks for no frames and, shown again, goes on where it would be.
/// </summary>
public sealed class Animator : Component
{
    private const int KeptTriggers = 32;
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private readonly Queue<string> _triggers = new();
    private AnimationClip? _playing;
    private long _startedAt;
    private IDisposable? _frames;
    private IDisposable? _shown;

    /// <summary>The latest trigger set, or empty.</summary>
    public string LastTrigger { get; private set; } = string.Empty;

    /// <summary>The latest triggers in order (at most 32), for tests.</summary>
    public IReadOnlyCollection<string> Triggers => _triggers;

    public int TriggerCount { get; private set; }

    /// <summary>Whether a clip is running now.</summary>
    public bool IsPlaying => _playing is not null;

    public Animator AddClip(string trigger, AnimationClip clip)
    {
        _clips[trigger] = clip;
        return this;
    }

    public void SetTrigger(string trigger)
    {
        ArgumentNullException.ThrowIfNull(trigger);
        LastTrigger = trigger;
        TriggerCount++;
        if (_triggers.Count == KeptTriggers)
        {
            _triggers.Dequeue();
        }

        _triggers.Enqueue(trigger);
        if (!_clips.TryGetValue(trigger, out var clip) || IsDestroyed)
        {
            return;
        }

        _playing?.Interrupt(SceneObject);
        _playing = clip;
        _startedAt = Clock.Time.GetTimestamp();
        clip.Begin(SceneObject);
        clip.Apply(SceneObject, 0f);
        Resume();
    }

    protected override void OnCreated() =>
        _shown = Scene.ActiveChanged.Subscribe(this, static (_, animator) => animator.Resume());

    protected override void OnDestroyed()
    {
        _shown?.Dispose();
        _frames?.Dispose();
        _frames = null;
        _playing = null;
    }

    private void Resume()
    {
        if (_playing is not null && !IsDestroyed && SceneObject.ActiveInHierarchy)
        {
            _frames ??= Observable.EveryUpdate(Clock.Frames).Subscribe(this, static (_, animator) => animator.Step());
        }
    }

    private void Step()
    {
        if (_playing is null || IsDestroyed || !SceneObject.ActiveInHierarchy)
        {
            _frames?.Dispose();
            _frames = null;
            return;
        }

        var seconds = (float)Clock.Time.GetElapsedTime(_startedAt).TotalSeconds;
        if (!_playing.Apply(SceneObject, seconds))
        {
            _playing = null;
            _frames?.Dispose();
            _frames = null;
        }
    }
}
