using System.Text.Json.Nodes;
using Corvane.Analytics.Clients.Delivery;

namespace Corvane.Analytics.Clients.Amplitude;

/// <summary>How an Amplitude event reads in the local event file.</summary>
internal static class AmplitudeLocalEntries
{
    public static LocalEventEntry Describe(OutboxRecord record)
    {
        var payload = JsonNode.Parse(record.Payload)!.AsObject();
        var time = DateTimeOffset.FromUnixTimeMilliseconds(payload[AmplitudeFields.Time]!.GetValue<long>());
        var eventType = payload[AmplitudeFields.EventType]!.GetValue<string>();
        var properties = payload[AmplitudeFields.UserProperties]?[AmplitudeFields.Set]?.AsObject()
            ?? payload[AmplitudeFields.EventProperties]?.AsObject()
            ?? [];
        var shown = (JsonObject)properties.DeepClone();
        foreach (var field in (string[])[AmplitudeFields.ProductId, AmplitudeFields.Quantity, AmplitudeFields.Price])
        {
            if (payload[field] is { } value)
            {
                shown[field] = value.DeepClone();
            }
        }

        return new LocalEventEntry(time, eventType, shown);
    }
}
