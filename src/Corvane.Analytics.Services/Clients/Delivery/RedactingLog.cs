namespace Corvane.Analytics.Clients.Delivery;

/// <summary>
/// Wraps the client's log: removes the key text from every line (a service's error text may echo it) and
/// holds back informational lines unless logging is on.
/// </summary>
internal sealed class RedactingLog(IAnalyticsLog inner, string service) : IAnalyticsLog
{
    private volatile ClientSecret? _secret;
    private volatile bool _infoEnabled;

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

    private string Redact(string message)
    {
        var line = $"{service}: {message}";
        var key = _secret?.Reveal();
        return string.IsNullOrEmpty(key) ? line : line.Replace(key, "[redacted]", StringComparison.Ordinal);
    }
}
