namespace Corvane.Engine;

/// <summary>
/// Breaks a label's text into lines and places them in its box: explicit line breaks, wrapping at spaces,
/// alignment, and shrinking the font in steps down to half its size until the text fits.
/// </summary>
public static class TextLayout
{
    /// <summary>Distance between the tops of two lines, as a multiple of the font size.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>The smallest size shrinking goes to, as a fraction of the label's font size.</summary>
    public const float SmallestShrink = 0.5f;

    /// <summary>How many sizes shrinking tries between the full and the smallest size.</summary>
    public const int ShrinkSteps = 10;

    // Measurements carry float noise; a line this much wider than the box still counts as fitting.
    private const float Tolerance = 0.01f;

    public static TextBlock Arrange(string text, TextBox box, TextMeasurer measure)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(measure);
        if (text.Length == 0 || box.FontSize <= 0f)
        {
            return new TextBlock(box.FontSize, [], Fits: true);
        }

        var paragraphs = text.ReplaceLineEndings("\n").Split('\n');
        var size = box.FontSize;
        var lines = Break(paragraphs, size, box, measure);
        var fits = Fits(lines, size, box);
        for (var step = 1; box.ShrinkToFit && !fits && step <= ShrinkSteps; step++)
        {
            size = box.FontSize * (1f - ((1f - SmallestShrink) * step / ShrinkSteps));
            lines = Break(paragraphs, size, box, measure);
            fits = Fits(lines, size, box);
        }

        return new TextBlock(size, Place(lines, size, box), fits);
    }

    /// <summary>The height of <paramref name="lineCount"/> lines: full glyph boxes, the line gap between them.</summary>
    public static float BlockHeight(int lineCount, float fontSize) =>
        lineCount <= 0 ? 0f : fontSize + ((lineCount - 1) * fontSize * LineSpacing);

    private static List<(string Text, float Width)> Break(string[] paragraphs, float size, TextBox box, TextMeasurer measure)
    {
        var lines = new List<(string, float)>();
        foreach (var paragraph in paragraphs)
        {
            if (!box.Wrap)
            {
                lines.Add((paragraph, measure(paragraph, size)));
                continue;
            }

            var words = paragraph.Split(' ');
            var current = words[0];
            var currentWidth = measure(current, size);
            for (var i = 1; i < words.Length; i++)
            {
                var candidate = current + " " + words[i];
                var candidateWidth = measure(candidate, size);
                if (candidateWidth <= box.Width + Tolerance)
                {
                    current = candidate;
                    currentWidth = candidateWidth;
                    continue;
                }

                lines.Add((current, currentWidth));
                current = words[i];
                currentWidth = measure(current, size);
            }

            lines.Add((current, currentWidth));
        }

        return lines;
    }

    private static bool Fits(List<(string Text, float Width)> lines, float size, TextBox box) =>
        BlockHeight(lines.Count, size) <= box.Height + Tolerance && lines.TrueForAll(line => line.Width <= box.Width + Tolerance);

    private static TextLine[] Place(List<(string Text, float Width)> lines, float size, TextBox box)
    {
        var top = box.VerticalAlignment switch
        {
            VerticalAlignment.Top => 0f,
            VerticalAlignment.Bottom => box.Height - BlockHeight(lines.Count, size),
            _ => (box.Height - BlockHeight(lines.Count, size)) / 2f,
        };

        var placed = new TextLine[lines.Count];
        for (var i = 0; i < lines.Count; i++)
        {
            var (lineText, width) = lines[i];
            var left = box.Alignment switch
            {
                HorizontalAlignment.Left => 0f,
                HorizontalAlignment.Right => box.Width - width,
                _ => (box.Width - width) / 2f,
            };
            placed[i] = new TextLine(lineText, left, top + (i * size * LineSpacing), width);
        }

        return placed;
    }
}
