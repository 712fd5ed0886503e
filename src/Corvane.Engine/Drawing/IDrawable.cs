namespace Corvane.Engine;

/// <summary>A component that shows something: it writes its own commands into the frame's draw list.</summary>
public interface IDrawable
{
    void Draw(DrawList list, in DrawContext context);
}
