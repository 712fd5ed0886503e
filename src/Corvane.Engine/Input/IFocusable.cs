namespace Corvane.Engine;

/// <summary>
/// A component the keys and the pad can reach through the focus (buttons and sliders are): shown with a ring while
/// focused, pressed with Enter or the pad's South button, stepped with Left and Right where it has a value.
/// </summary>
public interface IFocusable
{
    /// <summary>Whether it can take the focus now (interactable and shown).</summary>
    bool CanTakeFocus { get; }

    /// <summary>What the focus ring goes round, in canvas units, and the corner radius it follows.</summary>
    (RectF Rect, float CornerRadius) FocusArea { get; }

    /// <summary>Pressed through the focus; returns whether it reacted.</summary>
    bool PressFocused();

    /// <summary>One step of its value towards <paramref name="direction"/> (−1 left, +1 right); false when it has no value to step.</summary>
    bool StepFocused(int direction);
}
