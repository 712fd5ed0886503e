namespace Corvane.Analytics.Clients.Delivery;

/// <summary>Decides from a configured key whether a client sends, without ever putting the key in a message.</summary>
internal static class ServiceKey
{
    /// <returns>True when the key has the service's form; false (after saying why) when events stay local.</returns>
    public static bool Accept(string? key, Func<string, bool> hasServiceForm, string expectedForm, string localFile, IAnalyticsLog log)
    {
        if (string.IsNullOrWhiteSpace(key))
        {
            log.Info($"no key configured; nothing is sent and events are written to {localFile}");
            return false;
        }

        if (!hasServiceForm(key))
        {
            log.Warning($"the configured key is not {expectedForm}; nothing is sent and events are written to {localFile}");
            return false;
        }

        return true;
    }

    /// <summary>
    /// A second start (a new adapter after a scene reload) may bring a changed key; the way of working chosen
    /// by the first start stays.
    /// </summary>
    public static void Renew(ClientSecret? current, string? key, Func<string, bool> hasServiceForm, IAnalyticsLog log)
    {
        var usable = !string.IsNullOrWhiteSpace(key) && hasServiceForm(key);
        if (current is not null && usable)
        {
            current.Replace(key!);
        }
        else if (current is not null)
        {
            log.Warning("started again without a usable key; events are still sent with the first one");
        }
        else if (usable)
        {
            log.Warning("started again with a key; events of this run stay local");
        }
    }
}
