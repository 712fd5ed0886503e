namespace Corvane.Engine;

/// <summary>The width of one line of <paramref name="text"/> drawn at <paramref name="fontSize"/>.</summary>
public delegate float TextMeasurer(string text, float fontSize);
