using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Turns a frame's <see cref="DrawList"/> into the triangles a backend draws: shapes tessellated for the size they
/// have in the window, everything in window pixels through the letterbox mapping, clips as the batches' clip
/// rectangles (never beyond the canvas, so nothing spills into the border), text from glyphs rasterised at the
/// size shown, sprites from textures made once per file (with smaller copies for sprites shown small, and grey
/// copies for the disabled look). Reuses its buffers, so a quiet frame is built without allocating. Main thread
/// only; disposing it releases the textures it made.
/// </summary>
public sealed class FrameMeshBuilder : IDisposable
{
    private readonly MeshSink _sink = new();
    private readonly ShapeTessellator _shapes = new();
    private readonly TextTessellator _text;
    private readonly SpriteTessellator _sprites;
    private LetterboxMapping _mapping;
    private PixelRect _canvas;

    /// <param name="textures">Where the builder's textures (glyph atlases, sprites) are made.</param>
    /// <param name="fonts">The fonts texts are drawn in; the same the labels are laid out with.</param>
    /// <param name="log">Where sprite files that cannot be read are reported, once each.</param>
    /// <param name="decoding">Sprite pictures being decoded ahead of their first frame, if any.</param>
    public FrameMeshBuilder(ITextureUploader textures, TextFonts fonts, EngineLog log, Task<DecodedSprites>? decoding = null)
    {
        ArgumentNullException.ThrowIfNull(textures);
        ArgumentNullException.ThrowIfNull(fonts);
        ArgumentNullException.ThrowIfNull(log);
        _text = new TextTessellator(fonts, textures);
        _sprites = new SpriteTessellator(textures, log, decoding);
    }

    /// <summary>How many glyph atlas pages are held now.</summary>
    public int GlyphPages => _text.Atlas.PageCount;

    /// <summary>Replaces the contents of <paramref name="mesh"/> with <paramref name="list"/> drawn through <paramref name="mapping"/>.</summary>
    public void Build(DrawList list, LetterboxMapping mapping, FrameMesh mesh)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(mesh);
        _mapping = mapping;
        _canvas = Pixels(mapping.CanvasBounds);
        _sink.Begin(mesh, _canvas);
        if (mapping.Scale <= 0f)
        {
            _sink.End();
            return;
        }

        var commands = list.Commands;
        _text.BeginFrame(mapping.Scale);
        for (var i = 0; i < commands.Length; i++)
        {
            if (commands[i].Kind == DrawKind.Text && Finite(commands[i]))
            {
                _text.Prepare(commands[i].Text!, commands[i].FontSize * mapping.Scale, commands[i].Bold);
            }
        }

        _text.Upload();
        try
        {
            for (var i = 0; i < commands.Length; i++)
            {
                Add(commands[i]);
            }
        }
        finally
        {
            _sink.End();
        }
    }

    /// <summary>Drops the pictures decoded ahead that the first frame did not draw.</summary>
    public void ReleaseDecodedSprites() => _sprites.Textures.ReleaseDecoded();

    public void Dispose()
    {
        _text.Dispose();
        _sprites.Dispose();
    }

    private void Add(in DrawCommand command)
    {
        // A number gone wrong upstream (a division by zero in an animation) draws nothing rather than
        // vertices no renderer can place; under a clip of such a rectangle nothing is drawn either.
        var finite = Finite(command);
        if (command.Kind == DrawKind.Clip)
        {
            _sink.SetClip(!command.Clipped ? _canvas : finite ? Pixels(command.Rect) : default);
            return;
        }

        if (!_sink.Visible || !finite)
        {
            return;
        }

        var scale = _mapping.Scale;
        switch (command.Kind)
        {
            case DrawKind.FillShape:
                _shapes.Fill(_sink, ToWindow(command.Rect), command.Radius * scale, command.Ellipse, command.Color, command.SecondColor);
                break;
            case DrawKind.OutlineShape:
                _shapes.Outline(_sink, ToWindow(command.Rect), command.Radius * scale, command.Ellipse, command.Width * scale, command.Color);
                break;
            case DrawKind.Sector:
                {
                    var rect = ToWindow(command.Rect);
                    var outer = Math.Min(rect.Width, rect.Height) / 2f;
                    var inner = command.Width > 0f ? Math.Max(0f, outer - (command.Width * scale)) : 0f;
                    _shapes.Sector(_sink, new Vector2(rect.CenterX, rect.CenterY), outer, inner, command.Amount, command.Color);
                    break;
                }

            case DrawKind.Sprite:
                _sprites.Sprite(_sink, command.Sprite!, ToWindow(command.Rect), command.Source, command.Color, command.Grey);
                break;
            case DrawKind.SpriteSweep:
                _sprites.Sweep(_sink, command.Sprite!, ToWindow(command.Rect), command.Amount, command.Flip, command.Color, command.Grey);
                break;
            case DrawKind.Text:
                _text.Line(_sink, command.Text!, _mapping.CanvasToWindow(new Vector2(command.Rect.X, command.Rect.Y)), command.FontSize * scale, command.Bold, command.Color, command.SecondColor, command.Width * scale);
                break;
        }
    }

    private static bool Finite(in DrawCommand command) =>
        Finite(command.Rect) && Finite(command.Source) && float.IsFinite(command.Radius) && float.IsFinite(command.Width) &&
        float.IsFinite(command.Amount) && float.IsFinite(command.FontSize);

    private static bool Finite(RectF rect) =>
        float.IsFinite(rect.X) && float.IsFinite(rect.Y) && float.IsFinite(rect.Width) && float.IsFinite(rect.Height);

    private RectF ToWindow(RectF rect) =>
        new(_mapping.OffsetX + (rect.X * _mapping.Scale), _mapping.OffsetY + (rect.Y * _mapping.Scale), rect.Width * _mapping.Scale, rect.Height * _mapping.Scale);

    /// <summary>The whole window pixels covering <paramref name="canvasRect"/>, never beyond the canvas.</summary>
    private PixelRect Pixels(RectF canvasRect)
    {
        var (x, y, width, height) = _mapping.CanvasToWindowPixels(canvasRect.Intersect(_mapping.CanvasBounds));
        return new PixelRect(x, y, width, height);
    }
}
