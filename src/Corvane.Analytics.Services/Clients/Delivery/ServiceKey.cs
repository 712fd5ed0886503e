namespace Corvane.Analytics.Clients.Delivery;

/// <summary>Decides from a configured key whether a client sends, without ever putting the key in a message.</summary>
internal static class ServiceKey
{
    /// <summary>
    /// The key without surrounding white space (a key read from a file often ends in a line break) when it has
    /// the service's form; null, after saying why, when events stay local.
    /// </summary>
    /// <param name="keptLocalBecause">A reason that keeps events local whatever the key; it is what the log says.</param>
    public static string? Accept(string? key, KeyForm form, string? keptLocalBecause, string localFile, IAnalyticsLog log)
    {
        if (keptLocalBecause is not null)
        {
            log.Info($"{keptLocalBecause}; nothing is sent and events are written to {localFile}");
            return null;
        }

        var trimmed = key?.Trim();
        if (string.IsNullOrEmpty(trimmed))
        {
            log.Info($"no key configured; nothing is sent and events are written to {localFile}");
            return null;
        }

        if (!form.Matches(trimmed))
        {
            log.Warning($"the configured key is not {form.Description}; nothing is sent and events are written to {localFile}");
            return null;
        }

        return trimmed;
    }

    /// <summary>
    /// A second start (a new adapter after a scene reload) may bring a changed key; the way of working chosen
    /// by the first start stays.
    /// </summary>
    public static void Renew(ClientSecret? current, string? key, KeyForm form, IAnalyticsLog log)
    {
        var trimmed = key?.Trim();
        var usable = !string.IsNullOrEmpty(trimmed) && form.Matches(trimmed);
        if (current is not null && usable)
        {
            current.Replace(trimmed!);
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
