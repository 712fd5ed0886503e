using System.Numerics;
using R3;

namespace Corvane.Engine;

/// <summary>
/// A value from 0 to 1 set with the pointer along a horizontal track. A press on the slider's object (its area
/// may be larger than the track, for an easy grip) takes the pointer until it is let go: the value follows the
/// pointer along the track, clamped at both ends. The fill grows from the track's left end and the knob sits at
/// the value, drawn larger while dragged; not interactable, track, fill and knob are drawn in grey. Track, fill and
/// knob are children of the slider's object. Focused, Left and Right move it by <see cref="KeyStep"/>.
/// </summary>
public sealed class Slider : Component, IPointerTarget, IFocusable
{
    /// <summary>The knob's size while the pointer holds it.</summary>
    public const float DraggedKnobScale = 1.2f;

    private readonly Subject<float> _changes = new();
    private readonly Subject<float> _releases = new();
    private float _value;
    private bool _interactable = true;

    /// <summary>The bar the value is measured along.</summary>
    public required Image Track { get; init; }

    /// <summary>Drawn over the track from its left end up to the value.</summary>
    public required Image Fill { get; init; }

    /// <summary>Centred on the value.</summary>
    public required SceneObject Knob { get; init; }

    /// <summary>How far one press of Left or Right moves the focused slider.</summary>
    public float KeyStep { get; init; } = 0.1f;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ShowLook();
        }
    }

    /// <summary>Whether the pointer holds the slider now.</summary>
    public bool IsDragged { get; private set; }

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

    bool IPointerTarget.AcceptsPointer => CanBeDragged;

    bool IFocusable.CanTakeFocus => CanBeDragged;

    (RectF Rect, float CornerRadius) IFocusable.FocusArea
    {
        get
        {
            // Round what is drawn (the knob's band across the whole width), not the taller touch area, so the ring
            // keeps off the caption and the value above it.
            var rect = SceneObject.WorldRect;
            var knob = Knob.WorldRect;
            var band = new RectF(rect.X, knob.Y, rect.Width, knob.Height);
            return (band, band.Height / 2f);
        }
    }

    bool IFocusable.PressFocused() => false;

    /// <summary>A step is a whole change, as a click on the track is: both streams hear of it. At an end it stays put.</summary>
    bool IFocusable.StepFocused(int direction)
    {
        // Rounded, so steps of a tenth land on tenths and not beside them.
        var value = MathF.Round(Math.Clamp(_value + (direction * KeyStep), 0f, 1f), 4);

        if (value != _value)
        {
            Value = value;
            _changes.OnNext(_value);
            _releases.OnNext(_value);
        }

        return true;
    }

    public bool HitTest(Vector2 point) => SceneObject.WorldRect.Contains(point.X, point.Y);

    void IPointerTarget.PointerPressed(Vector2 point)
    {
        ShowDragged(true);
        PointAt(point.X);
    }

    void IPointerTarget.PointerDragged(Vector2 point, bool over) => PointAt(point.X);

    void IPointerTarget.PointerReleased(Vector2 point, bool over)
    {
        PointAt(point.X);
        ShowDragged(false);
        _releases.OnNext(_value);
    }

    void IPointerTarget.PointerCancelled() => ShowDragged(false);

    /// <summary>Moves the value to the track point under <paramref name="canvasX"/>.</summary>
    private void PointAt(float canvasX)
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

    protected override void OnCreated()
    {
        SceneObject.BlocksPointer = true;
        Layout();
        ShowLook();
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

    private void ShowDragged(bool dragged)
    {
        IsDragged = dragged;
        Knob.Scale = dragged ? DraggedKnobScale : 1f;
    }

    private void ShowLook()
    {
        var grey = !_interactable;
        Track.Greyed = grey;
        Fill.Greyed = grey;
        if (Knob.GetComponent<Image>() is { } knob)
        {
            knob.Greyed = grey;
        }
    }
}
