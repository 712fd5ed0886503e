namespace Corvane.Engine;

/// <summary>
/// The regular and the bold font the game's texts are drawn in, and the widths of text in them: labels lay out
/// with exactly the advances the mesh builder draws with, at every window size. Loaded on any thread; a font that
/// cannot be read is reported with its file and replaced by the other weight; with neither, texts are not drawn
/// and are laid out with estimated widths.
/// </summary>
public sealed class TextFonts : ITextMetrics, IDisposable
{
    private TextFonts(TrueTypeFace? regular, TrueTypeFace? bold, float largestSize)
    {
        Regular = regular ?? bold;
        Bold = bold ?? regular;
        LargestSize = largestSize;
    }

    /// <summary>No font at all: texts are laid out with estimated widths and not drawn (a host given no fonts).</summary>
    public static TextFonts None() => new(null, null, 0f);

    /// <summary>The largest glyph height rasterised, in canvas units (none without a font).</summary>
    public float LargestSize { get; }

    /// <summary>Whether any font could be read (without one, no text is drawn).</summary>
    public bool HasFont => Regular is not null;

    internal TrueTypeFace? Regular { get; }

    internal TrueTypeFace? Bold { get; }

    public static TextFonts Load(FontOptions options, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(log);
        if (!(options.LargestSize > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(options), $"The largest text size must be positive, not {options.LargestSize}.");
        }

        var bold = Load(options.BoldFile, options, log, "bold");
        var regular = options.RegularFile == options.BoldFile ? null : Load(options.RegularFile, options, log, "regular");
        if (bold is null && regular is null)
        {
            log.Warning($"Neither {options.RegularFile} nor {options.BoldFile} could be read: no text is shown.");
        }

        return new TextFonts(regular, bold, options.LargestSize);
    }

    public float Measure(string text, float fontSize, bool bold)
    {
        ArgumentNullException.ThrowIfNull(text);
        if ((bold ? Bold : Regular) is not { } face)
        {
            return EstimatedTextMetrics.Instance.Measure(text, fontSize, bold);
        }

        return face.Width(text) * fontSize / face.Height;
    }

    public void Dispose()
    {
        Regular?.Dispose();
        if (!ReferenceEquals(Bold, Regular))
        {
            Bold?.Dispose();
        }
    }

    internal TrueTypeFace? Face(bool bold) => bold ? Bold : Regular;

    private static TrueTypeFace? Load(string file, FontOptions options, EngineLog log, string weight)
    {
        var face = TrueTypeFace.Load(file, options.Characters, out var fault);
        if (face is null)
        {
            log.Warning($"Font {file} could not be read ({fault}); the {weight} texts use the other weight.");
        }

        return face;
    }
}
