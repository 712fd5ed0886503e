using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// A component the pointer can press (a button, a slider, the cells' focus ring). The host hit-tests in draw
/// order, gives a press to the topmost target under it, and from then on sends that target every move and the
/// release, wherever the pointer goes, until the release or until the target no longer takes the pointer.
/// </summary>
public interface IPointerTarget
{
    /// <summary>Whether a press would be taken now (interactable and shown).</summary>
    bool AcceptsPointer { get; }

    /// <summary>Whether <paramref name="point"/> (canvas units) lies on the target.</summary>
    bool HitTest(Vector2 point);

    void PointerPressed(Vector2 point);

    /// <summary>The held pointer is at <paramref name="point"/>; <paramref name="over"/> tells whether the target is the topmost one there.</summary>
    void PointerDragged(Vector2 point, bool over);

    /// <summary>The pointer was let go at <paramref name="point"/>; released <paramref name="over"/> the target, it is a click.</summary>
    void PointerReleased(Vector2 point, bool over);

    /// <summary>The press ends without a release (the target was hidden or disabled meanwhile).</summary>
    void PointerCancelled();
}
