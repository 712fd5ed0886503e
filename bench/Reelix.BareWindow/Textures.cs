/*
 * Keeps the SDL textures behind the text builder's glyph atlases, mapping each engine texture id
 * to an SDL handle and its width. The builder uploads through Create and Update, and Window.Draw
 * turns ids back into handles through Find.
 */
using Corvane.Engine;
using SDL;
using static SDL.SDL3;

namespace Reelix.BareWindow;

/// <summary>The glyph atlases the engine's text builder makes, as SDL textures.</summary>
internal sealed unsafe class Textures(SDL_Renderer* renderer) : ITextureUploader, IDisposable
{
    private readonly Dictionary<int, (nint Texture, int Width)> _textures = [];

    public TextureId Create(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var texture = SDL_CreateTexture(renderer, SDL_PIXELFORMAT_RGBA32, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height);
        var id = new TextureId(_textures.Count + 1);
        // The width is kept because Update receives only pixels and must work out the row length
        // itself.
        _textures[id.Value] = ((nint)texture, width);
        Update(id, rgba);
        return id;
    }

    public void Update(TextureId texture, ReadOnlySpan<byte> rgba)
    {
        var (handle, width) = _textures[texture.Value];
        fixed (byte* pixels = rgba)
        {
            // The pitch is bytes per row at four bytes a pixel: a 256 pixel wide atlas gives 1024.
            SDL_UpdateTexture((SDL_Texture*)handle, null, (nint)pixels, width * 4);
        }
    }

    public void Release(TextureId texture)
    {
        // An id that is not in the table is ignored here, while Update and Find throw for one.
        if (_textures.Remove(texture.Value, out var entry))
        {
            SDL_DestroyTexture((SDL_Texture*)entry.Texture);
        }
    }

    public nint Find(TextureId texture) => _textures[texture.Value].Texture;

    public void Dispose()
    {
        foreach (var (texture, _) in _textures.Values)
        {
            SDL_DestroyTexture((SDL_Texture*)texture);
        }

        _textures.Clear();
    }
}
