using System.Globalization;
using System.Text.Json.Nodes;
using Corvane.Analytics.Clients.Delivery;

namespace Corvane.Analytics.Clients.AppsFlyer;

/// <summary>
/// Builds request bodies. A record's payload is {"endpoint": …, "body": {…}}; the body is sent byte for byte
/// as stored, so its signature can be computed at any later attempt.
/// </summary>
/// <param name="rememberFirstOpen">
/// Whether the first open counts as done once recorded; false while events stay local, so the first run that
/// sends still reports it.
/// </param>
internal sealed class AppsFlyerRecordFactory(IJsonLinesFile stateFile, AppsFlyerDevice device, bool rememberFirstOpen, IAnalyticsLog log)
    : IRecordFactory<AppsFlyerCall>
{
    private DeviceState? _state;

    public void Open() => _state = DeviceState.Load(stateFile, log);

    public IReadOnlyList<OutboxRecord> ToRecords(AppsFlyerCall call) => call switch
    {
        AppsFlyerStart start => Start(start),
        AppsFlyerInAppEvent inApp => [InApp(inApp)],
        _ => [],
    };

    private List<OutboxRecord> Start(AppsFlyerStart start)
    {
        var records = new List<OutboxRecord>(2);
        if (!_state!.FirstOpenRecorded)
        {
            records.Add(Record(AppsFlyerEndpoint.FirstOpen, start.FirstOpenRequestId, Body(start, start.FirstOpenRequestId)));
            if (rememberFirstOpen)
            {
                _state.MarkFirstOpenRecorded(log);
            }
        }

        records.Add(Record(AppsFlyerEndpoint.Session, start.SessionRequestId, Body(start, start.SessionRequestId)));
        return records;
    }

    private OutboxRecord InApp(AppsFlyerInAppEvent inApp)
    {
        var body = Body(inApp, inApp.RequestId);
        body["event_name"] = inApp.Name;
        var values = new JsonObject();
        foreach (var (key, value) in inApp.Values)
        {
            values[key] = value;
        }

        body["event_custom_parameters"] = JsonText.Write(values);
        if (inApp.Values.TryGetValue("af_revenue", out var revenueText)
            && double.TryParse(revenueText, NumberStyles.Float, CultureInfo.InvariantCulture, out var revenue))
        {
            body["event_parameters"] = new JsonObject { ["af_revenue"] = revenue };
        }

        return Record(AppsFlyerEndpoint.InApp, inApp.RequestId, body);
    }

    private JsonObject Body(AppsFlyerCall call, string requestId)
    {
        var body = new JsonObject
        {
            ["timestamp"] = call.Time.ToUnixTimeMilliseconds(),
            ["request_id"] = requestId,
            ["ip"] = device.Ip,
            ["device_os_version"] = device.OsVersion,
            ["device_model"] = device.Model,
            ["device_ids"] = new JsonArray(new JsonObject { ["type"] = "custom", ["value"] = _state!.DeviceId }),
        };
        if (call.CustomerUserId is { } customerUserId)
        {
            body["customer_user_id"] = customerUserId;
        }

        if (device.AppVersion.Length > 0)
        {
            body["app_version"] = device.AppVersion;
        }

        return body;
    }

    private static OutboxRecord Record(string endpoint, string requestId, JsonObject body) =>
        new(requestId, JsonText.Write(new JsonObject { ["endpoint"] = endpoint, ["body"] = body }));
}
