using System.Globalization;

namespace Corvane.Engine;

/// <summary>
/// The logical canvas a game lays its scenes out on, in canvas units. The game gives it when it makes a host; the
/// host letterboxes it into the window, and the engine's rules that speak of the whole canvas read it from the scene.
/// </summary>
public sealed record CanvasSize
{
    public CanvasSize(float width, float height)
    {
        if (!(width > 0f) || !(height > 0f) || !float.IsFinite(width) || !float.IsFinite(height))
        {
            throw new ArgumentOutOfRangeException(nameof(width), string.Create(CultureInfo.InvariantCulture, $"The canvas needs a positive, finite size (got {width} × {height})."));
        }

        Width = width;
        Height = height;
    }

    public float Width { get; }

    public float Height { get; }

    /// <summary>The whole canvas, from its top-left corner.</summary>
    public RectF Bounds => new(0f, 0f, Width, Height);

    /// <summary>Whether <paramref name="rect"/> lies over every point of the canvas.</summary>
    public bool IsCoveredBy(RectF rect) => rect.X <= 0f && rect.Y <= 0f && rect.Right >= Width && rect.Bottom >= Height;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width} × {Height}");
}
