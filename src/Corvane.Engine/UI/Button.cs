using System.Numerics;
using R3;

namespace Corvane.Engine;

/// <summary>
/// A pressable area: a click stream, an interactable flag and the image that shows it. Held, it and everything on
/// it are drawn slightly smaller; not interactable, its image is drawn in grey.
/// </summary>
public sealed class Button : Component, IPointerTarget, ISubtreeLook, IFocusable
{
    /// <summary>The size a held button (and everything on it) is drawn at.</summary>
    public const float PressedScale = 0.95f;

    private readonly Subject<Unit> _clicks = new();
    private bool _interactable = true;
    private bool _dimWhenDisabled = true;
    private Image? _targetImage;
    private bool _scaled;

    /// <summary>Emits on the main thread for every click while interactable; completes when the object is destroyed.</summary>
    public Observable<Unit> OnClick => _clicks;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ShowLook();
        }
    }

    /// <summary>The image that shows the button (drawn in grey while not interactable, unless <see cref="DimWhenDisabled"/> is off).</summary>
    public Image? TargetImage
    {
        get => _targetImage;
        set
        {
            if (_targetImage is { } previous && previous != value)
            {
                previous.Greyed = false;
            }

            _targetImage = value;
            ShowLook();
        }
    }

    /// <summary>Whether the disabled look applies; buttons that show a result while locked (judged answers) keep their colours.</summary>
    public bool DimWhenDisabled
    {
        get => _dimWhenDisabled;
        set
        {
            _dimWhenDisabled = value;
            ShowLook();
        }
    }

    /// <summary>Whether the keys' focus can land on it; off for buttons the game reaches by keys its own way.</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>Whether the pointer is held down on the button right now (drawn slightly smaller).</summary>
    public bool IsPressed { get; private set; }

    /// <summary>How many clicks the button reacted to.</summary>
    public int ClickCount { get; private set; }

    /// <summary>Whether a click would do anything now: interactable and shown.</summary>
    public bool CanBeClicked => Interactable && !IsDestroyed && SceneObject.ActiveInHierarchy;

    bool IPointerTarget.AcceptsPointer => CanBeClicked;

    bool IFocusable.CanTakeFocus => Focusable && CanBeClicked;

    (RectF Rect, float CornerRadius) IFocusable.FocusArea => (SceneObject.WorldRect, (_targetImage?.CornerRadius ?? 0f) * SceneObject.WorldTransform.Scale);

    bool IFocusable.PressFocused() => Click();

    bool IFocusable.StepFocused(int direction) => false;

    /// <summary>Clicks the button as the pointer would; returns whether it reacted.</summary>
    public bool Click()
    {
        if (!CanBeClicked)
        {
            return false;
        }

        ClickCount++;
        _clicks.OnNext(Unit.Default);
        return true;
    }

    public bool HitTest(Vector2 point) => SceneObject.WorldRect.Contains(point.X, point.Y);

    void IPointerTarget.PointerPressed(Vector2 point) => IsPressed = true;

    void IPointerTarget.PointerDragged(Vector2 point, bool over) => IsPressed = over;

    void IPointerTarget.PointerReleased(Vector2 point, bool over)
    {
        IsPressed = false;
        if (over)
        {
            Click();
        }
    }

    void IPointerTarget.PointerCancelled() => IsPressed = false;

    void ISubtreeLook.BeginLook(DrawList list, in DrawContext context)
    {
        _scaled = IsPressed;
        if (_scaled)
        {
            list.PushScaleAround(new Vector2(context.Rect.CenterX, context.Rect.CenterY), PressedScale);
        }
    }

    void ISubtreeLook.EndLook(DrawList list)
    {
        if (_scaled)
        {
            list.PopTransform();
            _scaled = false;
        }
    }

    protected override void OnCreated()
    {
        SceneObject.BlocksPointer = true;
        TargetImage ??= SceneObject.GetComponent<Image>();
    }

    protected override void OnDestroyed()
    {
        _clicks.OnCompleted();
        _clicks.Dispose();
    }

    private void ShowLook()
    {
        if (_targetImage is { } image)
        {
            image.Greyed = !_interactable && _dimWhenDisabled;
        }
    }
}
