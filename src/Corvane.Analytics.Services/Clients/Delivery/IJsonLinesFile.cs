namespace Corvane.Analytics.Clients.Delivery;

/// <summary>A text file of one JSON document per line, written only by the client's worker.</summary>
internal interface IJsonLinesFile : IDisposable
{
    string Path { get; }

    /// <summary>The file's lines in order; a missing file has none. The last one may be cut short.</summary>
    FileLines ReadLines();

    /// <summary>Adds lines at the end and flushes them to the disk before returning.</summary>
    void Append(IReadOnlyList<string> lines);

    /// <summary>Replaces the whole content atomically: a reader sees the old file or the new one.</summary>
    void Replace(IReadOnlyList<string> lines);

    /// <summary>Removes the file; a missing one is no fault.</summary>
    void Delete() => Replace([]);
}
