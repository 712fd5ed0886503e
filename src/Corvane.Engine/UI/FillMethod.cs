namespace Corvane.Engine;

public enum FillMethod
{
    /// <summary>The fill amount is ignored.</summary>
    None,

    /// <summary>Fills from the left edge.</summary>
    Horizontal,

    /// <summary>Fills from the bottom edge.</summary>
    Vertical,

    /// <summary>Fills clockwise from twelve o'clock.</summary>
    Radial360,
}
