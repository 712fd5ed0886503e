using System.Numerics;
using Reelix.AssetGenerator.Raster;
using Reelix.AssetGenerator.Raster.Shapes;

namespace Reelix.AssetGenerator.Art;

/// <summary>A dark padlock on the slate tile: a cell lost to a wrong answer.</summary>
public sealed class LockedSymbol : IDrawing
{
    public string Path => "Sprites/Symbols/Locked.png";

    public int Size => SymbolTile.SIZE;

    public void Draw(Painter painter)
    {
        var color = Palette.LockedTile;
        SymbolTile.Draw(painter, color);
        var frame = PadlockShape.Frame(painter, SymbolTile.Center + new Vector2(0, 6), 118);
        var lockColor = Palette.Padlock;

        frame.Shadow(PadlockShape.Body.Or(PadlockShape.Shackle), Rgba.Black.WithAlpha(0.3f), 3f, 0, 4);
        frame.Fill(PadlockShape.Shackle, LinearGradient.Vertical(16, 48, lockColor.Lighten(0.3f), lockColor));
        frame.Fill(new Arc(new Vector2(50, 38), 22, 3, 200, 60), Rgba.White.WithAlpha(0.35f));
        frame.Stroke(PadlockShape.Shackle, 2.5f, lockColor.Darken(0.4f));

        frame.Fill(PadlockShape.Body, LinearGradient.Vertical(42, 92, lockColor.Lighten(0.18f), lockColor.Darken(0.1f)));
        frame.Fill(RoundedBox.FromEdges(22, 46, 78, 52, 3), Rgba.White.WithAlpha(0.18f));
        frame.Fill(PadlockShape.Keyhole, Rgba.FromHex("#95A5B5"));
        frame.Fill(PadlockShape.Keyhole.And(HalfPlane.Above(60)), Rgba.FromHex("#1B2631").WithAlpha(0.5f));
        frame.Stroke(PadlockShape.Body, 2.5f, lockColor.Darken(0.4f));
    }
}
