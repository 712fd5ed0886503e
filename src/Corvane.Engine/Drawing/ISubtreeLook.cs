namespace Corvane.Engine;

/// <summary>
/// A component that changes how its object and everything under it is drawn (a held button drawn smaller):
/// <see cref="BeginLook"/> runs before the object draws, <see cref="EndLook"/> after its last descendant.
/// </summary>
public interface ISubtreeLook
{
    void BeginLook(DrawList list, in DrawContext context);

    void EndLook(DrawList list);
}
