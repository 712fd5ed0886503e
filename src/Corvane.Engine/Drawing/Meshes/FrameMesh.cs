namespace Corvane.Engine;

/// <summary>
/// A whole frame as triangles: one vertex buffer, one index buffer and the batches that draw them in order.
/// Buffers are reused from frame to frame, so building a quiet frame allocates nothing.
/// </summary>
public sealed class FrameMesh
{
    private MeshVertex[] _vertices = new MeshVertex[4096];
    private int[] _indices = new int[8192];
    private readonly List<MeshBatch> _batches = [];
    private int _vertexCount;
    private int _indexCount;

    public ReadOnlySpan<MeshVertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, _indexCount);

    public IReadOnlyList<MeshBatch> Batches => _batches;

    public int VertexCount => _vertexCount;

    public int IndexCount => _indexCount;

    public void Clear()
    {
        _vertexCount = 0;
        _indexCount = 0;
        _batches.Clear();
    }

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(in MeshVertex vertex)
    {
        if (_vertexCount == _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertices.Length * 2);
        }

        _vertices[_vertexCount] = vertex;
        return _vertexCount++;
    }

    /// <summary>
    /// Adds a triangle drawn with <paramref name="texture"/>, <paramref name="clip"/> and <paramref name="blend"/>;
    /// it joins the last batch when that one draws the same way.
    /// </summary>
    public void AddTriangle(int a, int b, int c, TextureId texture, PixelRect? clip, MeshBlend blend)
    {
        if (_indexCount + 3 > _indices.Length)
        {
            Array.Resize(ref _indices, _indices.Length * 2);
        }

        _indices[_indexCount] = a;
        _indices[_indexCount + 1] = b;
        _indices[_indexCount + 2] = c;
        if (_batches.Count > 0 && _batches[^1] is var last && last.Texture == texture && last.Clip == clip && last.Blend == blend)
        {
            _batches[^1] = last with { IndexCount = last.IndexCount + 3 };
        }
        else
        {
            _batches.Add(new MeshBatch(texture, _indexCount, 3, clip, blend));
        }

        _indexCount += 3;
    }
}
