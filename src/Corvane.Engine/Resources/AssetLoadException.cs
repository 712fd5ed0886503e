namespace Corvane.Engine;

/// <summary>A resource file exists but cannot be used; the message names the file and the fault.</summary>
public sealed class AssetLoadException : Exception
{
    public AssetLoadException(string filePath, string fault, Exception? inner = null)
        : base($"{filePath}: {fault}", inner)
    {
        FilePath = filePath;
        Fault = fault;
    }

    public AssetLoadException()
        : this(string.Empty, "unreadable resource")
    {
    }

    public AssetLoadException(string message)
        : this(string.Empty, message)
    {
    }

    public AssetLoadException(string message, Exception inner)
        : this(string.Empty, message, inner)
    {
    }

    public string FilePath { get; }

    public string Fault { get; }
}
