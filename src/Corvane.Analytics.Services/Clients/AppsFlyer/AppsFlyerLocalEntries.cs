using System.Text.Json;
using System.Text.Json.Nodes;
using Corvane.Analytics.Clients.Delivery;
using Corvane.Analytics.Clients.Wire;

namespace Corvane.Analytics.Clients.AppsFlyer;

/// <summary>How an attribution request reads in the local event file.</summary>
internal static class AppsFlyerLocalEntries
{
    public static LocalEventEntry Describe(OutboxRecord record)
    {
        var payload = JsonSerializer.Deserialize(record.Payload, WireJson.Wire.AppsFlyerPayload)!;
        var body = payload.Body.Deserialize(WireJson.Wire.AppsFlyerRequestBody)!;
        var values = new JsonObject();
        if (body.EventCustomParameters is { } text)
        {
            foreach (var (key, value) in JsonSerializer.Deserialize(text, WireJson.Wire.DictionaryStringString)!)
            {
                values[key] = value;
            }
        }

        return new LocalEventEntry(DateTimeOffset.FromUnixTimeMilliseconds(body.Timestamp), body.EventName ?? payload.Endpoint, values);
    }
}
