/*
 * Clears the render target and draws a FrameMesh batch by batch through SDL's renderer. Clear and
 * Draw both leave clipping switched off, so neither passes a clip on to what is drawn next. Within
 * Draw, the clip is renderer state and is sent only when it changes, while the blend mode belongs
 * to the texture and is set for each batch.
 */
using SDL;

namespace Corvane.Engine.Sdl;

/// <summary>Draws a frame's triangles with SDL's renderer: one geometry call per batch, its texture, clip and blend set first.</summary>
internal static unsafe class MeshRenderer
{
    public static void Clear(SDL_Renderer* renderer, Color colour)
    {
        SDL3.SDL_SetRenderClipRect(renderer, null);
        // The alpha is fixed at 255, so the colour's own alpha has no effect.
        SDL3.SDL_SetRenderDrawColor(renderer, ToByte(colour.R), ToByte(colour.G), ToByte(colour.B), 255);
        SDL3.SDL_RenderClear(renderer);
    }

    /// <summary>Draws <paramref name="mesh"/>; returns false (with the reason) when the renderer refused a batch.</summary>
    public static bool Draw(SDL_Renderer* renderer, SdlTextures textures, FrameMesh mesh, out string? failure)
    {
        failure = null;
        var batches = mesh.Batches;
        if (batches.Count == 0)
        {
            return true;
        }

        PixelRect? clip = null;
        // A null clip is a real value (no clipping), so this flag, not null, marks that nothing
        // has been set yet; the first batch therefore sets its clip even when that is null.
        var clipSet = false;
        fixed (MeshVertex* vertices = mesh.Vertices)
        fixed (int* indices = mesh.Indices)
        {
            for (var i = 0; i < batches.Count; i++)
            {
                var batch = batches[i];
                if (!clipSet || batch.Clip != clip)
                {
                    SetClip(renderer, batch.Clip);
                    clip = batch.Clip;
                    clipSet = true;
                }

                var texture = textures.Find(batch.Texture);
                SDL3.SDL_SetTextureBlendMode(texture, batch.Blend == MeshBlend.Additive ? SDL_BlendMode.SDL_BLENDMODE_ADD : SDL_BlendMode.SDL_BLENDMODE_BLEND);

                // The vertex layout is SDL's own: position, colour, texture coordinate, all floats.
                if (!SDL3.SDL_RenderGeometry(renderer, texture, (SDL_Vertex*)vertices, mesh.VertexCount, indices + batch.FirstIndex, batch.IndexCount) && failure is null)
                {
                    // Only the first failure is kept, read before another SDL call can replace it;
                    // later batches are still drawn.
                    failure = SdlError.Text();
                }
            }
        }

        SDL3.SDL_SetRenderClipRect(renderer, null);
        return failure is null;
    }

    private static void SetClip(SDL_Renderer* renderer, PixelRect? clip)
    {
        if (clip is not { } area)
        {
            SDL3.SDL_SetRenderClipRect(renderer, null);
            return;
        }

        // A negative width or height becomes 0 before it reaches SDL.
        var rect = new SDL_Rect { x = area.X, y = area.Y, w = Math.Max(0, area.Width), h = Math.Max(0, area.Height) };
        SDL3.SDL_SetRenderClipRect(renderer, &rect);
    }

    /// <summary>
    /// Maps 0 to 1 onto 0 to 255: 0.5 gives 127.5, rounded to 128, and 1.2 gives 306, held at 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
