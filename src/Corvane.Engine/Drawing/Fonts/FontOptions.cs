namespace Corvane.Engine;

/// <summary>The fonts a game's texts are drawn in, given by the game when it makes its window host.</summary>
public sealed record FontOptions
{
    /// <summary>The TrueType file of the regular weight; when it cannot be read, the bold one is used.</summary>
    public required string RegularFile { get; init; }

    public required string BoldFile { get; init; }

    /// <summary>
    /// The largest glyph height the game shows, in canvas units: glyphs are rasterised at most this large (at the
    /// scale shown); larger text is drawn from that size, scaled up.
    /// </summary>
    public required float LargestSize { get; init; }

    /// <summary>Every character the game can show; any other is drawn as '?' (when that is one of them).</summary>
    public required IReadOnlyList<int> Characters { get; init; }
}
