using System.Text.Json;
using Corvane.Analytics.Clients.Delivery;

namespace Corvane.Analytics.Clients.Amplitude;

/// <summary>Writes captured calls as events of the service's upload format.</summary>
internal sealed class AmplitudeRecordFactory(IJsonLinesFile stateFile, IAnalyticsLog log) : IRecordFactory<AmplitudeCall>
{
    private DeviceState? _device;

    public void Open() => _device = DeviceState.Load(stateFile, log);

    public IReadOnlyList<OutboxRecord> ToRecords(AmplitudeCall call) =>
        [new OutboxRecord(call.InsertId, JsonText.BuildString(writer => Write(writer, call, _device!.DeviceId)))];

    private static void Write(Utf8JsonWriter writer, AmplitudeCall call, string deviceId)
    {
        writer.WriteStartObject();
        writer.WriteString(AmplitudeFields.EventType, call.EventType);
        if (call.UserId is not null)
        {
            writer.WriteString(AmplitudeFields.UserId, call.UserId);
        }

        // Every event carries the device id, so events sent before the user id was known join the same user.
        writer.WriteString(AmplitudeFields.DeviceId, deviceId);
        writer.WriteNumber(AmplitudeFields.Time, call.TimeMs);
        writer.WriteNumber(AmplitudeFields.SessionId, call.SessionId);
        writer.WriteString(AmplitudeFields.InsertId, call.InsertId);
        if (call.EventProperties is { } eventProperties)
        {
            writer.WritePropertyName(AmplitudeFields.EventProperties);
            JsonText.WriteObject(writer, eventProperties);
        }

        if (call.UserPropertiesToSet is { } userProperties)
        {
            writer.WriteStartObject(AmplitudeFields.UserProperties);
            writer.WritePropertyName(AmplitudeFields.Set);
            JsonText.WriteObject(writer, userProperties);
            writer.WriteEndObject();
        }

        if (call.Purchase is { } purchase)
        {
            WritePurchase(writer, purchase);
        }

        writer.WriteEndObject();
    }

    private static void WritePurchase(Utf8JsonWriter writer, AmplitudePurchase purchase)
    {
        writer.WriteString(AmplitudeFields.ProductId, purchase.ProductId);
        writer.WriteNumber(AmplitudeFields.Quantity, purchase.Quantity);
        writer.WriteNumber(AmplitudeFields.Price, purchase.Price);
        writer.WriteNumber(AmplitudeFields.Revenue, purchase.Price * purchase.Quantity);
        writer.WriteString(AmplitudeFields.RevenueType, AmplitudeFields.PurchaseEvent);
        if (purchase is { Receipt: { } receipt, ReceiptSignature: { } signature })
        {
            writer.WriteStartObject(AmplitudeFields.EventProperties);
            writer.WriteString(AmplitudeFields.Receipt, receipt);
            writer.WriteString(AmplitudeFields.ReceiptSignature, signature);
            writer.WriteEndObject();
        }
    }
}
