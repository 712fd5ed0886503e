namespace Corvane.Engine;

/// <summary>How a batch's pixels combine with what is already drawn.</summary>
public enum MeshBlend
{
    /// <summary>Ordinary alpha blending.</summary>
    Alpha,

    /// <summary>Added to what is below (glows).</summary>
    Additive,
}
