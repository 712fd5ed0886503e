namespace Corvane.Engine;

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
