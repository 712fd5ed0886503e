using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Corvane.Engine;

namespace Reelix.BareWindow;

/// <summary>
/// A bare frame of about the game's weight: sixty rounded tiles and a line of text on a 720 × 1280 canvas, turned
/// into triangles by the engine's builder at the window's pixels and drawn with one SDL geometry call a batch.
/// </summary>
internal static class TileCanvas
{
    private static readonly CanvasSize Canvas = new(720f, 1280f);
    private static readonly Color Background = new(42 / 255f, 14 / 255f, 92 / 255f);
    private static readonly Color Tile = new(240 / 255f, 200 / 255f, 70 / 255f);

    public static unsafe void Loop(Window window, int frames)
    {
        using var log = new EngineLog();
        using var textures = new Textures(window.Renderer);
        using var fonts = TextFonts.Load(Fonts(), log);
        using var builder = new FrameMeshBuilder(textures, fonts, log);
        var list = new DrawList();
        var mesh = new FrameMesh();
        Frame(window, builder, list, mesh, textures, 0);
        var before = Process.GetCurrentProcess().TotalProcessorTime;
        for (var frame = 1; frame <= frames; frame++)
        {
            Frame(window, builder, list, mesh, textures, frame);
        }

        var used = Process.GetCurrentProcess().TotalProcessorTime - before;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"processor-ms-per-frame {used.TotalMilliseconds / frames:0.000}"));
    }

    private static void Frame(Window window, FrameMeshBuilder builder, DrawList list, FrameMesh mesh, Textures textures, int frame)
    {
        list.Clear();
        list.FillRoundedRectangle(Canvas.Bounds, 0f, Background, Background);
        for (var tile = 0; tile < 60; tile++)
        {
            var x = 30 + (tile % 6 * 112) + (frame % 8);
            var y = 60 + (tile / 6 * 112);
            list.FillRoundedRectangle(new RectF(x, y, 100, 100), 25f, Tile, Tile);
        }

        list.DrawText("¡Gira, responde y gana!", new Vector2(40, 1200), 640, 48, bold: true, Color.White);
        var (width, height) = window.PixelSize;
        builder.Build(list, LetterboxMapping.Fit(width, height, Canvas), mesh);
        window.Present(mesh, textures.Find);
    }

    private static FontOptions Fonts()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Assets", "Resources", "Fonts");
        return new FontOptions
        {
            RegularFile = Path.Combine(folder, "Quicksand-Bold.ttf"),
            BoldFile = Path.Combine(folder, "Quicksand-Bold.ttf"),
            LargestSize = 96f,
            Characters = [.. Enumerable.Range(32, 224)],
        };
    }
}
