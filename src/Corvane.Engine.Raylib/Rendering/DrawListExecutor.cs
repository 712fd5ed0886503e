using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Corvane.Engine.Raylib;

/// <summary>
/// Draws a <see cref="DrawList"/> straight into the window's own pixels through the letterbox transform: shapes
/// tessellated for the scale shown (with smoothed edges), sprites from mipmapped textures, text in fonts rasterised
/// for that scale, clips as scissor rectangles. Knows nothing of widgets. Needs an open window.
/// </summary>
public sealed class DrawListExecutor : IDisposable
{
    /// <summary>The colour around the canvas, and under it.</summary>
    public static readonly Color Border = Color.FromHex("#0B0614");

    // Text outlines are copies of the text pushed out in these directions; wide ones need more to stay round.
    private static readonly Vector2[] OutlineDirections = Directions(8);
    private static readonly Vector2[] WideOutlineDirections = Directions(16);
    private const float WideOutlinePixels = 6f;

    private readonly TextureCache _textures;
    private readonly DesaturateShader _grey;
    private readonly ConditionalWeakTable<string, byte[]> _utf8 = new();
    private readonly Vector2[] _loop = new Vector2[ShapeGeometry.MostPoints];
    private readonly Vector2[] _innerLoop = new Vector2[ShapeGeometry.MostPoints];
    private readonly bool _ownsFonts;
    private LetterboxMapping _mapping;
    private float _feather;

    /// <summary>With fonts rasterised for a window showing <paramref name="pixelsPerUnit"/> pixels per canvas unit.</summary>
    public DrawListExecutor(string resourceRoot, float pixelsPerUnit, EngineLog log)
        : this(new FontSet(FontSet.Prepare(resourceRoot, FontSet.AtlasSizeFor(pixelsPerUnit)), log), log)
    {
        _ownsFonts = true;
    }

    /// <param name="sprites">Sprite pictures being decoded ahead of their first frame, if any.</param>
    internal DrawListExecutor(FontSet fonts, EngineLog log, Task<PreparedSprites>? sprites = null)
    {
        ArgumentNullException.ThrowIfNull(fonts);
        ArgumentNullException.ThrowIfNull(log);
        Fonts = fonts;
        _textures = new TextureCache(log, sprites);
        _grey = new DesaturateShader(log);
    }

    /// <summary>The fonts texts are drawn in; the host swaps them when the scale shown changes.</summary>
    internal FontSet Fonts { get; set; }

    /// <summary>Frees the sprite pictures decoded ahead that the first frame did not draw.</summary>
    internal void ReleasePreparedSprites() => _textures.ReleasePrepared();

    /// <summary>The widths of text in the fonts in use, for laying out labels.</summary>
    public ITextMetrics Metrics => Fonts;

    /// <summary>Clears the window to the border colour and draws <paramref name="list"/> into the canvas area of <paramref name="mapping"/>.</summary>
    public void Execute(DrawList list, LetterboxMapping mapping)
    {
        ArgumentNullException.ThrowIfNull(list);
        ClearBackground(Border.ToRaylib());
        if (mapping.Scale <= 0f)
        {
            return;
        }

        _mapping = mapping;
        _feather = 1f / mapping.Scale;

        // Shapes are built in either winding; nothing in 2D needs culling.
        Rlgl.DisableBackfaceCulling();
        BeginMode2D(new Camera2D(new Vector2(mapping.OffsetX, mapping.OffsetY), Vector2.Zero, 0f, mapping.Scale));
        Scissor(mapping.CanvasBounds);
        try
        {
            var commands = list.Commands;
            for (var i = 0; i < commands.Length; i++)
            {
                Execute(commands[i]);
            }
        }
        finally
        {
            EndScissorMode();
            EndMode2D();
            Rlgl.EnableBackfaceCulling();
        }
    }

    public void Dispose()
    {
        if (_ownsFonts)
        {
            Fonts.Dispose();
        }

        _textures.Dispose();
        _grey.Dispose();
    }

    private static Vector2[] Directions(int count)
    {
        var directions = new Vector2[count];
        for (var step = 0; step < count; step++)
        {
            directions[step] = new Vector2(MathF.Cos(step * MathF.Tau / count), MathF.Sin(step * MathF.Tau / count));
        }

        return directions;
    }

    private void Execute(in DrawCommand command)
    {
        switch (command.Kind)
        {
            case DrawKind.FillShape:
                ShapeBatch.FillConvex(Outline(command.Ellipse, command.Rect, command.Radius, _loop), command.Rect, command.Color, command.SecondColor, _feather);
                break;
            case DrawKind.OutlineShape:
                {
                    var outer = Outline(command.Ellipse, command.Rect, command.Radius, _loop);
                    var inner = Outline(command.Ellipse, ShapeGeometry.Inset(command.Rect, command.Width), Math.Max(0f, command.Radius - command.Width), _innerLoop, outer.Length);
                    ShapeBatch.FillBand(outer, inner, command.Rect, command.Color, _feather);
                    break;
                }

            case DrawKind.Sector:
                DrawSector(command);
                break;
            case DrawKind.Sprite:
            case DrawKind.SpriteSweep:
                DrawSprite(command);
                break;
            case DrawKind.Text:
                DrawText(command);
                break;
            case DrawKind.Clip:
                Scissor(command.Clipped ? command.Rect : _mapping.CanvasBounds);
                break;
        }
    }

    /// <summary>Limits drawing to the whole window pixels covering <paramref name="canvasRect"/> (and never beyond the canvas).</summary>
    private void Scissor(RectF canvasRect)
    {
        var area = canvasRect.Intersect(_mapping.CanvasBounds);
        var (x, y, width, height) = _mapping.CanvasToWindowPixels(area);
        BeginScissorMode(x, y, width, height);
    }

    /// <summary>Steps per quarter circle for a radius of <paramref name="radius"/> canvas units at the scale shown.</summary>
    private int Segments(float radius) => ShapeGeometry.ArcSegments(radius * _mapping.Scale);

    private ReadOnlySpan<Vector2> Outline(bool ellipse, RectF area, float radius, Vector2[] into, int points = 0)
    {
        // An inner loop takes the outer one's number of points, so the band between them pairs them up.
        var count = ellipse
            ? ShapeGeometry.Ellipse(area, points > 0 ? points : 4 * Segments(Math.Max(area.Width, area.Height) / 2f), into)
            : ShapeGeometry.RoundedRectangle(area, radius, points > 0 ? (points / 4) - 1 : Segments(radius), into);
        return into.AsSpan(0, count);
    }

    private void DrawSector(in DrawCommand command)
    {
        var rect = command.Rect;
        var outer = Math.Min(rect.Width, rect.Height) / 2f;
        var inner = command.Width > 0f ? Math.Max(0f, outer - command.Width) : 0f;
        var sweep = command.Amount * 360f;
        var segments = Math.Max(8, (int)MathF.Ceiling(sweep / 90f * Segments(outer)));
        ShapeBatch.FillArc(new Vector2(rect.CenterX, rect.CenterY), inner, outer, -90f, sweep, segments, command.Color, _feather);
    }

    private void DrawSprite(in DrawCommand command)
    {
        if (command.Sprite is not { } sprite || _textures.Get(sprite.FilePath) is not { } texture || texture.Width <= 0 || texture.Height <= 0)
        {
            return;
        }

        var grey = command.Grey && _grey.Begin();
        try
        {
            var dest = command.Rect;
            if (command.Kind == DrawKind.SpriteSweep)
            {
                Span<Vector2> boundary = stackalloc Vector2[6];
                var count = ShapeGeometry.RadialSweep(dest, command.Amount, boundary);
                var source = command.Flip ? new RectF(1f, 0f, -1f, 1f) : new RectF(0f, 0f, 1f, 1f);
                ShapeBatch.TexturedFan(texture, new Vector2(dest.CenterX, dest.CenterY), boundary[..count], dest, source, command.Color);
            }
            else
            {
                var part = command.Source;
                var source = new Rectangle(part.X * texture.Width, part.Y * texture.Height, part.Width * texture.Width, part.Height * texture.Height);
                DrawTexturePro(texture, source, new Rectangle(dest.X, dest.Y, dest.Width, dest.Height), Vector2.Zero, 0f, command.Color.ToRaylib());
            }
        }
        finally
        {
            if (grey)
            {
                DesaturateShader.End();
            }
        }
    }

    private unsafe void DrawText(in DrawCommand command)
    {
        var fonts = Fonts;
        var font = command.Bold ? fonts.Bold : fonts.Regular;
        var size = command.FontSize;
        var spacing = fonts.Spacing(size);
        var position = new Vector2(command.Rect.X, command.Rect.Y);
        fixed (byte* text = Utf8(command.Text!))
        {
            if (command.Width > 0f)
            {
                var edge = command.SecondColor.ToRaylib();
                var directions = command.Width * _mapping.Scale > WideOutlinePixels ? WideOutlineDirections : OutlineDirections;
                foreach (var direction in directions)
                {
                    DrawTextEx(font, (sbyte*)text, position + (direction * command.Width), size, spacing, edge);
                }
            }

            if (command.Color.A > DrawList.InvisibleAlpha)
            {
                DrawTextEx(font, (sbyte*)text, position, size, spacing, command.Color.ToRaylib());
            }
        }
    }

    /// <summary>The zero-terminated UTF-8 of a laid-out line, made once per line string (labels keep their lines).</summary>
    private byte[] Utf8(string text)
    {
        if (_utf8.TryGetValue(text, out var bytes))
        {
            return bytes;
        }

        bytes = Encoding.UTF8.GetBytes(text + "\0");
        _utf8.AddOrUpdate(text, bytes);
        return bytes;
    }
}
