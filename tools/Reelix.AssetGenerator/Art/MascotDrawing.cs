using System.Numerics;
using Reelix.AssetGenerator.Raster;

namespace Reelix.AssetGenerator.Art;

/// <summary>The mascot alone, large and detailed, for the menu and the win popup.</summary>
public sealed class MascotDrawing : IDrawing
{
    public string Path => "Sprites/Mascot/Bonko.png";

    public int Size => 512;

    public void Draw(Painter painter)
    {
        const float margin = 8f;
        var scale = (Size - (2 * margin)) / Mascot.FRAME;
        Mascot.Draw(painter.Within(new Vector2(margin, margin), scale), detailed: true);
    }
}
