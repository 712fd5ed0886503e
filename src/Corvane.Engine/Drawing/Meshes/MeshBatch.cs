namespace Corvane.Engine;

/// <summary>
/// A run of triangles drawn with one texture, one clip and one blend: indices
/// [<see cref="FirstIndex"/>, <see cref="FirstIndex"/> + <see cref="IndexCount"/>) of the frame's index buffer.
/// </summary>
public readonly record struct MeshBatch(TextureId Texture, int FirstIndex, int IndexCount, PixelRect? Clip, MeshBlend Blend);
