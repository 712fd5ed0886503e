using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Corvane.Engine.Raylib;

/// <summary>
/// Textures for pictures drawn smaller than their pixels (sprites, font atlases), with mipmaps so they stay
/// smooth instead of grainy. The chain is built on the processor and uploaded with the picture: asking the
/// graphics driver for it costs about 70 ms for a 512 × 512 sprite and 115 ms for a font atlas under a software
/// renderer (Xvfb), against a few milliseconds here.
/// </summary>
internal static class MipmappedTexture
{
    /// <summary>
    /// A texture of <paramref name="image"/> with its full mipmap chain (an invalid texture for an invalid image).
    /// The chain is added to the image itself, which stays the caller's to unload.
    /// </summary>
    public static Texture2D From(ref Raylib_cs.Image image)
    {
        if (!IsImageValid(image))
        {
            return default;
        }

        ImageMipmaps(ref image);
        return LoadTextureFromImage(image);
    }
}
