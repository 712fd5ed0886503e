using SDL;

namespace Corvane.Engine.Sdl;

/// <summary>
/// The renderer's textures, made from RGBA8 pixels for the mesh builder and drawn by their id. Id 0 is the
/// one-pixel white texture untextured triangles are drawn with: blend modes hold for textured geometry on every
/// renderer, the software one included.
/// </summary>
internal sealed unsafe class SdlTextures : ITextureUploader, IDisposable
{
    private readonly SDL_Renderer* _renderer;
    private readonly Dictionary<int, nint> _textures = [];
    private readonly Dictionary<int, (int Width, int Height)> _sizes = [];
    private int _nextId = 1;

    public SdlTextures(SDL_Renderer* renderer)
    {
        _renderer = renderer;
        ReadOnlySpan<byte> white = [255, 255, 255, 255];
        var texture = Make(1, 1, white);
        _textures[TextureId.White.Value] = (nint)texture;
        _sizes[TextureId.White.Value] = (1, 1);
    }

    public int Count => _textures.Count;

    public TextureId Create(int width, int height, ReadOnlySpan<byte> rgba)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        CheckLength(width, height, rgba);
        var texture = Make(width, height, rgba);
        var id = _nextId++;
        _textures[id] = (nint)texture;
        _sizes[id] = (width, height);
        return new TextureId(id);
    }

    public void Update(TextureId texture, ReadOnlySpan<byte> rgba)
    {
        if (texture == TextureId.White || !_textures.TryGetValue(texture.Value, out var handle))
        {
            throw new ArgumentException($"Texture {texture.Value} was not made here.", nameof(texture));
        }

        var (width, height) = _sizes[texture.Value];
        CheckLength(width, height, rgba);
        Upload((SDL_Texture*)handle, width, rgba);
    }

    public void Release(TextureId texture)
    {
        if (texture != TextureId.White && _textures.Remove(texture.Value, out var handle))
        {
            _sizes.Remove(texture.Value);
            SDL3.SDL_DestroyTexture((SDL_Texture*)handle);
        }
    }

    /// <summary>The texture to draw a batch with; an id that is gone (released meanwhile) draws white.</summary>
    public SDL_Texture* Find(TextureId texture) =>
        (SDL_Texture*)(_textures.TryGetValue(texture.Value, out var handle) ? handle : _textures[TextureId.White.Value]);

    public void Dispose()
    {
        foreach (var handle in _textures.Values)
        {
            SDL3.SDL_DestroyTexture((SDL_Texture*)handle);
        }

        _textures.Clear();
        _sizes.Clear();
    }

    private static void CheckLength(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"A {width} × {height} texture takes {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        }
    }

    private SDL_Texture* Make(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var texture = SDL3.SDL_CreateTexture(_renderer, SDL3.SDL_PIXELFORMAT_RGBA32, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height);
        if (texture is null)
        {
            throw new InvalidOperationException($"A {width} × {height} texture could not be made: {SdlError.Text()}.");
        }

        SDL3.SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        Upload(texture, width, rgba);
        return texture;
    }

    private static void Upload(SDL_Texture* texture, int width, ReadOnlySpan<byte> rgba)
    {
        fixed (byte* pixels = rgba)
        {
            if (!SDL3.SDL_UpdateTexture(texture, null, (nint)pixels, width * 4))
            {
                throw new InvalidOperationException($"A texture could not be filled: {SdlError.Text()}.");
            }
        }
    }
}
