using System.Text.Json;
using System.Text.Json.Nodes;
using Corvane.Analytics.Clients.Delivery;
using Corvane.Analytics.Clients.Wire;

namespace Corvane.Analytics.Clients.Amplitude;

/// <summary>Writes captured calls as events of the service's upload format.</summary>
internal sealed class AmplitudeRecordFactory(IJsonLinesFile stateFile, RedactingLog log) : IRecordFactory<AmplitudeCall>
{
    private DeviceState? _device;

    public void Open(IReadOnlyList<OutboxRecord> leftOver) => _device = DeviceState.Load(stateFile, log);

    public IReadOnlyList<OutboxRecord> ToRecords(AmplitudeCall call) =>
        [
            new OutboxRecord(call.InsertId, JsonSerializer.Serialize(Event(call, _device!.DeviceId), WireJson.Wire.AmplitudeEvent))
            {
                LocalOnly = call.LocalOnly is { } local ? PropertyMap.ToJson(local).ToJsonString() : null,
            },
        ];

    private static AmplitudeEvent Event(AmplitudeCall call, string deviceId)
    {
        var purchase = call.Purchase;
        var eventProperties = call.EventProperties is { } properties ? PropertyMap.ToJson(properties) : null;
        if (purchase is { Receipt: { } receipt, ReceiptSignature: { } signature })
        {
            eventProperties = new JsonObject { [AmplitudeFields.Receipt] = receipt, [AmplitudeFields.ReceiptSignature] = signature };
        }

        // Every event carries the device id, so events sent before the user id was known join the same user.
        return new AmplitudeEvent
        {
            EventType = call.EventType,
            UserId = call.UserId,
            DeviceId = deviceId,
            Time = call.TimeMs,
            SessionId = call.SessionId,
            InsertId = call.InsertId,
            EventProperties = eventProperties,
            UserProperties = call.UserPropertiesToSet is { } set ? new AmplitudeUserProperties(PropertyMap.ToJson(set)) : null,
            ProductId = purchase?.ProductId,
            Quantity = purchase?.Quantity,
            Price = purchase?.Price,
            Revenue = purchase is null ? null : purchase.Price * purchase.Quantity,
            RevenueType = purchase is null ? null : AmplitudeFields.PurchaseEvent,
        };
    }
}
