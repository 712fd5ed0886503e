namespace Corvane.Analytics.Services.Tests.Clients;

/// <summary>What must reach the services in the run that records it, and what must come first.</summary>
public sealed class DeliveryToTheEndTests : IDisposable
{
    private static readonly TimeSpan ExitBudget = TimeSpan.FromSeconds(3);
    private readonly ClientFixture _fixture = new();

    [Fact]
    public async Task A_run_that_records_session_end_delivers_it_before_it_ends()
    {
        using var server = new LoopbackService(_ => LoopbackReply.Ok, WireSchemas.Problem);
        var client = _fixture.Amplitude(server.Address);
        client.SetSessionTracking(true);
        client.Init(ClientFixture.AmplitudeKey);
        client.LogEvent("gpy_new_game", new Dictionary<string, object> { ["game_id"] = "reelix" });

        Assert.True((await client.CloseAsync(ExitBudget).WaitAsync(TimeSpan.FromSeconds(30))).Delivered);

        var delivered = server.Accepted.SelectMany(request => request.Events).Select(item => item["event_type"]!.GetValue<string>());
        Assert.Equal(["session_start", "gpy_new_game", "session_end"], delivered);
        Assert.Empty(File.ReadAllText(_fixture.Folder.File("amplitude-outbox.jsonl")));
    }

    [Fact]
    public async Task A_rate_limit_asking_for_7_seconds_is_retried_7_seconds_later_by_the_worker_alone()
    {
        var answers = new Queue<LoopbackReply>([new LoopbackReply(429, headers: new Dictionary<string, string> { ["Retry-After"] = "7" }), LoopbackReply.Ok]);
        using var server = new LoopbackService(_ => answers.Dequeue(), WireSchemas.Problem);
        var client = _fixture.Amplitude(server.Address, options => options.FlushInterval = TimeSpan.FromSeconds(10));
        client.Init(ClientFixture.AmplitudeKey);
        client.LogEvent("gpy_new_game", new Dictionary<string, object>());

        // A flush starts the first try at once; the retry is left to the worker's own timer, with the event's
        // due time (10 s) later than the pause the service asked for.
        Assert.False(await client.FlushAsync(TimeSpan.Zero));
        await server.WaitForRequestAsync();
        await WaitUntilAsync(() => !client.FlushAsync(TimeSpan.Zero).Result && _fixture.Log.Warnings.Count == 1);

        _fixture.Time.Advance(TimeSpan.FromSeconds(6.9));
        Assert.False(await client.FlushAsync(TimeSpan.Zero));
        Assert.Single(server.Requests);
        _fixture.Time.Advance(TimeSpan.FromSeconds(0.1));
        await server.WaitForRequestAsync();

        Assert.Equal(2, server.Requests.Count);
    }

    public static TheoryData<int> Refusals => [400, 413];

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_refused_first_open_is_reported_again_at_the_next_launch_before_any_session(int status)
    {
        var firstOpens = 0;
        using var server = new LoopbackService(request =>
            request.Path.StartsWith("/first_open", StringComparison.Ordinal) && ++firstOpens == 1 ? new LoopbackReply(status) : new LoopbackReply(202), WireSchemas.Problem);
        var first = Started(server.Address);
        first.SendEvent("gpy_new_game", new Dictionary<string, string>());
        Assert.False(await ClientFixture.FlushAsync(first.FlushAsync));
        Assert.Contains(_fixture.Log.Warnings, line => line.Contains($"answered {status} to the first open", StringComparison.Ordinal));
        first.Dispose();

        var second = Started(server.Address);
        await _fixture.DeliverAllAsync(second.FlushAsync);

        Assert.Equal(["first_open", "first_open", "session", "inapp", "session"], server.Requests.Select(request => request.Endpoint));
        Assert.Equal(server.Requests[0].Json["device_ids"]!.ToJsonString(), server.Requests[1].Json["device_ids"]!.ToJsonString());
    }

    [Fact]
    public async Task A_first_open_that_could_not_be_stored_is_reported_at_the_next_launch_before_any_session()
    {
        using var closed = new ClosedPort();
        var lost = _fixture.AppsFlyer(closed.Address, openFile: path =>
            path.EndsWith("outbox.jsonl", StringComparison.Ordinal) || path.EndsWith("outbox-spare.jsonl", StringComparison.Ordinal) ? new UnwritableLinesFile(path) : new JsonLinesFile(path));
        lost.InitSdk(ClientFixture.AppsFlyerKey, "", null);
        lost.StartSdk();
        Assert.False(await ClientFixture.FlushAsync(lost.FlushAsync));
        Assert.Contains(_fixture.Log.Warnings, line => line.Contains("could not write", StringComparison.Ordinal));

        // The process is killed: what was held in memory only is gone.
        lost.Dispose();
        using var server = LoopbackService.OpenOn(closed, _ => new LoopbackReply(202), WireSchemas.Problem);
        var next = Started(server.Address);
        await _fixture.DeliverAllAsync(next.FlushAsync);

        Assert.Equal(["first_open", "session"], server.Requests.Select(request => request.Endpoint));
    }

    [Fact]
    public async Task A_first_open_left_in_the_outbox_is_the_one_sent_and_no_second_one_is_made()
    {
        using var closed = new ClosedPort();
        var offline = Started(closed.Address);
        Assert.False(await ClientFixture.FlushAsync(offline.FlushAsync));
        offline.Dispose();

        using var server = LoopbackService.OpenOn(closed, _ => new LoopbackReply(202), WireSchemas.Problem);
        var online = Started(server.Address);
        await _fixture.DeliverAllAsync(online.FlushAsync);

        Assert.Equal(["first_open", "session", "session"], server.Requests.Select(request => request.Endpoint));
    }

    [Fact]
    public async Task A_customer_user_id_set_right_after_the_start_reaches_the_first_requests_and_the_next_launch()
    {
        using var server = new LoopbackService(_ => new LoopbackReply(202), WireSchemas.Problem);
        var first = Started(server.Address);
        first.SetCustomerUserId("user-0001");
        first.SendEvent("gpy_new_game", new Dictionary<string, string>());
        await _fixture.DeliverAllAsync(first.FlushAsync);
        first.Dispose();
        var second = Started(server.Address);
        await _fixture.DeliverAllAsync(second.FlushAsync);

        Assert.Equal(
            [("first_open", "user-0001"), ("session", "user-0001"), ("inapp", "user-0001"), ("session", "user-0001")],
            server.Requests.Select(request => (request.Endpoint, request.Json["customer_user_id"]?.GetValue<string>())));
    }

    [Fact]
    public async Task A_start_without_a_customer_user_id_waits_for_it_no_longer_than_a_second()
    {
        using var server = new LoopbackService(_ => new LoopbackReply(202), WireSchemas.Problem);
        Started(server.Address);

        _fixture.Time.Advance(TimeSpan.FromSeconds(1));
        await WaitUntilAsync(() => server.Requests.Count == 2);

        Assert.Equal([("first_open", null), ("session", null)], server.Requests.Select(request => (request.Endpoint, request.Json["customer_user_id"]?.GetValue<string>())));
        Assert.Equal(_fixture.Time.GetUtcNow().AddSeconds(-1).ToUnixTimeMilliseconds(), server.Requests[0].Json["timestamp"]!.GetValue<long>());
    }

    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    [InlineData(" \t")]
    public async Task A_key_read_with_white_space_around_it_signs_with_the_key_alone(string padding)
    {
        using var server = new LoopbackService(_ => new LoopbackReply(202), WireSchemas.Problem);
        var client = _fixture.AppsFlyer(server.Address);
        client.InitSdk(ClientFixture.AppsFlyerKey + padding, "", null);
        client.StartSdk();
        await _fixture.DeliverAllAsync(client.FlushAsync);

        Assert.All(server.Requests, request => Assert.Equal(AppsFlyerClientTests.ExpectedSignature(request.Body), request.Headers["authorization"]));
    }

    public void Dispose() => _fixture.Dispose();

    private static async Task WaitUntilAsync(Func<bool> condition)
    {
        for (var attempt = 0; attempt < 3000 && !condition(); attempt++)
        {
            await Task.Delay(10);
        }

        Assert.True(condition());
    }

    private AppsFlyerClient Started(Uri baseAddress)
    {
        var client = _fixture.AppsFlyer(baseAddress);
        client.InitSdk(ClientFixture.AppsFlyerKey, "", null);
        client.StartSdk();
        return client;
    }
}
