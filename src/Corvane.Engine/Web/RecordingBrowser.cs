namespace Corvane.Engine;

/// <summary>For the headless host: checks addresses like the real browser and remembers what it would open.</summary>
public sealed class RecordingBrowser(EngineLog log) : IBrowser
{
    private readonly List<Uri> _opened = [];

    public IReadOnlyList<Uri> Opened => _opened;

    public bool Open(string? address)
    {
        if (!WebAddress.TryParse(address, out var uri))
        {
            log.Warning($"Not opening '{address}': only absolute http and https addresses are opened.");
            return false;
        }

        _opened.Add(uri);
        return true;
    }
}
