namespace Corvane.Engine;

/// <summary>
/// Where the builder's parts write a frame: vertices in window pixels and triangles drawn with a texture, under the
/// clip in force. Nothing is written while the clip covers no pixel at all.
/// </summary>
internal sealed class MeshSink
{
    /// <summary>The middle of the one-pixel white texture, for untextured triangles.</summary>
    private const float WhiteCoordinate = 0.5f;

    private FrameMesh? _mesh;

    public PixelRect Clip { get; private set; }

    /// <summary>False while the clip in force is empty: whatever is drawn then would not show.</summary>
    public bool Visible { get; private set; }

    private FrameMesh Mesh => _mesh ?? throw new InvalidOperationException("No frame is being built.");

    public void Begin(FrameMesh mesh, PixelRect clip)
    {
        _mesh = mesh;
        mesh.Clear();
        SetClip(clip);
    }

    public void End() => _mesh = null;

    public void SetClip(PixelRect clip)
    {
        Clip = clip;
        Visible = clip.Width > 0 && clip.Height > 0;
    }

    /// <summary>An untextured vertex (drawn through the white texture).</summary>
    public int Vertex(float x, float y, in Color color) => Vertex(x, y, color, WhiteCoordinate, WhiteCoordinate);

    public int Vertex(float x, float y, in Color color, float u, float v) =>
        Mesh.AddVertex(new MeshVertex(x, y, Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A), u, v));

    public void Triangle(int a, int b, int c, TextureId texture) => Mesh.AddTriangle(a, b, c, texture, Clip, MeshBlend.Alpha);

    /// <summary>Two triangles over the corners a, b, c, d in order around the quad.</summary>
    public void Quad(int a, int b, int c, int d, TextureId texture)
    {
        Triangle(a, b, c, texture);
        Triangle(a, c, d, texture);
    }

    private static float Channel(float value) => Math.Clamp(value, 0f, 1f);
}
