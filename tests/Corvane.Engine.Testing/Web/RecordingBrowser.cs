namespace Corvane.Testing;

/// <summary>The headless host's browser that also remembers what the real one would have opened.</summary>
public sealed class RecordingBrowser(EngineLog log) : IBrowser
{
    private readonly HeadlessBrowser _checked = new(log);
    private readonly List<string> _opened = [];

    /// <summary>The texts the real browser would have been handed, in order.</summary>
    public IReadOnlyList<string> Opened => _opened;

    public bool Open(string? address)
    {
        if (!_checked.Open(address) || !WebAddress.TryGetBrowserText(address, out var text))
        {
            return false;
        }

        _opened.Add(text);
        return true;
    }
}
