namespace Corvane.Testing;

/// <summary>
/// The canvas tests without a game give their hosts: a portrait one of a game's usual shape, so the positions they
/// lay out and assert read as a screen's would.
/// </summary>
public static class TestCanvas
{
    public const float Width = 720f;

    public const float Height = 1280f;

    public static CanvasSize Size { get; } = new(Width, Height);
}
