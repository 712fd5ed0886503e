using R3;

namespace Corvane.Engine;

/// <summary>A pressable area: a click stream, an interactable flag and the image that shows it.</summary>
public sealed class Button : Component
{
    private readonly Subject<Unit> _clicks = new();

    /// <summary>Emits on the main thread for every click while interactable; completes when the object is destroyed.</summary>
    public Observable<Unit> OnClick => _clicks;

    public bool Interactable { get; set; } = true;

    /// <summary>The image that shows the button (drawn desaturated while not interactable, unless <see cref="DimWhenDisabled"/> is off).</summary>
    public Image? TargetImage { get; set; }

    /// <summary>Whether the disabled look applies; buttons that show a result while locked (judged answers) keep their colours.</summary>
    public bool DimWhenDisabled { get; set; } = true;

    /// <summary>Whether the pointer is held down on the button right now (the host sets it; drawn slightly smaller).</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>How many clicks the button reacted to.</summary>
    public int ClickCount { get; private set; }

    /// <summary>Whether a click would do anything now: interactable and shown.</summary>
    public bool CanBeClicked => Interactable && !IsDestroyed && SceneObject.ActiveInHierarchy;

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
}
