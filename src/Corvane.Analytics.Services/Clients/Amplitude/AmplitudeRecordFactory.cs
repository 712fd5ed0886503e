using Corvane.Analytics.Clients.Delivery;

namespace Corvane.Analytics.Clients.Amplitude;

internal sealed class AmplitudeRecordFactory(IJsonLinesFile stateFile, IAnalyticsLog log) : IRecordFactory<AmplitudeCall>
{
    private DeviceState? _device;

    public void Open() => _device = DeviceState.Load(stateFile, log);

    public IReadOnlyList<OutboxRecord> ToRecords(AmplitudeCall call)
    {
        // Every event carries the device id, so events sent before the user id was known join the same user.
        call.Event["device_id"] = _device!.DeviceId;
        return [new OutboxRecord(call.InsertId, JsonText.Write(call.Event))];
    }
}
