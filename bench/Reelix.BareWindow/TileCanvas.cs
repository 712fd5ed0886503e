using System.Diagnostics;
using System.Globalization;
using SDL;

namespace Reelix.BareWindow;

/// <summary>
/// A bare SDL frame of about the game's weight: sixty rounded tiles (triangle fans) and a line of text on a
/// 720 × 1280 canvas texture, scaled into the window.
/// </summary>
internal sealed unsafe class TileCanvas(SDL_Renderer* renderer) : IDisposable
{
    private const int Width = 720;
    private const int Height = 1280;
    private const int CornerSteps = 8;
    private readonly SDL_Texture* _canvas = SDL3.SDL_CreateTexture(renderer, SDL3.SDL_PIXELFORMAT_RGBA32, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET, Width, Height);
    private readonly SDL_Vertex[] _vertices = new SDL_Vertex[60 * ((4 * (CornerSteps + 1)) + 1)];
    private readonly int[] _indices = new int[60 * 4 * (CornerSteps + 1) * 3];

    public void Loop(int frames)
    {
        Frame(0);
        var before = Process.GetCurrentProcess().TotalProcessorTime;
        for (var frame = 1; frame <= frames; frame++)
        {
            Frame(frame);
        }

        var used = Process.GetCurrentProcess().TotalProcessorTime - before;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"processor-ms-per-frame {used.TotalMilliseconds / frames:0.000}"));
    }

    public void Standing(TimeSpan length)
    {
        var interval = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
        var clock = Stopwatch.StartNew();
        var slot = TimeSpan.Zero;
        for (var frame = 0; clock.Elapsed < length; frame++)
        {
            Frame(frame);
            slot += interval;
            var wait = slot - clock.Elapsed;
            if (wait > TimeSpan.Zero)
            {
                SDL3.SDL_DelayPrecise((ulong)(wait.Ticks * 100));
            }
            else
            {
                slot = clock.Elapsed;
            }
        }
    }

    public static void Waiting(TimeSpan length)
    {
        var clock = Stopwatch.StartNew();
        SDL_Event sdlEvent;
        while (clock.Elapsed < length)
        {
            SDL3.SDL_WaitEventTimeout(&sdlEvent, (int)Math.Max(1, (length - clock.Elapsed).TotalMilliseconds));
        }
    }

    public void Dispose() => SDL3.SDL_DestroyTexture(_canvas);

    private void Frame(int frame)
    {
        SDL3.SDL_SetRenderTarget(renderer, _canvas);
        SDL3.SDL_SetRenderDrawColor(renderer, 42, 14, 92, 255);
        SDL3.SDL_RenderClear(renderer);
        var vertices = 0;
        var indices = 0;
        for (var tile = 0; tile < 60; tile++)
        {
            var x = 30 + (tile % 6 * 112) + (frame % 8);
            var y = 60 + (tile / 6 * 112);
            Tile(x, y, 100, 25, ref vertices, ref indices);
        }

        fixed (SDL_Vertex* vertex = _vertices)
        fixed (int* index = _indices)
        {
            SDL3.SDL_RenderGeometry(renderer, null, vertex, vertices, index, indices);
        }

        SDL3.SDL_SetRenderDrawColor(renderer, 255, 255, 255, 255);
        SDL3.SDL_SetRenderScale(renderer, 4f, 4f);
        SDL3.SDL_RenderDebugText(renderer, 10, 300, "Gira, responde y gana!");
        SDL3.SDL_SetRenderScale(renderer, 1f, 1f);

        SDL3.SDL_SetRenderTarget(renderer, null);
        SDL3.SDL_SetRenderDrawColor(renderer, 0, 0, 0, 255);
        SDL3.SDL_RenderClear(renderer);
        int windowWidth, windowHeight;
        SDL3.SDL_GetRenderOutputSize(renderer, &windowWidth, &windowHeight);
        var scale = Math.Min(windowWidth / (float)Width, windowHeight / (float)Height);
        var target = new SDL_FRect { x = 0, y = 0, w = Width * scale, h = Height * scale };
        SDL3.SDL_RenderTexture(renderer, _canvas, null, &target);
        SDL3.SDL_RenderPresent(renderer);
    }

    /// <summary>A rounded square as a fan around its centre.</summary>
    private void Tile(float x, float y, float side, float radius, ref int vertices, ref int indices)
    {
        var colour = new SDL_FColor { r = 240 / 255f, g = 200 / 255f, b = 70 / 255f, a = 1f };
        var centre = vertices;
        _vertices[vertices++] = new SDL_Vertex { position = new SDL_FPoint { x = x + (side / 2), y = y + (side / 2) }, color = colour };
        var first = vertices;
        (float X, float Y, float Angle)[] corners = [(x + side - radius, y + radius, -MathF.PI / 2), (x + side - radius, y + side - radius, 0), (x + radius, y + side - radius, MathF.PI / 2), (x + radius, y + radius, MathF.PI)];
        foreach (var (cx, cy, start) in corners)
        {
            for (var step = 0; step <= CornerSteps; step++)
            {
                var angle = start + (step * MathF.PI / 2 / CornerSteps);
                _vertices[vertices++] = new SDL_Vertex { position = new SDL_FPoint { x = cx + (MathF.Cos(angle) * radius), y = cy + (MathF.Sin(angle) * radius) }, color = colour };
            }
        }

        var count = vertices - first;
        for (var i = 0; i < count; i++)
        {
            _indices[indices++] = centre;
            _indices[indices++] = first + i;
            _indices[indices++] = first + ((i + 1) % count);
        }
    }
}
