using System.Numerics;
using Reelix.AssetGenerator.Raster;

namespace Reelix.AssetGenerator.Art;

/// <summary>The padlock alone in white, the keyhole cut through.</summary>
public sealed class PadlockGlyph : IDrawing
{
    public string Path => "Sprites/UI/Padlock.png";

    public int Size => WhiteGlyph.SIZE;

    public void Draw(Painter painter) =>
        PadlockShape.Frame(painter, new Vector2(64, 66), 112).Fill(PadlockShape.Silhouette, Rgba.White);
}
