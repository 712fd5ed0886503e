namespace Corvane.Engine;

/// <summary>For the headless host: checks addresses like the real browser and remembers what it would open.</summary>
public sealed class RecordingBrowser(EngineLog log) : IBrowser
{
    private readonly List<string> _opened = [];

    /// <summary>The texts the real browser would have been handed, in order.</summary>
    public IReadOnlyList<string> Opened => _opened;

    public bool Open(string? address)
    {
        if (!WebAddress.TryGetBrowserText(address, out var text))
        {
            log.Warning($"Not opening '{address}': only absolute http and https addresses are opened.");
            return false;
        }

        _opened.Add(text);
        return true;
    }
}
