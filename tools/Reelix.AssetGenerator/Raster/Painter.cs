using System.Numerics;
using Reelix.AssetGenerator.Raster.Shapes;

namespace Reelix.AssetGenerator.Raster;

/// <summary>
/// Fills shapes onto a canvas through a frame: a local point p lands on pixel <c>origin + p * scale</c>.
/// Drawings are written in their own units and painted at any size through a nested frame.
/// </summary>
public sealed class Painter
{
    private readonly Canvas _canvas;
    private readonly Vector2 _origin;
    private readonly float _scale;

    public Painter(Canvas canvas)
        : this(canvas, Vector2.Zero, 1f)
    {
    }

    private Painter(Canvas canvas, Vector2 origin, float scale)
    {
        _canvas = canvas;
        _origin = origin;
        _scale = scale;
    }

    /// <summary>A frame whose local origin sits at <paramref name="origin"/> of this one, <paramref name="scale"/> times larger.</summary>
    public Painter Within(Vector2 origin, float scale) => new(_canvas, _origin + (origin * _scale), _scale * scale);

    public void Fill(IShape shape, Rgba color) => Fill(shape, new SolidPaint(color));

    /// <summary>Anti-aliased fill: coverage is the share of the pixel inside the edge, estimated from the distance.</summary>
    public void Fill(IShape shape, IPaint paint) =>
        Render(shape, paint, distance => Math.Clamp(0.5f - (distance * _scale), 0f, 1f));

    public void Stroke(IShape shape, float width, Rgba color) => Fill(shape.Shell(width), color);

    public void Line(Vector2 start, Vector2 end, float width, Rgba color) => Fill(new Capsule(start, end, width / 2f), color);

    /// <summary>A fill whose edge fades over <paramref name="feather"/> local units on each side: glows and shadows.</summary>
    public void Soft(IShape shape, Rgba color, float feather) =>
        Render(shape, new SolidPaint(color), distance => SmoothStep(feather, -feather, distance));

    public void Shadow(IShape shape, Rgba color, float feather, float dx, float dy) => Soft(shape.Move(dx, dy), color, feather);

    private void Render(IShape shape, IPaint paint, Func<float, float> coverageOf)
    {
        Parallel.For(0, _canvas.Height, y =>
        {
            for (var x = 0; x < _canvas.Width; x++)
            {
                var local = (new Vector2(x + 0.5f, y + 0.5f) - _origin) / _scale;
                var coverage = coverageOf(shape.Distance(local));
                if (coverage > 0f)
                {
                    _canvas.Blend(x, y, paint.At(local), coverage);
                }
            }
        });
    }

    private static float SmoothStep(float edge0, float edge1, float value)
    {
        var t = Math.Clamp((value - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
