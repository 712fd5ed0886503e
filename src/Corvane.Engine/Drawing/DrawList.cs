using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// The commands of one frame, in the order they are drawn: shapes, sprites, text, clips. Widgets write into it
/// through a current transform and clip (pushed and popped around subtrees); every command is stored with both
/// applied, so whoever executes the list only has to draw. The buffers are reused from frame to frame.
/// </summary>
public sealed class DrawList
{
    /// <summary>Below half a step of an 8-bit channel nothing would show, so nothing is recorded.</summary>
    public const float InvisibleAlpha = 0.5f / 255f;

    private readonly ClipStack _clips = new();
    private readonly List<DrawTransform> _transforms = [];
    private DrawCommand[] _commands = new DrawCommand[256];
    private int _count;

    public int Count => _count;

    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, _count);

    public DrawCommand this[int index] => index < _count ? _commands[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The transform applied to everything written now.</summary>
    public DrawTransform Transform => _transforms.Count == 0 ? DrawTransform.Identity : _transforms[^1];

    /// <summary>The clip in force now, or null when nothing clips.</summary>
    public RectF? Clip => _clips.Current;

    /// <summary>Starts a new frame: no commands, no transform, no clip.</summary>
    public void Clear()
    {
        _count = 0;
        _clips.Clear();
        _transforms.Clear();
    }

    /// <summary>Scales what follows by <paramref name="factor"/> around <paramref name="pivot"/> (in untransformed canvas units).</summary>
    public void PushScaleAround(Vector2 pivot, float factor)
    {
        var current = Transform;
        _transforms.Add(current.ThenScaleAround(current.Apply(pivot), factor));
    }

    public void PopTransform()
    {
        if (_transforms.Count == 0)
        {
            throw new InvalidOperationException("No transform to remove.");
        }

        _transforms.RemoveAt(_transforms.Count - 1);
    }

    /// <summary>Limits what follows to <paramref name="rect"/> within the current clip; returns the clip now in force.</summary>
    public RectF PushClip(RectF rect)
    {
        var clip = _clips.Push(Transform.Apply(rect));
        Add(new DrawCommand { Kind = DrawKind.Clip, Rect = clip, Clipped = true });
        return clip;
    }

    public void PopClip()
    {
        var restored = _clips.Pop();
        Add(new DrawCommand { Kind = DrawKind.Clip, Rect = restored ?? default, Clipped = restored is not null });
    }

    /// <summary>A rounded rectangle, graded from <paramref name="top"/> to <paramref name="bottom"/> (equal for a flat fill).</summary>
    public void FillRoundedRectangle(RectF rect, float radius, Color top, Color bottom) => FillShape(rect, radius, top, bottom, ellipse: false);

    public void FillEllipse(RectF rect, Color top, Color bottom) => FillShape(rect, 0f, top, bottom, ellipse: true);

    /// <summary>A band of <paramref name="width"/> just inside the rounded rectangle's edge.</summary>
    public void OutlineRoundedRectangle(RectF rect, float radius, float width, Color color) => OutlineShape(rect, radius, width, color, ellipse: false);

    public void OutlineEllipse(RectF rect, float width, Color color) => OutlineShape(rect, 0f, width, color, ellipse: true);

    /// <summary>
    /// The largest circle centred in <paramref name="bounds"/>, swept clockwise from twelve o'clock through
    /// <paramref name="amount"/> of a turn: a ring of <paramref name="thickness"/>, or a pie when it is 0.
    /// </summary>
    public void FillSector(RectF bounds, float thickness, float amount, Color color)
    {
        var transform = Transform;
        var rect = transform.Apply(bounds);
        if (!Visible(color) || rect.Width <= 0f || rect.Height <= 0f || amount <= 0f)
        {
            return;
        }

        Add(new DrawCommand
        {
            Kind = DrawKind.Sector,
            Rect = rect,
            Color = color,
            Width = Math.Max(0f, thickness * transform.Scale),
            Amount = Math.Min(amount, 1f),
        });
    }

    /// <summary>The part <paramref name="source"/> (in 0..1 of the picture; a negative width mirrors) of a sprite over <paramref name="dest"/>.</summary>
    public void DrawSprite(Sprite sprite, RectF dest, RectF source, Color tint, bool grey = false)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        var rect = Transform.Apply(dest);
        if (!Visible(tint) || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        Add(new DrawCommand { Kind = DrawKind.Sprite, Rect = rect, Sprite = sprite, Source = source, Color = tint, Grey = grey });
    }

    /// <summary>A sprite over <paramref name="dest"/> revealed clockwise from twelve o'clock through <paramref name="amount"/> of a turn.</summary>
    public void DrawSpriteSweep(Sprite sprite, RectF dest, float amount, bool flip, Color tint, bool grey = false)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        var rect = Transform.Apply(dest);
        if (!Visible(tint) || rect.Width <= 0f || rect.Height <= 0f || amount <= 0f)
        {
            return;
        }

        Add(new DrawCommand { Kind = DrawKind.SpriteSweep, Rect = rect, Sprite = sprite, Amount = Math.Min(amount, 1f), Flip = flip, Color = tint, Grey = grey });
    }

    /// <summary>
    /// One line of text, the top-left of its glyph box at <paramref name="position"/>; an outline of
    /// <paramref name="outlineWidth"/> around the glyphs when <paramref name="outline"/> shows.
    /// </summary>
    public void DrawText(string text, Vector2 position, float width, float fontSize, bool bold, Color color, Color outline = default, float outlineWidth = 0f)
    {
        ArgumentNullException.ThrowIfNull(text);
        var transform = Transform;
        var size = fontSize * transform.Scale;
        var outlined = outlineWidth > 0f && Visible(outline);
        if (text.Length == 0 || size <= 0f || (!Visible(color) && !outlined))
        {
            return;
        }

        var corner = transform.Apply(position);
        Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Rect = new RectF(corner.X, corner.Y, width * transform.Scale, size),
            Text = text,
            FontSize = size,
            Bold = bold,
            Color = color,
            SecondColor = outlined ? outline : Color.Clear,
            Width = outlined ? outlineWidth * transform.Scale : 0f,
        });
    }

    private static bool Visible(Color color) => color.A > InvisibleAlpha;

    private void FillShape(RectF bounds, float radius, Color top, Color bottom, bool ellipse)
    {
        var transform = Transform;
        var rect = transform.Apply(bounds);
        if ((!Visible(top) && !Visible(bottom)) || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        Add(new DrawCommand
        {
            Kind = DrawKind.FillShape,
            Rect = rect,
            Ellipse = ellipse,
            Radius = ellipse ? 0f : Math.Max(0f, radius * transform.Scale),
            Color = top,
            SecondColor = bottom,
        });
    }

    private void OutlineShape(RectF bounds, float radius, float width, Color color, bool ellipse)
    {
        var transform = Transform;
        var rect = transform.Apply(bounds);
        if (!Visible(color) || width <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        Add(new DrawCommand
        {
            Kind = DrawKind.OutlineShape,
            Rect = rect,
            Ellipse = ellipse,
            Radius = ellipse ? 0f : Math.Max(0f, radius * transform.Scale),
            Width = width * transform.Scale,
            Color = color,
        });
    }

    private void Add(in DrawCommand command)
    {
        if (_count == _commands.Length)
        {
            Array.Resize(ref _commands, _commands.Length * 2);
        }

        _commands[_count++] = command;
    }
}
