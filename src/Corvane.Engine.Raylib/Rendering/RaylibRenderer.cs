using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Corvane.Engine.Raylib;

/// <summary>
/// Draws a scene tree in canvas units into the current render target: parents before children, children in order,
/// inactive and destroyed objects skipped, every object's world rectangle, scale and tint applied.
/// Needs an open window (it owns textures, fonts and a shader).
/// </summary>
public sealed class RaylibRenderer : IDisposable
{
    /// <summary>The size a held button (and everything on it) is drawn at.</summary>
    public const float PressedScale = 0.95f;

    // Below half a step of an 8-bit channel nothing would show.
    private const float InvisibleAlpha = 0.5f / 255f;

    // Text outlines are copies of the text pushed out in these directions; wide ones need more to stay round.
    private static readonly Vector2[] OutlineDirections = Directions(8);
    private static readonly Vector2[] WideOutlineDirections = Directions(16);
    private const float WideOutlinePixels = 6f;

    private readonly TextureCache _textures;
    private readonly FontSet _fonts;
    private readonly DesaturateShader _grey;
    private readonly ClipStack _clips = new();
    private readonly HashSet<Image> _disabledImages = [];
    private readonly ConditionalWeakTable<Label, CachedLayout> _layouts = new();
    private readonly Vector2[] _loop = new Vector2[ShapeGeometry.MostPoints];
    private readonly Vector2[] _innerLoop = new Vector2[ShapeGeometry.MostPoints];
    private float _pixelsPerUnit = 1f;

    public RaylibRenderer(string resourceRoot, EngineLog log)
        : this(FontSet.Prepare(resourceRoot ?? throw new ArgumentNullException(nameof(resourceRoot))), log)
    {
    }

    /// <summary>With fonts rasterised beforehand (by the host, while the window opened).</summary>
    internal RaylibRenderer(PreparedFonts fonts, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(fonts);
        ArgumentNullException.ThrowIfNull(log);
        _textures = new TextureCache(log);
        _fonts = new FontSet(fonts, log);
        _grey = new DesaturateShader(log);
    }

    /// <summary>Whether texts fall back to raylib's built-in font because no font file was found.</summary>
    public bool UsesBuiltInFont => _fonts.UsesBuiltInFont;

    /// <summary>
    /// Draws <paramref name="scene"/>; the current target has <paramref name="pixelsPerUnit"/> pixels per canvas unit
    /// and a camera that already scales canvas units to them (clip rectangles are set in pixels).
    /// </summary>
    public void Draw(Scene? scene, float pixelsPerUnit)
    {
        if (scene is null)
        {
            return;
        }

        _pixelsPerUnit = pixelsPerUnit;
        _disabledImages.Clear();
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            CollectDisabledImages(roots[i]);
        }

        // Shapes are built in either winding; nothing in 2D needs culling.
        Rlgl.DisableBackfaceCulling();
        try
        {
            for (var i = 0; i < roots.Count; i++)
            {
                DrawNode(roots[i], DrawTransform.Identity);
            }

            Rlgl.DrawRenderBatchActive();
        }
        finally
        {
            if (_clips.Depth > 0)
            {
                _clips.Clear();
                EndScissorMode();
            }

            Rlgl.EnableBackfaceCulling();
        }
    }

    public void Dispose()
    {
        _textures.Dispose();
        _fonts.Dispose();
        _grey.Dispose();
    }

    private static Color Shade(Color color, Color tint, bool disabled)
    {
        var shaded = color.Multiply(tint);
        return disabled ? shaded.Desaturate(1f) : shaded;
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

    private static Rectangle ToRectangle(RectF rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    private void CollectDisabledImages(SceneObject node)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        if (node.GetComponent<Button>() is { Interactable: false, DimWhenDisabled: true, TargetImage: { } target })
        {
            _disabledImages.Add(target);
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectDisabledImages(children[i]);
        }
    }

    private void DrawNode(SceneObject node, DrawTransform transform)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        // Every descendant multiplies this alpha into its own, so a faded-out subtree shows nothing at all.
        var tint = node.WorldTint;
        if (tint.A <= InvisibleAlpha)
        {
            return;
        }

        var (_, worldScale) = node.WorldTransform;
        var layoutRect = node.WorldRect;
        if (node.GetComponent<Button>() is { IsPressed: true })
        {
            var held = transform.Apply(layoutRect);
            transform = transform.ThenScaleAround(new Vector2(held.CenterX, held.CenterY), PressedScale);
        }

        var rect = transform.Apply(layoutRect);
        var scale = worldScale * transform.Scale;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image image:
                    DrawImage(image, rect, scale, tint);
                    break;
                case Label label:
                    DrawLabel(label, node.Rect, rect, scale, tint);
                    break;
            }
        }

        if (node.ClipChildren)
        {
            var clip = _clips.Push(rect);
            if (clip.Width <= 0f || clip.Height <= 0f)
            {
                _clips.Pop();
                return;
            }

            ApplyClip(clip);
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawNode(children[i], transform);
        }

        if (node.ClipChildren)
        {
            ApplyClip(_clips.Pop());
        }
    }

    private void ApplyClip(RectF? clip)
    {
        if (clip is not { } area)
        {
            EndScissorMode();
            return;
        }

        var (x, y, width, height) = ClipStack.ToPixels(area, _pixelsPerUnit);
        BeginScissorMode(x, y, width, height);
    }

    private void DrawImage(Image image, RectF rect, float scale, Color tint)
    {
        var amount = Math.Clamp(image.FillAmount, 0f, 1f);
        if (image.FillMethod != FillMethod.None && amount <= 0f)
        {
            return;
        }

        var disabled = _disabledImages.Contains(image);
        var color = Shade(image.Color, tint, disabled);
        var shadow = image.ShadowDepth > 0f && !disabled ? image.ShadowColor.Multiply(tint) : Color.Clear;
        if (image.Sprite is { } sprite)
        {
            DrawSprite(image, sprite, rect, amount, color, shadow, scale, disabled);
        }
        else if (image.RingThickness > 0f || image.FillMethod == FillMethod.Radial360)
        {
            DrawDisc(image, rect, amount, color, shadow, scale);
        }
        else
        {
            DrawShape(image, rect, amount, color, Shade(image.GradientBottom ?? image.Color, tint, disabled), Shade(image.OutlineColor, tint, disabled), shadow, scale);
        }
    }

    private void DrawSprite(Image image, Sprite sprite, RectF rect, float amount, Color color, Color shadow, float scale, bool disabled)
    {
        if (_textures.Get(sprite.FilePath) is not { } texture || texture.Width <= 0 || texture.Height <= 0)
        {
            return;
        }

        var dest = image.PreserveAspect ? FitInside(rect, texture.Width / (float)texture.Height) : rect;
        if (dest.Width <= 0f || dest.Height <= 0f)
        {
            return;
        }

        if (shadow.A > InvisibleAlpha)
        {
            DrawSpriteFill(texture, image, Shifted(dest, image.ShadowDepth * scale), amount, shadow);
        }

        if (color.A <= InvisibleAlpha)
        {
            return;
        }

        var grey = disabled && _grey.Begin();
        try
        {
            DrawSpriteFill(texture, image, dest, amount, color);
        }
        finally
        {
            if (grey)
            {
                DesaturateShader.End();
            }
        }
    }

    private static void DrawSpriteFill(Texture2D texture, Image image, RectF dest, float amount, Color color)
    {
        float width = texture.Width;
        float height = texture.Height;
        var flip = image.FlipHorizontal;
        var tint = color.ToRaylib();
        var method = amount >= 1f ? FillMethod.None : image.FillMethod;
        switch (method)
        {
            case FillMethod.Horizontal:
                {
                    // Mirrored, the left part on screen is the right part of the picture.
                    var source = flip
                        ? new Rectangle(width * (1f - amount), 0f, -(width * amount), height)
                        : new Rectangle(0f, 0f, width * amount, height);
                    DrawTexturePro(texture, source, ToRectangle(dest with { Width = dest.Width * amount }), Vector2.Zero, 0f, tint);
                    break;
                }

            case FillMethod.Vertical:
                {
                    var shown = dest.Height * amount;
                    var source = new Rectangle(0f, height * (1f - amount), flip ? -width : width, height * amount);
                    DrawTexturePro(texture, source, ToRectangle(new RectF(dest.X, dest.Bottom - shown, dest.Width, shown)), Vector2.Zero, 0f, tint);
                    break;
                }

            case FillMethod.Radial360:
                {
                    var source = flip ? new RectF(1f, 0f, -1f, 1f) : new RectF(0f, 0f, 1f, 1f);
                    Span<Vector2> boundary = stackalloc Vector2[6];
                    var count = ShapeGeometry.RadialSweep(dest, amount, boundary);
                    ShapeBatch.TexturedFan(texture, new Vector2(dest.CenterX, dest.CenterY), boundary[..count], dest, source, color);
                    break;
                }

            default:
                DrawTexturePro(texture, new Rectangle(0f, 0f, flip ? -width : width, height), ToRectangle(dest), Vector2.Zero, 0f, tint);
                break;
        }
    }

    /// <summary>A ring (with a thickness) or a pie, swept clockwise from twelve o'clock for radial fills.</summary>
    private void DrawDisc(Image image, RectF rect, float amount, Color color, Color shadow, float scale)
    {
        var outer = Math.Min(rect.Width, rect.Height) / 2f;
        if (outer <= 0f)
        {
            return;
        }

        var inner = image.RingThickness > 0f ? Math.Max(0f, outer - (image.RingThickness * scale)) : 0f;
        var sweep = image.FillMethod == FillMethod.Radial360 ? amount * 360f : 360f;
        var segments = Math.Max(8, (int)MathF.Ceiling(sweep / 90f * ShapeGeometry.ArcSegments(outer * _pixelsPerUnit)));
        var center = new Vector2(rect.CenterX, rect.CenterY);
        const float start = -90f;
        if (shadow.A > InvisibleAlpha)
        {
            DrawSector(center + new Vector2(0f, image.ShadowDepth * scale), inner, outer, start, start + sweep, segments, shadow);
        }

        if (color.A > InvisibleAlpha)
        {
            DrawSector(center, inner, outer, start, start + sweep, segments, color);
        }
    }

    private static void DrawSector(Vector2 center, float inner, float outer, float start, float end, int segments, Color color)
    {
        if (inner > 0f)
        {
            DrawRing(center, inner, outer, start, end, segments, color.ToRaylib());
        }
        else
        {
            DrawCircleSector(center, outer, start, end, segments, color.ToRaylib());
        }
    }

    /// <summary>A rounded rectangle or an ellipse: shadow, fill (flat or graded), outline inside the edge.</summary>
    private void DrawShape(Image image, RectF rect, float amount, Color top, Color bottom, Color outline, Color shadow, float scale)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        var shadowDepth = shadow.A > InvisibleAlpha ? image.ShadowDepth * scale : 0f;
        RectF? reveal = amount >= 1f ? null : image.FillMethod switch
        {
            FillMethod.Horizontal => new RectF(rect.X, rect.Y, rect.Width * amount, rect.Height + shadowDepth),
            FillMethod.Vertical => new RectF(rect.X, rect.Bottom - (rect.Height * amount), rect.Width, (rect.Height * amount) + shadowDepth),
            _ => null,
        };

        if (reveal is { } part)
        {
            ApplyClip(_clips.Push(part));
        }

        try
        {
            var radius = image.CornerRadius * scale;
            var segments = image.Ellipse
                ? 4 * ShapeGeometry.ArcSegments(Math.Max(rect.Width, rect.Height) / 2f * _pixelsPerUnit)
                : ShapeGeometry.ArcSegments(radius * _pixelsPerUnit);
            if (shadowDepth > 0f)
            {
                var shadowRect = Shifted(rect, shadowDepth);
                ShapeBatch.FillConvex(Outline(image.Ellipse, shadowRect, radius, segments, _loop), shadowRect, shadow, shadow);
            }

            var loop = Outline(image.Ellipse, rect, radius, segments, _loop);
            if (top.A > InvisibleAlpha || bottom.A > InvisibleAlpha)
            {
                ShapeBatch.FillConvex(loop, rect, top, bottom);
            }

            var width = image.OutlineWidth * scale;
            if (width > 0f && outline.A > InvisibleAlpha)
            {
                var inner = Outline(image.Ellipse, ShapeGeometry.Inset(rect, width), Math.Max(0f, radius - width), segments, _innerLoop);
                ShapeBatch.FillBand(loop, inner, outline);
            }
        }
        finally
        {
            if (reveal is not null)
            {
                ApplyClip(_clips.Pop());
            }
        }
    }

    private static ReadOnlySpan<Vector2> Outline(bool ellipse, RectF area, float radius, int segments, Vector2[] into)
    {
        var count = ellipse
            ? ShapeGeometry.Ellipse(area, segments, into)
            : ShapeGeometry.RoundedRectangle(area, radius, segments, into);
        return into.AsSpan(0, count);
    }

    private unsafe void DrawLabel(Label label, RectF layoutBox, RectF rect, float scale, Color tint)
    {
        if (string.IsNullOrWhiteSpace(label.Text))
        {
            return;
        }

        var color = label.Color.Multiply(tint);
        var outline = label.OutlineColor.Multiply(tint);
        var outlined = label.OutlineWidth > 0f && outline.A > InvisibleAlpha;
        if (color.A <= InvisibleAlpha && !outlined)
        {
            return;
        }

        var font = label.Bold ? _fonts.Bold : _fonts.Regular;
        var layout = Layout(label, layoutBox, font);
        var size = layout.Block.FontSize * scale;
        var spacing = _fonts.Spacing(size);
        var fill = color.ToRaylib();
        var edge = outline.ToRaylib();
        var edgeWidth = label.OutlineWidth * scale;
        var directions = edgeWidth * _pixelsPerUnit > WideOutlinePixels ? WideOutlineDirections : OutlineDirections;
        var lines = layout.Block.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Text.Length == 0)
            {
                continue;
            }

            var position = new Vector2(rect.X + (line.X * scale), rect.Y + (line.Y * scale));
            fixed (byte* text = layout.Utf8Lines[i])
            {
                if (outlined)
                {
                    foreach (var direction in directions)
                    {
                        DrawTextEx(font, (sbyte*)text, position + (direction * edgeWidth), size, spacing, edge);
                    }
                }

                DrawTextEx(font, (sbyte*)text, position, size, spacing, fill);
            }
        }
    }

    /// <summary>Lays out in the label's own (unscaled) box, so a scale animation never re-wraps the text.</summary>
    private CachedLayout Layout(Label label, RectF layoutBox, Font font)
    {
        var box = new TextBox(layoutBox.Width, layoutBox.Height, label.FontSize, label.Alignment, label.VerticalAlignment, label.Wrap, label.ShrinkToFit);
        if (_layouts.TryGetValue(label, out var cached) && cached.Text == label.Text && cached.Box == box && cached.Bold == label.Bold)
        {
            return cached;
        }

        return Arrange(label, box, font);
    }

    // Apart from the cache check, so the measuring closure is only made when the text must be laid out again.
    private CachedLayout Arrange(Label label, TextBox box, Font font)
    {
        var block = TextLayout.Arrange(label.Text, box, (text, size) => MeasureTextEx(font, text, size, _fonts.Spacing(size)).X);
        var laidOut = new CachedLayout(label.Text, box, label.Bold, block, [.. block.Lines.Select(line => Encoding.UTF8.GetBytes(line.Text + "\0"))]);
        _layouts.AddOrUpdate(label, laidOut);
        return laidOut;
    }

    private static Vector2[] Directions(int count) =>
        [.. Enumerable.Range(0, count).Select(step => new Vector2(MathF.Cos(step * MathF.Tau / count), MathF.Sin(step * MathF.Tau / count)))];

    /// <summary>A label's layout with its lines already encoded for raylib (drawing then allocates nothing).</summary>
    private sealed record CachedLayout(string Text, TextBox Box, bool Bold, TextBlock Block, byte[][] Utf8Lines);
}
