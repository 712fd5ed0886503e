using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Reelix.BareWindow;

/// <summary>A bare raylib frame of about the game's weight: sixty rounded tiles and a line of text on a 720 × 1280 canvas, scaled into the window.</summary>
internal static class TileCanvas
{
    private const int Width = 720;
    private const int Height = 1280;

    public static void Loop(int frames)
    {
        var canvas = LoadRenderTexture(Width, Height);
        SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
        Frame(canvas, 0);
        var before = Process.GetCurrentProcess().TotalProcessorTime;
        for (var frame = 1; frame <= frames; frame++)
        {
            Frame(canvas, frame);
        }

        var used = Process.GetCurrentProcess().TotalProcessorTime - before;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"processor-ms-per-frame {used.TotalMilliseconds / frames:0.000}"));
        UnloadRenderTexture(canvas);
    }

    public static void Standing(TimeSpan length)
    {
        var canvas = LoadRenderTexture(Width, Height);
        SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
        var refresh = GetMonitorRefreshRate(GetCurrentMonitor());
        var interval = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / (refresh > 0 ? refresh : 60));
        var clock = Stopwatch.StartNew();
        var slot = TimeSpan.Zero;
        for (var frame = 0; clock.Elapsed < length; frame++)
        {
            Frame(canvas, frame);
            slot += interval;
            var wait = slot - clock.Elapsed;
            if (wait > TimeSpan.Zero)
            {
                Thread.Sleep(wait);
            }
            else
            {
                slot = clock.Elapsed;
            }
        }

        UnloadRenderTexture(canvas);
    }

    private static void Frame(RenderTexture2D canvas, int frame)
    {
        BeginTextureMode(canvas);
        ClearBackground(new Color(42, 14, 92, 255));
        for (var tile = 0; tile < 60; tile++)
        {
            var x = 30 + (tile % 6 * 112) + (frame % 8);
            var y = 60 + (tile / 6 * 112);
            DrawRectangleRounded(new Rectangle(x, y, 100, 100), 0.25f, 8, new Color(240, 200, 70, 255));
        }

        DrawText("¡Gira, responde y gana!", 40, 1200, 48, Color.White);
        EndTextureMode();

        BeginDrawing();
        ClearBackground(Color.Black);
        var scale = Math.Min(GetScreenWidth() / (float)Width, GetScreenHeight() / (float)Height);
        DrawTexturePro(canvas.Texture, new Rectangle(0, 0, Width, -Height), new Rectangle(0, 0, Width * scale, Height * scale), Vector2.Zero, 0f, Color.White);
        EndDrawing();
    }
}
