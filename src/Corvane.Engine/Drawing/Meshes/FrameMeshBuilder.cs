using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Turns a frame's <see cref="DrawList"/> into the triangles a backend draws: shapes tessellated for the size they
/// have in the window, everything in window pixels through the letterbox mapping, clips as the batches' clip
/// rectangles (never beyond the canvas, so nothing spills into the border). Reuses its buffers, so a quiet frame
/// is built without allocating. Main thread only.
/// </summary>
public sealed class FrameMeshBuilder
{
    private readonly MeshSink _sink = new();
    private readonly ShapeTessellator _shapes = new();
    private LetterboxMapping _mapping;
    private PixelRect _canvas;

    /// <summary>Replaces the contents of <paramref name="mesh"/> with <paramref name="list"/> drawn through <paramref name="mapping"/>.</summary>
    public void Build(DrawList list, LetterboxMapping mapping, FrameMesh mesh)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(mesh);
        _mapping = mapping;
        _canvas = Pixels(mapping.CanvasBounds);
        _sink.Begin(mesh, _canvas);
        try
        {
            if (mapping.Scale <= 0f)
            {
                return;
            }

            var commands = list.Commands;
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

    private void Add(in DrawCommand command)
    {
        if (command.Kind == DrawKind.Clip)
        {
            _sink.SetClip(command.Clipped ? Pixels(command.Rect) : _canvas);
            return;
        }

        if (!_sink.Visible)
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
        }
    }

    private RectF ToWindow(RectF rect) =>
        new(_mapping.OffsetX + (rect.X * _mapping.Scale), _mapping.OffsetY + (rect.Y * _mapping.Scale), rect.Width * _mapping.Scale, rect.Height * _mapping.Scale);

    /// <summary>The whole window pixels covering <paramref name="canvasRect"/>, never beyond the canvas.</summary>
    private PixelRect Pixels(RectF canvasRect)
    {
        var (x, y, width, height) = _mapping.CanvasToWindowPixels(canvasRect.Intersect(_mapping.CanvasBounds));
        return new PixelRect(x, y, width, height);
    }
}
