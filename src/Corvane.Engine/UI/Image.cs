namespace Corvane.Engine;

/// <summary>
/// Draws a sprite, or without one a rounded rectangle (or ellipse/ring for radial fills), in its object's rectangle.
/// </summary>
public sealed class Image : Component, IDrawable
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>0..1, applied according to <see cref="FillMethod"/>.</summary>
    public float FillAmount { get; set; } = 1f;

    public FillMethod FillMethod { get; set; }

    /// <summary>Mirrors the sprite left to right.</summary>
    public bool FlipHorizontal { get; set; }

    /// <summary>Keeps the sprite's proportions inside the rectangle (letterboxed, centred).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Corner radius of the plain rectangle, in canvas units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>When set, the plain rectangle is a vertical gradient from <see cref="Color"/> to this colour.</summary>
    public Color? GradientBottom { get; set; }

    public Color OutlineColor { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; }

    /// <summary>A darker copy drawn below the shape, offset downwards (0 for none).</summary>
    public float ShadowDepth { get; set; }

    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.35f);

    /// <summary>With a radial fill and no sprite: the ring's thickness (0 draws a filled pie).</summary>
    public float RingThickness { get; set; }

    /// <summary>Draws as an ellipse instead of a rectangle.</summary>
    public bool Ellipse { get; set; }

    /// <summary>Drawn in grey without its shadow, as a control that cannot be used (a disabled button sets it on its image).</summary>
    public bool Greyed { get; set; }

    public void Draw(DrawList list, in DrawContext context)
    {
        var amount = Math.Clamp(FillAmount, 0f, 1f);
        if (FillMethod != FillMethod.None && amount <= 0f)
        {
            return;
        }

        var tint = context.Tint;
        var color = Shade(Color, tint);
        var shadow = ShadowDepth > 0f && !Greyed ? ShadowColor.Multiply(tint) : Color.Clear;
        if (Sprite is { } sprite)
        {
            DrawSprite(list, sprite, context.Rect, amount, color, shadow, context.Scale);
        }
        else if (RingThickness > 0f || FillMethod == FillMethod.Radial360)
        {
            DrawDisc(list, context.Rect, amount, color, shadow, context.Scale);
        }
        else
        {
            DrawShape(list, context.Rect, amount, color, Shade(GradientBottom ?? Color, tint), Shade(OutlineColor, tint), shadow, context.Scale);
        }
    }

    private static RectF FitInside(RectF rect, float aspect)
    {
        if (aspect <= 0f || rect.Height <= 0f)
        {
            return rect;
        }

        if (rect.Width / rect.Height > aspect)
        {
            var width = rect.Height * aspect;
            return new RectF(rect.CenterX - (width / 2f), rect.Y, width, rect.Height);
        }

        var height = rect.Width / aspect;
        return new RectF(rect.X, rect.CenterY - (height / 2f), rect.Width, height);
    }

    private static RectF Shifted(RectF rect, float down) => rect with { Y = rect.Y + down };

    private static bool Visible(Color color) => color.A > DrawList.InvisibleAlpha;

    private Color Shade(Color color, Color tint)
    {
        var shaded = color.Multiply(tint);
        return Greyed ? shaded.Desaturate(1f) : shaded;
    }

    private void DrawSprite(DrawList list, Sprite sprite, RectF rect, float amount, Color color, Color shadow, float scale)
    {
        if (sprite.Width <= 0 || sprite.Height <= 0)
        {
            return;
        }

        var dest = PreserveAspect ? FitInside(rect, sprite.AspectRatio) : rect;
        if (dest.Width <= 0f || dest.Height <= 0f)
        {
            return;
        }

        if (Visible(shadow))
        {
            DrawSpriteFill(list, sprite, Shifted(dest, ShadowDepth * scale), amount, shadow, grey: false);
        }

        // A tint cannot grey a coloured picture: the executor draws it in grey.
        DrawSpriteFill(list, sprite, dest, amount, color, Greyed);
    }

    private void DrawSpriteFill(DrawList list, Sprite sprite, RectF dest, float amount, Color color, bool grey)
    {
        var flip = FlipHorizontal;
        var method = amount >= 1f ? FillMethod.None : FillMethod;
        switch (method)
        {
            case FillMethod.Horizontal:
                // Mirrored, the left part on screen is the right part of the picture.
                list.DrawSprite(
                    sprite,
                    dest with { Width = dest.Width * amount },
                    flip ? new RectF(1f - amount, 0f, -amount, 1f) : new RectF(0f, 0f, amount, 1f),
                    color,
                    grey);
                break;
            case FillMethod.Vertical:
                {
                    var shown = dest.Height * amount;
                    list.DrawSprite(
                        sprite,
                        new RectF(dest.X, dest.Bottom - shown, dest.Width, shown),
                        new RectF(0f, 1f - amount, flip ? -1f : 1f, amount),
                        color,
                        grey);
                    break;
                }

            case FillMethod.Radial360:
                list.DrawSpriteSweep(sprite, dest, amount, flip, color, grey);
                break;
            default:
                list.DrawSprite(sprite, dest, new RectF(0f, 0f, flip ? -1f : 1f, 1f), color, grey);
                break;
        }
    }

    /// <summary>A ring (with a thickness) or a pie, swept clockwise from twelve o'clock for radial fills.</summary>
    private void DrawDisc(DrawList list, RectF rect, float amount, Color color, Color shadow, float scale)
    {
        var sweep = FillMethod == FillMethod.Radial360 ? amount : 1f;
        var thickness = RingThickness * scale;
        if (Visible(shadow))
        {
            list.FillSector(Shifted(rect, ShadowDepth * scale), thickness, sweep, shadow);
        }

        list.FillSector(rect, thickness, sweep, color);
    }

    /// <summary>A rounded rectangle or an ellipse: shadow, fill (flat or graded), outline inside the edge.</summary>
    private void DrawShape(DrawList list, RectF rect, float amount, Color top, Color bottom, Color outline, Color shadow, float scale)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        var shadowDepth = Visible(shadow) ? ShadowDepth * scale : 0f;
        RectF? reveal = amount >= 1f ? null : FillMethod switch
        {
            FillMethod.Horizontal => new RectF(rect.X, rect.Y, rect.Width * amount, rect.Height + shadowDepth),
            FillMethod.Vertical => new RectF(rect.X, rect.Bottom - (rect.Height * amount), rect.Width, (rect.Height * amount) + shadowDepth),
            _ => null,
        };

        if (reveal is { } part)
        {
            list.PushClip(part);
        }

        var radius = CornerRadius * scale;
        if (shadowDepth > 0f)
        {
            Fill(list, Shifted(rect, shadowDepth), radius, shadow, shadow);
        }

        Fill(list, rect, radius, top, bottom);
        var width = OutlineWidth * scale;
        if (width > 0f)
        {
            if (Ellipse)
            {
                list.OutlineEllipse(rect, width, outline);
            }
            else
            {
                list.OutlineRoundedRectangle(rect, radius, width, outline);
            }
        }

        if (reveal is not null)
        {
            list.PopClip();
        }
    }

    private void Fill(DrawList list, RectF rect, float radius, Color top, Color bottom)
    {
        if (Ellipse)
        {
            list.FillEllipse(rect, top, bottom);
        }
        else
        {
            list.FillRoundedRectangle(rect, radius, top, bottom);
        }
    }
}
