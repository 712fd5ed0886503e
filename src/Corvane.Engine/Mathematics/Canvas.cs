namespace Corvane.Engine;

/// <summary>The fixed logical canvas every scene lays itself out in.</summary>
public static class Canvas
{
    public const float Width = 720f;
    public const float Height = 1280f;
}
