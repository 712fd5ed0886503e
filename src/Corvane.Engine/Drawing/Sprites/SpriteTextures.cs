namespace Corvane.Engine;

/// <summary>
/// The textures of sprite files, made on first use: the picture as it is, copies halved again and again for
/// sprites shown much smaller than their pixels (the renderer has no mipmaps; sampling a picture several times
/// larger than shown makes it shimmer), and grey copies for the disabled look, each made once. A file that cannot
/// be read is reported once and not drawn.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    // Halving stops at this size: a smaller copy would gain nothing.
    private const int SmallestCopy = 4;

    private readonly ITextureUploader _textures;
    private readonly EngineLog _log;
    private readonly Dictionary<string, Entry?> _entries = new(StringComparer.Ordinal);
    private Task<DecodedSprites>? _decoding;

    public SpriteTextures(ITextureUploader textures, EngineLog log, Task<DecodedSprites>? decoding)
    {
        _textures = textures;
        _log = log;
        _decoding = decoding;
    }

    /// <summary>
    /// The texture to draw <paramref name="file"/> with, its part of <paramref name="sourceWidth"/> × <paramref name="sourceHeight"/>
    /// (0..1) shown <paramref name="shownWidth"/> × <paramref name="shownHeight"/> window pixels large; none when the file cannot be read.
    /// </summary>
    public TextureId? Get(string file, float sourceWidth, float sourceHeight, float shownWidth, float shownHeight, bool grey)
    {
        if (!_entries.TryGetValue(file, out var entry))
        {
            entry = Load(file);
            _entries[file] = entry;
        }

        if (entry is null)
        {
            return null;
        }

        // The copy at least as large as shown along the axis shrunk least, so nothing is sampled from afar.
        var shrink = Math.Min(sourceWidth * entry.Width / Math.Max(shownWidth, 1e-3f), sourceHeight * entry.Height / Math.Max(shownHeight, 1e-3f));
        var level = shrink < 2f ? 0 : (int)MathF.Floor(MathF.Log2(shrink));
        return entry.Texture(level, grey, _textures);
    }

    /// <summary>Drops the pictures decoded ahead that were not drawn (once the first frame is done).</summary>
    public void ReleaseDecoded() => _decoding = null;

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            entry?.Release(_textures);
        }

        _entries.Clear();
    }

    private Entry? Load(string file)
    {
        if (_decoding is { } decoding && DecodedSprites.Await(decoding).TryTake(file, out var decoded) && decoded is not null)
        {
            return new Entry(decoded);
        }

        var picture = SpritePicture.Decode(file, out var fault);
        if (picture is null)
        {
            _log.Warning($"Sprite {file} could not be read ({fault}); it is not shown.");
            return null;
        }

        return new Entry(picture);
    }

    /// <summary>One file: its halved copies in colour and in grey, each uploaded when first drawn.</summary>
    private sealed class Entry
    {
        private readonly List<SpritePicture> _colour = [];
        private readonly List<SpritePicture?> _grey = [];
        private readonly List<TextureId?> _colourTextures = [];
        private readonly List<TextureId?> _greyTextures = [];

        public Entry(SpritePicture picture)
        {
            Width = picture.Width;
            Height = picture.Height;
            _colour.Add(picture);
            _grey.Add(null);
            _colourTextures.Add(null);
            _greyTextures.Add(null);
        }

        public int Width { get; }

        public int Height { get; }

        public TextureId Texture(int level, bool grey, ITextureUploader textures)
        {
            while (level >= _colour.Count && _colour[^1] is var last && Math.Min(last.Width, last.Height) / 2 >= SmallestCopy)
            {
                _colour.Add(last.Halved());
                _grey.Add(null);
                _colourTextures.Add(null);
                _greyTextures.Add(null);
            }

            level = Math.Min(level, _colour.Count - 1);
            var made = grey ? _greyTextures : _colourTextures;
            if (made[level] is { } texture)
            {
                return texture;
            }

            var picture = _colour[level];
            if (grey)
            {
                picture = _grey[level] ??= picture.Greyed();
            }

            var created = textures.Create(picture.Width, picture.Height, picture.Pixels);
            made[level] = created;
            return created;
        }

        public void Release(ITextureUploader textures)
        {
            foreach (var texture in _colourTextures.Concat(_greyTextures))
            {
                if (texture is { } made)
                {
                    textures.Release(made);
                }
            }
        }
    }
}
