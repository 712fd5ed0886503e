using R3;

namespace Corvane.Engine;

/// <summary>
/// A value from 0 to 1 set with the pointer along a horizontal track. A press on the slider's object (its area
/// may be larger than the track, for an easy grip) takes the pointer until it is let go: the value follows the
/// pointer along the track, clamped at both ends. The fill grows from the track's left end and the knob sits at
/// the value. Track, fill and knob are children of the slider's object.
/// </summary>
public sealed class Slider : Component
{
    private readonly Subject<float> _changes = new();
    private readonly Subject<float> _releases = new();
    private float _value;

    /// <summary>The bar the value is measured along.</summary>
    public required Image Track { get; init; }

    /// <summary>Drawn over the track from its left end up to the value.</summary>
    public required Image Fill { get; init; }

    /// <summary>Centred on the value.</summary>
    public required SceneObject Knob { get; init; }

    public bool Interactable { get; set; } = true;

    /// <summary>Setting it moves the fill and the knob without raising <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
            Layout();
        }
    }

    /// <summary>Every change the pointer makes, as it drags.</summary>
    public Observable<float> OnValueChanged => _changes;

    /// <summary>The value once the pointer lets go (also after a plain click on the track).</summary>
    public Observable<float> OnReleased => _releases;

    /// <summary>Whether the pointer can take it now: interactable and shown.</summary>
    public bool CanBeDragged => Interactable && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>Moves the value to the track point under <paramref name="canvasX"/> (the host calls it while dragging).</summary>
    internal void PointAt(float canvasX)
    {
        var track = Track.SceneObject.WorldRect;
        var value = track.Width > 0f ? Math.Clamp((canvasX - track.X) / track.Width, 0f, 1f) : 0f;
        if (value == _value)
        {
            return;
        }

        Value = value;
        _changes.OnNext(_value);
    }

    internal void Release() => _releases.OnNext(_value);

    protected override void OnCreated()
    {
        SceneObject.BlocksPointer = true;
        Layout();
    }

    protected override void OnDestroyed()
    {
        _changes.OnCompleted();
        _changes.Dispose();
        _releases.OnCompleted();
        _releases.Dispose();
    }

    private void Layout()
    {
        var track = Track.SceneObject.Rect;
        var fill = Fill.SceneObject;
        fill.Rect = new RectF(track.X, fill.Rect.Y, track.Width * _value, fill.Rect.Height);
        var knob = Knob.Rect;
        Knob.Rect = new RectF(track.X + (track.Width * _value) - (knob.Width / 2f), knob.Y, knob.Width, knob.Height);
    }
}
