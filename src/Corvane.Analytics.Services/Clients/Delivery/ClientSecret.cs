namespace Corvane.Analytics.Clients.Delivery;

/// <summary>
/// Holds a service key. The key is read only where a request is built; the text form is redacted so the key
/// cannot reach a log line or a message by accident.
/// </summary>
internal sealed class ClientSecret(string value)
{
    private volatile string _value = value;

    public string Reveal() => _value;

    public void Replace(string value) => _value = value;

    public override string ToString() => "[redacted]";
}
