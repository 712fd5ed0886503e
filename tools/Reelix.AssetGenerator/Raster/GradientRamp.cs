namespace Reelix.AssetGenerator.Raster;

/// <summary>Ordered gradient stops, interpolated premultiplied so fades to transparent keep their hue.</summary>
public sealed class GradientRamp
{
    private readonly GradientStop[] _stops;

    public GradientRamp(IReadOnlyList<GradientStop> stops)
    {
        if (stops.Count == 0)
        {
            throw new ArgumentException("A gradient needs at least one stop.", nameof(stops));
        }

        _stops = [.. stops.OrderBy(stop => stop.Offset)];
    }

    public Rgba Sample(float offset)
    {
        if (offset <= _stops[0].Offset)
        {
            return _stops[0].Color;
        }

        for (var i = 1; i < _stops.Length; i++)
        {
            if (offset <= _stops[i].Offset)
            {
                var from = _stops[i - 1];
                var to = _stops[i];
                var span = to.Offset - from.Offset;
                var t = span <= 0f ? 1f : (offset - from.Offset) / span;
                return Interpolate(from.Color, to.Color, t);
            }
        }

        return _stops[^1].Color;
    }

    private static Rgba Interpolate(Rgba from, Rgba to, float t)
    {
        var alpha = from.A + ((to.A - from.A) * t);
        if (alpha <= 0f)
        {
            return Rgba.Transparent;
        }

        float Channel(float a, float b) => ((a * from.A) + (((b * to.A) - (a * from.A)) * t)) / alpha;
        return new Rgba(Channel(from.R, to.R), Channel(from.G, to.G), Channel(from.B, to.B), alpha);
    }
}
