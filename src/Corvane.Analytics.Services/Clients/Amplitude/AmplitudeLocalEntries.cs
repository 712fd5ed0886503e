using System.Text.Json;
using System.Text.Json.Nodes;
using Corvane.Analytics.Clients.Delivery;
using Corvane.Analytics.Clients.Wire;

namespace Corvane.Analytics.Clients.Amplitude;

/// <summary>How an Amplitude event reads in the local event file.</summary>
internal static class AmplitudeLocalEntries
{
    public static LocalEventEntry Describe(OutboxRecord record)
    {
        var payload = JsonSerializer.Deserialize(record.Payload, WireJson.Wire.AmplitudeEvent)!;
        var shown = payload.UserProperties?.Set ?? payload.EventProperties ?? [];
        if (payload.ProductId is { } productId)
        {
            shown[AmplitudeFields.ProductId] = productId;
            shown[AmplitudeFields.Quantity] = payload.Quantity;
            shown[AmplitudeFields.Price] = payload.Price;
        }

        if (record.LocalOnly is { } localOnly)
        {
            foreach (var (name, value) in JsonNode.Parse(localOnly)!.AsObject().ToList())
            {
                shown[name] = value?.DeepClone();
            }
        }

        return new LocalEventEntry(DateTimeOffset.FromUnixTimeMilliseconds(payload.Time), payload.EventType, shown);
    }
}
