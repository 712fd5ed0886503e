using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Corvane.Engine.Raylib;

/// <summary>
/// Sprite textures by file, loaded once with mipmaps and smooth filtering (from the pictures decoded ahead when
/// there are some); unloaded together.
/// </summary>
internal sealed class TextureCache(EngineLog log, Task<PreparedSprites>? prepared = null) : IDisposable
{
    // Entries are objects: a map of raylib's struct would be compiled at run time, on the first frame.
    private readonly Dictionary<string, Entry> _textures = new(StringComparer.Ordinal);
    private Task<PreparedSprites>? _prepared = prepared;

    public int Count => _textures.Count;

    /// <summary>The texture of <paramref name="filePath"/>, or null (reported once) when it cannot be loaded.</summary>
    public Texture2D? Get(string filePath)
    {
        if (_textures.TryGetValue(filePath, out var cached))
        {
            return cached.Texture;
        }

        var texture = Load(filePath);
        _textures[filePath] = new Entry(texture);
        return texture;
    }

    /// <summary>Frees the pictures decoded ahead that were not drawn after all (once the first frame is done).</summary>
    public void ReleasePrepared()
    {
        PreparedSprites.Discard(_prepared);
        _prepared = null;
    }

    public void Dispose()
    {
        ReleasePrepared();
        foreach (var entry in _textures.Values)
        {
            if (entry.Texture is { } loaded)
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

        Texture2D texture;
        if (_prepared is { } preparing && PreparedSprites.Await(preparing).TryTake(filePath, out var image))
        {
            texture = LoadTextureFromImage(image);
        }
        else
        {
            image = LoadImage(filePath);
            texture = MipmappedTexture.From(ref image);
        }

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

    private sealed class Entry(Texture2D? texture)
    {
        public Texture2D? Texture { get; } = texture;
    }
}
