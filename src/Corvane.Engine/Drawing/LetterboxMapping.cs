using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Where the canvas lands in a window of any size: scaled as large as it fits whole, centred, the rest border.
/// The one place that converts between window and canvas coordinates.
/// </summary>
public readonly record struct LetterboxMapping(float Scale, float OffsetX, float OffsetY, CanvasSize Canvas)
{
    public static LetterboxMapping Fit(float windowWidth, float windowHeight, CanvasSize canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);

        // A minimised window reports no size: nothing is shown and every point is outside.
        var scale = Math.Max(0f, Math.Min(windowWidth / canvas.Width, windowHeight / canvas.Height));

        // Whole-pixel offsets keep the scaled canvas from blurring across a half pixel.
        var offsetX = MathF.Floor((windowWidth - (canvas.Width * scale)) / 2f);
        var offsetY = MathF.Floor((windowHeight - (canvas.Height * scale)) / 2f);
        return new LetterboxMapping(scale, Math.Max(0f, offsetX), Math.Max(0f, offsetY), canvas);
    }

    /// <summary>The whole canvas in canvas units.</summary>
    public RectF CanvasBounds => Canvas.Bounds;

    /// <summary>The canvas's area in window coordinates.</summary>
    public RectF CanvasArea => new(OffsetX, OffsetY, Canvas.Width * Scale, Canvas.Height * Scale);

    /// <summary>The canvas point under a window point, or null when the point lies in the border.</summary>
    public Vector2? WindowToCanvas(Vector2 windowPoint)
    {
        if (Scale <= 0f)
        {
            return null;
        }

        var canvasPoint = new Vector2((windowPoint.X - OffsetX) / Scale, (windowPoint.Y - OffsetY) / Scale);
        return Canvas.Bounds.Contains(canvasPoint.X, canvasPoint.Y) ? canvasPoint : null;
    }

    public Vector2 CanvasToWindow(Vector2 canvasPoint) =>
        new(OffsetX + (canvasPoint.X * Scale), OffsetY + (canvasPoint.Y * Scale));

    /// <summary>The whole window pixels covering <paramref name="canvasRect"/>: left, top, width, height.</summary>
    public (int X, int Y, int Width, int Height) CanvasToWindowPixels(RectF canvasRect)
    {
        var left = (int)MathF.Floor(OffsetX + (canvasRect.X * Scale));
        var top = (int)MathF.Floor(OffsetY + (canvasRect.Y * Scale));
        var right = (int)MathF.Ceiling(OffsetX + (canvasRect.Right * Scale));
        var bottom = (int)MathF.Ceiling(OffsetY + (canvasRect.Bottom * Scale));
        return (left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
