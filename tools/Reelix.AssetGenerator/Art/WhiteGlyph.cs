using Reelix.AssetGenerator.Raster;

namespace Reelix.AssetGenerator.Art;

/// <summary>A 128 × 128 interface glyph in plain white on transparency; the game tints it.</summary>
public abstract class WhiteGlyph : IDrawing
{
    public const int SIZE = 128;

    /// <summary>Stroke width shared by the line glyphs so they read as one set.</summary>
    protected const float STROKE = 16f;

    public string Path => $"Sprites/UI/{Name}.png";

    public int Size => SIZE;

    protected abstract string Name { get; }

    public void Draw(Painter painter) => painter.Fill(Shape(), Rgba.White);

    protected abstract IShape Shape();
}
