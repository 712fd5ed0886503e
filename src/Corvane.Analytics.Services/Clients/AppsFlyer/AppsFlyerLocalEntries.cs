using System.Text.Json.Nodes;
using Corvane.Analytics.Clients.Delivery;

namespace Corvane.Analytics.Clients.AppsFlyer;

/// <summary>How an attribution request reads in the local event file.</summary>
internal static class AppsFlyerLocalEntries
{
    public static LocalEventEntry Describe(OutboxRecord record)
    {
        var payload = JsonNode.Parse(record.Payload)!.AsObject();
        var body = payload["body"]!.AsObject();
        var time = DateTimeOffset.FromUnixTimeMilliseconds(body["timestamp"]!.GetValue<long>());
        var name = body["event_name"]?.GetValue<string>() ?? payload["endpoint"]!.GetValue<string>();
        var values = body["event_custom_parameters"]?.GetValue<string>() is { } text
            ? JsonNode.Parse(text)!.AsObject()
            : [];
        return new LocalEventEntry(time, name, values);
    }
}
