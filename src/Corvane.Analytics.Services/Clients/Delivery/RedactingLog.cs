namespace Corvane.Analytics.Clients.Delivery;

/// <summary>
/// Wraps the client's log: removes the key text from every line (a service's error text may echo it) and
/// holds back informational lines unless logging is on.
/// </summary>
internal sealed class RedactingLog(IAnalyticsLog inner, string service) : IAnalyticsLog
{
    private volatile ClientSecret? _secret;
    private volatile bool _infoEnabled;
    private int _storageFailing;

    public void Protect(ClientSecret secret) => _secret = secret;

    public void SetInfoEnabled(bool enabled) => _infoEnabled = enabled;

    public void Info(string message)
    {
        if (_infoEnabled)
        {
            inner.Info(Redact(message));
        }
    }

    public void Warning(string message) => inner.Warning(Redact(message));

    /// <summary>
    /// A file of the client could not be written: a warning the first time, informational after that, until a
    /// write works again. A full disk is one fault, however many files and events it refuses.
    /// </summary>
    public void StorageFault(string message)
    {
        if (Interlocked.Exchange(ref _storageFailing, 1) == 0)
        {
            Warning(message);
        }
        else
        {
            Info(message);
        }
    }

    /// <summary>A write worked after <see cref="StorageFault"/>; said as information.</summary>
    public void StorageRecovered(string message)
    {
        if (Interlocked.Exchange(ref _storageFailing, 0) == 1)
        {
            Info(message);
        }
    }

    private string Redact(string message)
    {
        var line = $"{service}: {message}";
        var key = _secret?.Reveal();
        return string.IsNullOrEmpty(key) ? line : line.Replace(key, "[redacted]", StringComparison.Ordinal);
    }
}
