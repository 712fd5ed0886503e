using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>
/// One corner of a triangle in window pixels, with its colour (channels 0..1, not premultiplied) and texture
/// coordinate (0..1). Eight floats in this order, so a backend can hand a span of them to a renderer whose vertex
/// has the same layout without copying.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct MeshVertex(float X, float Y, float R, float G, float B, float A, float U, float V);
