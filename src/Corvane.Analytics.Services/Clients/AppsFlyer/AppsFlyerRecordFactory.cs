using System.Globalization;
using System.Text.Json;
using Corvane.Analytics.Clients.Delivery;
using Corvane.Analytics.Clients.Wire;

namespace Corvane.Analytics.Clients.AppsFlyer;

/// <summary>
/// Builds request bodies and keeps the service's order: the first open goes before any session or in-app
/// event, and counts as done only once the service took it.
/// </summary>
/// <remarks>While requests stay local nothing is accepted, so the first run that sends still reports the first open.</remarks>
internal sealed class AppsFlyerRecordFactory(IJsonLinesFile stateFile, AppsFlyerDevice device, RedactingLog log)
    : IRecordFactory<AppsFlyerCall>
{
    // The service does not hand out advertising ids to desktop games, and none is sent.
    private const bool LimitAdTracking = true;

    private DeviceState? _state;
    private bool _firstOpenQueued;

    public void Open(IReadOnlyList<OutboxRecord> leftOver)
    {
        _state = DeviceState.Load(stateFile, log);
        _firstOpenQueued = leftOver.Any(IsFirstOpen);
    }

    public IReadOnlyList<OutboxRecord> ToRecords(AppsFlyerCall call) => call switch
    {
        AppsFlyerStart start => Start(start),
        AppsFlyerInAppEvent inApp => [InApp(inApp)],
        AppsFlyerCustomerUserId user => Remember(user),
        _ => [],
    };

    /// <summary>Until the service took a first open, only a first open may go.</summary>
    public IReadOnlyList<OutboxRecord> Sendable(IReadOnlyList<OutboxRecord> pending)
    {
        if (_state!.FirstOpenRecorded)
        {
            return pending;
        }

        var firstOpen = pending.FirstOrDefault(IsFirstOpen);
        return firstOpen is null ? [] : [firstOpen];
    }

    public void Accepted(IReadOnlyList<OutboxRecord> records)
    {
        if (!_state!.FirstOpenRecorded && records.Any(IsFirstOpen))
        {
            _state.MarkFirstOpenRecorded(log);
        }
    }

    private static bool IsFirstOpen(OutboxRecord record) =>
        JsonSerializer.Deserialize(record.Payload, WireJson.Wire.AppsFlyerPayload)?.Endpoint == AppsFlyerEndpoint.FirstOpen;

    private List<OutboxRecord> Remember(AppsFlyerCustomerUserId user)
    {
        _state!.RememberCustomerUserId(user.CustomerUserId, log);
        return [];
    }

    private List<OutboxRecord> Start(AppsFlyerStart start)
    {
        var records = new List<OutboxRecord>(2);

        // A first open still in the outbox from an earlier run is the one to send; a second would count twice.
        if (!_state!.FirstOpenRecorded && !_firstOpenQueued)
        {
            records.Add(Record(AppsFlyerEndpoint.FirstOpen, Body(start, start.FirstOpenRequestId)));
            _firstOpenQueued = true;
        }

        records.Add(Record(AppsFlyerEndpoint.Session, Body(start, start.SessionRequestId)));
        return records;
    }

    private OutboxRecord InApp(AppsFlyerInAppEvent inApp)
    {
        var values = new Dictionary<string, string>(inApp.Values);
        var revenue = inApp.Values.TryGetValue("af_revenue", out var revenueText)
            && double.TryParse(revenueText, NumberStyles.Float, CultureInfo.InvariantCulture, out var amount)
            ? new AppsFlyerEventParameters(amount)
            : null;
        var body = Body(inApp, inApp.RequestId) with
        {
            EventName = inApp.Name,
            EventCustomParameters = JsonSerializer.Serialize(values, WireJson.Wire.DictionaryStringString),
            EventParameters = revenue,
        };
        return Record(AppsFlyerEndpoint.InApp, body);
    }

    private AppsFlyerRequestBody Body(AppsFlyerCall call, string requestId) => new()
    {
        Timestamp = call.Time.ToUnixTimeMilliseconds(),
        RequestId = requestId,
        Ip = device.Ip,
        DeviceOsVersion = device.OsVersion,
        DeviceModel = device.Model,
        DeviceIds = [new AppsFlyerDeviceId("custom", _state!.DeviceId)],
        LimitAdTracking = LimitAdTracking,
        AppVersion = device.AppVersion,
        CustomerUserId = _state.CustomerUserId,
    };

    private static OutboxRecord Record(string endpoint, AppsFlyerRequestBody body)
    {
        var bodyJson = JsonSerializer.SerializeToElement(body, WireJson.Wire.AppsFlyerRequestBody);
        return new OutboxRecord(body.RequestId, JsonSerializer.Serialize(new AppsFlyerPayload(endpoint, bodyJson), WireJson.Wire.AppsFlyerPayload));
    }
}
