using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Corvane.Analytics.Clients.AppsFlyer;

namespace Corvane.Analytics.Services.Tests.Clients;

public sealed class AppsFlyerClientTests : IDisposable
{
    private const string AppPath = "/app/nativepc/" + ClientFixture.AppId;
    private readonly ClientFixture _fixture = new();

    [Fact]
    public async Task First_open_session_and_in_app_events_are_signed_requests_to_their_endpoints()
    {
        using var server = new LoopbackService(_ => new LoopbackReply(202), WireSchemas.Problem);
        var client = Started(server.Address);
        client.SetCustomerUserId("user-0001");
        client.SendEvent("gpy_new_game", new Dictionary<string, string> { ["game_id"] = "reelix" });
        client.SendEvent("af_purchase", new Dictionary<string, string> { ["af_content_id"] = "turns_pack", ["af_revenue"] = "0.99", ["af_quantity"] = "1" });

        await _fixture.DeliverAllAsync(client.FlushAsync);

        var requests = server.Requests;
        Assert.Equal(["/first_open" + AppPath, "/session" + AppPath, "/inapp" + AppPath, "/inapp" + AppPath], requests.Select(request => request.Path));
        Assert.All(requests, request => Assert.Equal(ExpectedSignature(request.Body), request.Headers["authorization"]));
        var bodies = requests.Select(request => request.Json).ToList();
        var deviceIds = bodies.Select(body => body["device_ids"]!.ToJsonString()).Distinct().ToList();
        var deviceId = Assert.Single(deviceIds);
        Assert.Matches("""^\[\{"type":"custom","value":"[0-9a-f-]{36}"\}\]$""", deviceId);
        Assert.Equal(4, bodies.Select(body => body["request_id"]!.GetValue<string>()).Distinct().Count());
        Assert.All(bodies, body =>
        {
            Assert.Equal(_fixture.Time.GetUtcNow().ToUnixTimeMilliseconds(), body["timestamp"]!.GetValue<long>());
            Assert.Null(body["ip"]);
            Assert.NotNull(body["device_model"]);
        });
        // Set right after the start, the id reaches the first open and the session too.
        Assert.Equal(["user-0001", "user-0001", "user-0001", "user-0001"], bodies.Select(body => body["customer_user_id"]?.GetValue<string>()));
        Assert.Equal("gpy_new_game", bodies[2]["event_name"]!.GetValue<string>());
        Assert.Equal("""{"game_id":"reelix"}""", bodies[2]["event_custom_parameters"]!.GetValue<string>());
        Assert.Equal("""{"af_content_id":"turns_pack","af_revenue":"0.99","af_quantity":"1"}""", bodies[3]["event_custom_parameters"]!.GetValue<string>());
        Assert.Equal(0.99, bodies[3]["event_parameters"]!["af_revenue"]!.GetValue<double>());
    }

    [Fact]
    public async Task The_first_open_is_reported_once_per_device_and_the_device_id_survives_a_restart()
    {
        using var server = new LoopbackService(_ => new LoopbackReply(202), WireSchemas.Problem);
        var first = Started(server.Address);
        await _fixture.DeliverAllAsync(first.FlushAsync);
        first.Dispose();
        var second = Started(server.Address);
        second.StartSdk();
        await _fixture.DeliverAllAsync(second.FlushAsync);

        Assert.Equal(["/first_open" + AppPath, "/session" + AppPath, "/session" + AppPath], server.Requests.Select(request => request.Path));
        Assert.Single(server.Requests.Select(request => request.Json["device_ids"]!.ToJsonString()).Distinct());
    }

    [Fact]
    public async Task After_an_outage_every_request_is_accepted_once_and_in_order()
    {
        var failures = 4;
        using var server = new LoopbackService(_ => failures-- > 0 ? new LoopbackReply(503) : new LoopbackReply(202), WireSchemas.Problem);
        var client = Started(server.Address);
        var names = Enumerable.Range(0, 5).Select(index => $"gpy_event_{index}").ToList();
        foreach (var name in names)
        {
            client.SendEvent(name, new Dictionary<string, string>());
        }

        await _fixture.DeliverAllAsync(client.FlushAsync);

        var accepted = server.Accepted.Select(request => request.Json).ToList();
        Assert.Equal(["first_open", "session", .. names], accepted.Select(body => body["event_name"]?.GetValue<string>() ?? EndpointOf(body, server)));
        Assert.Equal(accepted.Count, accepted.Select(body => body["request_id"]!.GetValue<string>()).Distinct().Count());
        Assert.Equal(4, server.Requests.Count - accepted.Count);

        // Four failed tries, one outage: one warning, whether or not debug logging is on.
        Assert.Contains("answered 503", Assert.Single(_fixture.Log.Warnings), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(400, false)]
    [InlineData(401, false)]
    [InlineData(403, false)]
    [InlineData(408, true)]
    [InlineData(429, true)]
    [InlineData(500, true)]
    public async Task A_refused_request_is_dropped_and_a_failing_service_is_tried_again(int status, bool retried)
    {
        var inAppAnswers = new Queue<LoopbackReply>([new LoopbackReply(status), new LoopbackReply(202)]);
        using var server = new LoopbackService(request => request.Path.StartsWith("/inapp", StringComparison.Ordinal) ? inAppAnswers.Dequeue() : new LoopbackReply(202), WireSchemas.Problem);
        var client = Started(server.Address);
        client.SendEvent("gpy_new_game", new Dictionary<string, string>());

        await _fixture.DeliverAllAsync(client.FlushAsync);

        Assert.Equal(retried ? 2 : 1, server.Requests.Count(request => request.Path.StartsWith("/inapp", StringComparison.Ordinal)));
        var warning = Assert.Single(_fixture.Log.Warnings, line => line.Contains($"answered {status}", StringComparison.Ordinal));
        Assert.Contains(retried ? "cannot take events now" : "it is dropped", warning, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Debug_mode_sends_to_the_sandbox()
    {
        using var server = new LoopbackService(_ => new LoopbackReply(202), WireSchemas.Problem);
        var client = _fixture.AppsFlyer(server.Address);
        client.SetIsDebug(true);
        client.InitSdk(ClientFixture.AppsFlyerKey, "", null);
        client.StartSdk();

        await _fixture.DeliverAllAsync(client.FlushAsync);

        Assert.All(server.Requests, request => Assert.StartsWith("/sandbox/", request.Path, StringComparison.Ordinal));
    }

    [Fact]
    public void The_signature_matches_the_documented_example()
    {
        const string body = """{"timestamp":1604503583337,"ip":"127.0.0.1","user_agent":"Roku/DVP-9.21 (AE9.21E04090A)","device_os_version":"9.3.0","device_model":"3920X","device_ids":[{"type":"rida","value":"fa73d67d-f55c-5af3-883a-726253dc7d0e"}],"limit_ad_tracking":false}""";

        Assert.Equal(
            "715b133d5a327b77beb898688a3ad438da0f78071cd3df70e8ec5ecf60751972",
            AppsFlyerSignature.Sign("w8sZzy8EaPaxFKfaoTqUi6", Encoding.UTF8.GetBytes(body)));
    }

    public void Dispose() => _fixture.Dispose();

    internal static string ExpectedSignature(byte[] body) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(ClientFixture.AppsFlyerKey), body));

    private static string EndpointOf(JsonObject body, LoopbackService server) =>
        server.Requests.First(request => request.Json["request_id"]!.GetValue<string>() == body["request_id"]!.GetValue<string>()).Endpoint;

    private AppsFlyerClient Started(Uri baseAddress)
    {
        var client = _fixture.AppsFlyer(baseAddress);
        client.InitSdk(ClientFixture.AppsFlyerKey, "", null);
        client.StartSdk();
        return client;
    }
}
