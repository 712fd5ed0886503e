/*
 * Owns one SDL window, its renderer and a white texture, and draws engine meshes with them. The
 * constructor creates all three, Present pumps events, clears, draws and shows one frame, and Idle
 * blocks on the event queue. Textures are created on the exposed Renderer, so they have to be
 * destroyed before this window is disposed.
 */
using System.Diagnostics;
using Corvane.Engine;
using SDL;
using static SDL.SDL3;

namespace Reelix.BareWindow;

/// <summary>An SDL window and renderer made as the game's host makes them, and the drawing of a frame's triangles.</summary>
internal sealed unsafe class Window : IDisposable
{
    private readonly SDL_Window* _window;
    private readonly SDL_Renderer* _renderer;
    private readonly SDL_Texture* _white;

    public Window()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new InvalidOperationException($"No window: {SDL_GetError()}");
        }

        // The window stays hidden until the renderer exists and vsync has been requested.
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        _window = SDL_CreateWindow("Reelix", 540, 960, flags);
        // A failed window leaves the renderer null too, so the one check below covers both
        // failures, and SDL's error text tells which it was.
        _renderer = _window is null ? null : SDL_CreateRenderer(_window, (byte*)null);
        if (_renderer is null)
        {
            throw new InvalidOperationException($"No renderer: {SDL_GetError()}");
        }

        SDL_SetRenderVSync(_renderer, 1);
        SDL_ShowWindow(_window);
        // One opaque white pixel: multiplied by it, a vertex colour comes out unchanged, so plain
        // shapes can use the same textured geometry call as text.
        byte* white = stackalloc byte[] { 255, 255, 255, 255 };
        _white = SDL_CreateTexture(_renderer, SDL_PIXELFORMAT_RGBA32, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, 1, 1);
        SDL_UpdateTexture(_white, null, (nint)white, 4);
    }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return (width, height);
        }
    }

    public SDL_Renderer* Renderer => _renderer;

    /// <summary>Clears the window black, draws <paramref name="mesh"/> (if any) and presents.</summary>
    public void Present(FrameMesh? mesh = null, Func<TextureId, nint>? textures = null)
    {
        Pump();
        SDL_SetRenderDrawColor(_renderer, 0, 0, 0, 255);
        SDL_RenderClear(_renderer);
        if (mesh is not null)
        {
            Draw(mesh, textures);
        }

        SDL_RenderPresent(_renderer);
    }

    /// <summary>Waits on SDL's events and nothing else until <paramref name="length"/> has passed.</summary>
    public void Idle(TimeSpan length)
    {
        var clock = Stopwatch.StartNew();
        SDL_Event e;
        while (clock.Elapsed < length)
        {
            // Rounds up so that a remainder of 0.3 ms waits 1 ms; truncated to 0, the loop would
            // spin and use the processor time an idle run is meant not to use.
            var left = (int)Math.Ceiling((length - clock.Elapsed).TotalMilliseconds);
            if (SDL_WaitEventTimeout(&e, Math.Max(1, left)) && e.type == (uint)SDL_EventType.SDL_EVENT_QUIT)
            {
                return;
            }
        }
    }

    public void Dispose()
    {
        // Children go before their owners: texture, renderer, window, then the video subsystem.
        SDL_DestroyTexture(_white);
        SDL_DestroyRenderer(_renderer);
        SDL_DestroyWindow(_window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>
    /// Empties the queue and drops what it finds, a quit request included; only Idle ends on one.
    /// </summary>
    private static void Pump()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
        }
    }

    private void Draw(FrameMesh mesh, Func<TextureId, nint>? textures)
    {
        fixed (MeshVertex* vertices = mesh.Vertices)
        fixed (int* indices = mesh.Indices)
        {
            foreach (var batch in mesh.Batches)
            {
                var texture = batch.Texture == TextureId.White || textures is null ? _white : (SDL_Texture*)textures(batch.Texture);
                SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_BLEND);
                // The cast relies on MeshVertex having the memory layout of SDL_Vertex. Each batch
                // passes the whole vertex array and its own slice of the indices, so indices count
                // from the start of the mesh and not of the batch.
                SDL_RenderGeometry(_renderer, texture, (SDL_Vertex*)vertices, mesh.VertexCount, indices + batch.FirstIndex, batch.IndexCount);
            }
        }
    }
}
