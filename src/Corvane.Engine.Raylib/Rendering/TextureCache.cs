using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Corvane.Engine.Raylib;

/// <summary>Sprite textures by file, loaded once with mipmaps and smooth filtering; unloaded together.</summary>
internal sealed class TextureCache(EngineLog log) : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public int Count => _textures.Count;

    /// <summary>The texture of <paramref name="filePath"/>, or null (reported once) when it cannot be loaded.</summary>
    public Texture2D? Get(string filePath)
    {
        if (_textures.TryGetValue(filePath, out var cached))
        {
            return cached;
        }

        var texture = Load(filePath);
        _textures[filePath] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            if (texture is { } loaded)
            {
                UnloadTexture(loaded);
            }
        }

        _textures.Clear();
    }

    private Texture2D? Load(string filePath)
    {
        if (!File.Exists(filePath))
        {
            log.Warning($"Sprite {filePath} does not exist; it is not shown.");
            return null;
        }

        var image = LoadImage(filePath);
        var texture = MipmappedTexture.From(ref image);
        UnloadImage(image);
        if (!IsTextureValid(texture))
        {
            log.Warning($"Sprite {filePath} could not be loaded as a texture; it is not shown.");
            return null;
        }

        SetTextureFilter(texture, TextureFilter.Trilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
