namespace Corvane.Engine;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}
