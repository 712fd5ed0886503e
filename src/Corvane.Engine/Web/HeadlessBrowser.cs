namespace Corvane.Engine;

/// <summary>
/// The headless host's browser: checks an address as the real one does and says it would open it, but a host
/// without a desktop opens nothing.
/// </summary>
public sealed class HeadlessBrowser(EngineLog log) : IBrowser
{
    public bool Open(string? address)
    {
        if (!WebAddress.TryGetBrowserText(address, out _))
        {
            log.Warning($"Not opening '{address}': only absolute http and https addresses are opened.");
            return false;
        }

        return true;
    }
}
