namespace Corvane.Engine;

/// <summary>
/// Text widths without a font file, for hosts that draw nothing (the headless host): a fixed share of the font size
/// per character, narrower for spaces. Close enough to the real fonts that wrapping and shrinking behave alike.
/// </summary>
public sealed class EstimatedTextMetrics : ITextMetrics
{
    public const float CharacterWidth = 0.55f;
    public const float SpaceWidth = 0.3f;

    public static EstimatedTextMetrics Instance { get; } = new();

    public float Measure(string text, float fontSize, bool bold)
    {
        ArgumentNullException.ThrowIfNull(text);
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += rune.Value == ' ' ? SpaceWidth : CharacterWidth;
        }

        return width * fontSize;
    }
}
