using System.Numerics;

namespace Reelix.AssetGenerator.Raster.Shapes;

/// <summary>Fluent composition so drawings read as a description of the picture.</summary>
public static class ShapeExtensions
{
    public static IShape Or(this IShape shape, params IShape[] others) => new Union([shape, .. others]);

    public static IShape And(this IShape shape, IShape other) => new Intersection(shape, other);

    public static IShape Minus(this IShape shape, IShape cut) => new Difference(shape, cut);

    public static IShape Grow(this IShape shape, float amount) => new Grown(shape, amount);

    public static IShape Shell(this IShape shape, float width) => new Outline(shape, width);

    public static IShape Move(this IShape shape, float dx, float dy) => new Transformed(shape, Vector2.Zero, 0f, new Vector2(dx, dy));

    public static IShape Rotate(this IShape shape, float degrees, Vector2 pivot) => new Transformed(shape, pivot, degrees, Vector2.Zero);
}
