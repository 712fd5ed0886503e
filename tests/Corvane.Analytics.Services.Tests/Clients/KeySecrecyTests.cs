namespace Corvane.Analytics.Services.Tests.Clients;

public sealed class KeySecrecyTests : IDisposable
{
    private readonly ClientFixture _fixture = new();

    [Fact]
    public async Task The_keys_appear_in_no_log_line_outbox_or_state_file_even_when_the_service_echoes_them()
    {
        var amplitudeAnswers = new Queue<LoopbackReply>([new LoopbackReply(400, $$"""{"code":400,"error":"Invalid API key: {{ClientFixture.AmplitudeKey}}"}""")]);
        using var server = new LoopbackService(request => request.Path == "/2/httpapi" && amplitudeAnswers.TryDequeue(out var echo) ? echo : new LoopbackReply(503), WireSchemas.Problem);
        var amplitude = _fixture.Amplitude(server.Address);
        amplitude.SetLogging(true);
        amplitude.Init(ClientFixture.AmplitudeKey);
        amplitude.LogEvent("gpy_dropped", new Dictionary<string, object>());
        Assert.True(await ClientFixture.FlushAsync(amplitude.FlushAsync));
        amplitude.LogEvent("gpy_waiting", new Dictionary<string, object>());
        var appsFlyer = _fixture.AppsFlyer(server.Address);
        appsFlyer.SetIsDebug(true);
        appsFlyer.InitSdk(ClientFixture.AppsFlyerKey, "", null);
        appsFlyer.StartSdk();
        Assert.False(await ClientFixture.FlushAsync(amplitude.FlushAsync));
        Assert.False(await ClientFixture.FlushAsync(appsFlyer.FlushAsync));
        amplitude.Dispose();
        appsFlyer.Dispose();

        var files = _fixture.Folder.Contents();
        Assert.Contains(files, file => file.Key.EndsWith("amplitude-outbox.jsonl", StringComparison.Ordinal) && file.Value.Contains("gpy_waiting", StringComparison.Ordinal));
        Assert.Contains(files, file => file.Key.EndsWith("appsflyer-outbox.jsonl", StringComparison.Ordinal) && file.Value.Length > 0);
        Assert.Contains(_fixture.Log.Warnings, line => line.Contains("Invalid API key: [redacted]", StringComparison.Ordinal));
        AssertNoKeyIn(files.Values.Concat(_fixture.Log.Lines));
    }

    [Fact]
    public async Task A_key_of_the_wrong_form_keeps_events_local_without_being_quoted()
    {
        const string amplitudeKey = "NOT-HEX-but-still-a-secret-value";
        const string appsFlyerKey = "secret-dev-key-of-wrong-form";
        using var server = new LoopbackService(_ => LoopbackReply.Ok, WireSchemas.Problem);
        var amplitude = _fixture.Amplitude(server.Address);
        amplitude.Init(amplitudeKey);
        amplitude.LogEvent("gpy_new_game", new Dictionary<string, object>());
        var appsFlyer = _fixture.AppsFlyer(server.Address);
        appsFlyer.InitSdk(appsFlyerKey, "", null);
        appsFlyer.StartSdk();
        Assert.True(await ClientFixture.FlushAsync(amplitude.FlushAsync));
        Assert.True(await ClientFixture.FlushAsync(appsFlyer.FlushAsync));

        Assert.Empty(server.Requests);
        Assert.Equal(2, _fixture.Log.Warnings.Count(line => line.Contains("nothing is sent", StringComparison.Ordinal)));
        Assert.All(_fixture.Folder.Contents().Values.Concat(_fixture.Log.Lines), text =>
        {
            Assert.DoesNotContain(amplitudeKey, text, StringComparison.Ordinal);
            Assert.DoesNotContain(appsFlyerKey, text, StringComparison.Ordinal);
        });
    }

    public void Dispose() => _fixture.Dispose();

    private static void AssertNoKeyIn(IEnumerable<string> texts) => Assert.All(texts, text =>
    {
        Assert.DoesNotContain(ClientFixture.AmplitudeKey, text, StringComparison.Ordinal);
        Assert.DoesNotContain(ClientFixture.AppsFlyerKey, text, StringComparison.Ordinal);
    });
}
