namespace Corvane.Engine;

/// <summary>Opens web addresses in the system browser.</summary>
public interface IBrowser
{
    /// <summary>Opens <paramref name="address"/> when it is an absolute http(s) address; returns whether it was opened.</summary>
    bool Open(string? address);
}
