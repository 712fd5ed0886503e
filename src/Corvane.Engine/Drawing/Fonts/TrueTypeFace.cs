using System.Buffers.Binary;
using StbTrueTypeSharp;

namespace Corvane.Engine;

/// <summary>
/// One TrueType font: its vertical metrics, the advance of each character the game shows, and its glyphs
/// rasterised at any pixel height. Glyph boxes are placed as the text's glyph box expects: its top at the ascent
/// above the baseline, its height the ascent plus the descent, so a font size is the height of that box.
/// </summary>
internal sealed unsafe class TrueTypeFace : IDisposable
{
    private const int Fallback = '?';

    private readonly StbTrueType.stbtt_fontinfo _info;
    private readonly Dictionary<int, (int Glyph, float Advance)> _characters;
    private readonly bool _hasFallback;

    private TrueTypeFace(string file, StbTrueType.stbtt_fontinfo info, IReadOnlyList<int> characters)
    {
        File = file;
        _info = info;
        int ascent, descent, lineGap;
        StbTrueType.stbtt_GetFontVMetrics(info, &ascent, &descent, &lineGap);
        Ascent = ascent;
        Height = Math.Max(1, ascent - descent);
        _characters = new Dictionary<int, (int, float)>(characters.Count);
        foreach (var codepoint in characters)
        {
            var glyph = StbTrueType.stbtt_FindGlyphIndex(info, codepoint);
            int advance, bearing;
            StbTrueType.stbtt_GetGlyphHMetrics(info, glyph, &advance, &bearing);
            _characters[codepoint] = (glyph, advance);
        }

        _hasFallback = _characters.ContainsKey(Fallback);
    }

    public string File { get; }

    /// <summary>From the top of the glyph box to the baseline, in font units.</summary>
    public float Ascent { get; }

    /// <summary>The glyph box's height in font units: a font size is this many units.</summary>
    public float Height { get; }

    /// <summary>The font in <paramref name="file"/>, or null with the reason when it cannot be read.</summary>
    public static TrueTypeFace? Load(string file, IReadOnlyList<int> characters, out string? fault)
    {
        byte[] data;
        try
        {
            data = System.IO.File.ReadAllBytes(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            fault = error is FileNotFoundException or DirectoryNotFoundException ? "the file does not exist" : error.Message;
            return null;
        }

        // The rasteriser reads the tables through raw pointers: a file whose table directory points outside it
        // would crash the process, so it is checked first.
        var info = HasTableDirectory(data) ? StbTrueType.CreateFont(data, 0) : null;
        if (info is null)
        {
            fault = "it is not a TrueType font";
            return null;
        }

        fault = null;
        return new TrueTypeFace(file, info, characters);
    }

    /// <summary>Whether <paramref name="data"/> starts with a font's table directory whose tables all lie inside it, the ones drawing needs among them.</summary>
    private static bool HasTableDirectory(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12)
        {
            return false;
        }

        var version = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (version is not (0x00010000 or 0x74727565 or 0x4F54544F))
        {
            return false;
        }

        var tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (12 + (16 * tables) > data.Length)
        {
            return false;
        }

        var required = 0;
        for (var i = 0; i < tables; i++)
        {
            var record = data.Slice(12 + (16 * i), 16);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((ulong)offset + length > (ulong)data.Length)
            {
                return false;
            }

            if (record[..4].SequenceEqual("cmap"u8) || record[..4].SequenceEqual("head"u8) || record[..4].SequenceEqual("hhea"u8) || record[..4].SequenceEqual("hmtx"u8))
            {
                required++;
            }
        }

        return required == 4;
    }

    /// <summary>The character drawn for <paramref name="codepoint"/>: itself when the game shows it, else the fallback, else none.</summary>
    public bool TryResolve(int codepoint, out int shown)
    {
        shown = _characters.ContainsKey(codepoint) ? codepoint : Fallback;
        return shown != Fallback || _hasFallback;
    }

    /// <summary>How far the pen moves after <paramref name="codepoint"/> (a resolved one), in font units.</summary>
    public float Advance(int codepoint) => _characters[codepoint].Advance;

    /// <summary>The width of <paramref name="text"/> in font units, drawn as the builder draws it (no kerning).</summary>
    public float Width(ReadOnlySpan<char> text)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            if (TryResolve(rune.Value, out var shown))
            {
                width += Advance(shown);
            }
        }

        return width;
    }

    /// <summary>The box of a resolved character's glyph at <paramref name="pixelHeight"/>: offsets from the pen on the baseline and size, in pixels.</summary>
    public (int Left, int Top, int Width, int Height) GlyphBox(int codepoint, int pixelHeight)
    {
        var scale = pixelHeight / Height;
        int x0, y0, x1, y1;
        StbTrueType.stbtt_GetGlyphBitmapBox(_info, _characters[codepoint].Glyph, scale, scale, &x0, &y0, &x1, &y1);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>Rasterises a resolved character at <paramref name="pixelHeight"/> into <paramref name="coverage"/> (one byte a pixel, rows of <paramref name="stride"/>).</summary>
    public void Rasterise(int codepoint, int pixelHeight, Span<byte> coverage, int width, int height, int stride)
    {
        var scale = pixelHeight / Height;
        fixed (byte* output = coverage)
        {
            StbTrueType.stbtt_MakeGlyphBitmap(_info, output, width, height, stride, scale, scale, _characters[codepoint].Glyph);
        }
    }

    public void Dispose() => _info.Dispose();
}
