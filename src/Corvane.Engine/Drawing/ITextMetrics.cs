namespace Corvane.Engine;

/// <summary>How wide a line of text is in the fonts a host draws with; labels lay themselves out with it.</summary>
public interface ITextMetrics
{
    /// <summary>The width of one line of <paramref name="text"/> at <paramref name="fontSize"/>, in canvas units.</summary>
    float Measure(string text, float fontSize, bool bold);
}
