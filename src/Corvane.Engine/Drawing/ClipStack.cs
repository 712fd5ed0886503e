namespace Corvane.Engine;

/// <summary>Nested clip rectangles in canvas units: each one is cut to the one around it.</summary>
public sealed class ClipStack
{
    private readonly List<RectF> _clips = [];

    /// <summary>The rectangle drawing is limited to now, or null when nothing clips.</summary>
    public RectF? Current => _clips.Count == 0 ? null : _clips[^1];

    /// <summary>Limits drawing to <paramref name="rect"/> within the current clip; returns the new clip.</summary>
    public RectF Push(RectF rect)
    {
        var clip = Current is { } outer ? outer.Intersect(rect) : rect;
        _clips.Add(clip);
        return clip;
    }

    /// <summary>Returns to the clip around the latest one (null when none is left).</summary>
    public RectF? Pop()
    {
        if (_clips.Count == 0)
        {
            throw new InvalidOperationException("No clip rectangle to remove.");
        }

        _clips.RemoveAt(_clips.Count - 1);
        return Current;
    }

    public void Clear() => _clips.Clear();
}
