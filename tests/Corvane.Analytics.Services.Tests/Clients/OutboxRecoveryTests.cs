using System.Text.Json.Nodes;

namespace Corvane.Analytics.Services.Tests.Clients;

public sealed class OutboxRecoveryTests : IDisposable
{
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(30);
    private readonly ClientFixture _fixture = new();

    private string OutboxPath => _fixture.Folder.File("amplitude-outbox.jsonl");

    [Fact]
    public async Task A_client_stopped_mid_upload_resends_the_same_events_after_a_restart_and_loses_none()
    {
        var answerFirst = new TaskCompletionSource<LoopbackReply>(TaskCreationOptions.RunContinuationsAsynchronously);
        var requests = 0;
        using var server = new LoopbackService(_ => Interlocked.Increment(ref requests) == 1 ? answerFirst.Task : Task.FromResult(LoopbackReply.Ok), WireSchemas.Problem);
        var first = Started(server.Address);
        LogEvents(first, "gpy_a", "gpy_b", "gpy_c");
        var flushing = first.FlushAsync(TimeSpan.FromHours(1));
        await server.WaitForRequestAsync();

        // The service holds the answer: tagging still returns at once, and nothing has left the outbox.
        await Task.Run(() => LogEvents(first, "gpy_d")).WaitAsync(Guard);
        first.Dispose();
        Assert.False(await flushing.WaitAsync(Guard));
        answerFirst.SetResult(LoopbackReply.Ok);
        Assert.Equal(["gpy_a", "gpy_b", "gpy_c", "gpy_d"], OutboxTypes());

        // Stopping is not a failed upload.
        Assert.Empty(_fixture.Log.Warnings);

        var second = Started(server.Address);
        Assert.True(await ClientFixture.FlushAsync(second.FlushAsync));

        var (cut, resent) = (server.Requests[0].Events, server.Requests[1].Events);
        Assert.Equal(cut.Select(InsertId), resent.Take(3).Select(InsertId));
        Assert.Equal(["gpy_a", "gpy_b", "gpy_c", "gpy_d"], resent.Select(item => item["event_type"]!.GetValue<string>()));
        Assert.Empty(OutboxTypes());
    }

    [Fact]
    public async Task A_line_cut_by_a_crash_is_skipped_with_one_warning_and_the_rest_is_kept()
    {
        using var closed = new ClosedPort();
        var offline = closed.Address;
        var before = Started(offline);
        LogEvents(before, "gpy_a", "gpy_b");
        before.Dispose();
        File.AppendAllText(OutboxPath, """{"id":"cut-short","payload":{"event_ty""");

        var afterCrash = Started(offline);
        LogEvents(afterCrash, "gpy_c");
        afterCrash.Dispose();

        var warning = Assert.Single(_fixture.Log.Warnings);
        Assert.Contains(OutboxPath, warning, StringComparison.Ordinal);
        Assert.Contains("line(s) 3", warning, StringComparison.Ordinal);
        Assert.Equal(["gpy_a", "gpy_b", "gpy_c"], OutboxTypes());

        using var server = new LoopbackService(_ => LoopbackReply.Ok, WireSchemas.Problem);
        var recovered = Started(server.Address);
        Assert.True(await ClientFixture.FlushAsync(recovered.FlushAsync));
        Assert.Equal(["gpy_a", "gpy_b", "gpy_c"], server.Requests.SelectMany(request => request.Events).Select(item => item["event_type"]!.GetValue<string>()));
    }

    [Fact]
    public async Task Tagging_returns_while_the_disk_is_stuck_and_the_events_follow_once_it_is_free()
    {
        using var server = new LoopbackService(_ => LoopbackReply.Ok, WireSchemas.Problem);
        using var disk = new ManualResetEventSlim(initialState: false);
        var client = _fixture.Amplitude(server.Address, openFile: path =>
            path.EndsWith("outbox.jsonl", StringComparison.Ordinal) ? new GatedLinesFile(new JsonLinesFile(path), disk) : new JsonLinesFile(path));
        client.Init(ClientFixture.AmplitudeKey);
        var names = Enumerable.Range(0, 200).Select(index => $"gpy_event_{index}").ToArray();
        try
        {
            await Task.Run(() => LogEvents(client, names)).WaitAsync(Guard);
            Assert.Empty(server.Requests);
        }
        finally
        {
            disk.Set();
        }

        await _fixture.DeliverAllAsync(client.FlushAsync);
        Assert.Equal(names, server.Requests.SelectMany(request => request.Events).Select(item => item["event_type"]!.GetValue<string>()));
    }

    [Fact]
    public async Task An_outbox_that_cannot_be_written_is_reported_by_name_and_the_events_are_still_sent()
    {
        Directory.CreateDirectory(OutboxPath);
        using var server = new LoopbackService(_ => LoopbackReply.Ok, WireSchemas.Problem);
        var client = Started(server.Address);
        LogEvents(client, "gpy_a", "gpy_b");

        Assert.True(await ClientFixture.FlushAsync(client.FlushAsync));

        Assert.Equal(["gpy_a", "gpy_b"], server.Requests.SelectMany(request => request.Events).Select(item => item["event_type"]!.GetValue<string>()));
        Assert.Contains(_fixture.Log.Warnings, line => line.Contains($"could not write 2 event(s) to {OutboxPath}", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public async Task An_outbox_refusing_every_write_is_said_once_and_at_exit_only_what_is_kept_nowhere_is_named_as_lost(bool serviceUp, bool spareRefused)
    {
        using var closed = new ClosedPort();
        using var server = new LoopbackService(_ => LoopbackReply.Ok, WireSchemas.Problem);
        var refused = spareRefused ? new[] { "outbox.jsonl", "outbox-spare.jsonl" } : ["outbox.jsonl"];
        var client = _fixture.Amplitude(serviceUp ? server.Address : closed.Address, openFile: path =>
            refused.Any(name => path.EndsWith(name, StringComparison.Ordinal)) ? new UnwritableLinesFile(path) : new JsonLinesFile(path));
        client.Init(ClientFixture.AmplitudeKey);
        for (var index = 0; index < 12; index++)
        {
            await Task.Run(() => LogEvents(client, "gpy_slot_try")).WaitAsync(Guard);
            await Task.Yield();
        }

        var left = await client.CloseAsync(TimeSpan.FromHours(1)).WaitAsync(Guard);

        Assert.Single(_fixture.Log.Warnings, line => line.Contains($"could not write", StringComparison.Ordinal) && line.Contains(OutboxPath, StringComparison.Ordinal));
        if (serviceUp)
        {
            Assert.True(left.Delivered);
            Assert.Equal(12, server.Requests.Sum(request => request.Events.Count));
            Assert.DoesNotContain(_fixture.Log.Warnings, line => line.Contains("lost", StringComparison.Ordinal));
        }
        else if (spareRefused)
        {
            Assert.Equal(new ExitDelivery(Waiting: 0, Lost: 12), left);
            var spare = _fixture.Folder.File("amplitude-outbox-spare.jsonl");
            Assert.Contains(_fixture.Log.Warnings, line => line.EndsWith($"lost 12 event(s) that could neither be sent nor written to {OutboxPath} or {spare} (Access to the path '{OutboxPath}' is denied.; {spare}: Access to the path '{spare}' is denied.): gpy_slot_try ×12", StringComparison.Ordinal));
        }
        else
        {
            // Kept beside it instead, and sent first by the next run, whose outbox takes them again.
            Assert.Equal(new ExitDelivery(Waiting: 12, Lost: 0), left);
            Assert.Contains(_fixture.Log.Warnings, line => line.Contains($"kept 12 event(s) in {_fixture.Folder.File("amplitude-outbox-spare.jsonl")} for the next run", StringComparison.Ordinal));
            var next = Started(server.Address);
            Assert.True(await ClientFixture.FlushAsync(next.FlushAsync));
            Assert.Equal(12, server.Requests.Sum(request => request.Events.Count(item => item["event_type"]!.GetValue<string>() == "gpy_slot_try")));
            Assert.False(File.Exists(_fixture.Folder.File("amplitude-outbox-spare.jsonl")));
            Assert.Empty(OutboxTypes());
        }
    }

    [Fact]
    public async Task An_outbox_past_the_data_file_limit_is_never_read_into_memory_nor_rewritten()
    {
        using (var huge = new FileStream(OutboxPath, FileMode.CreateNew))
        {
            // Sparse: no disk is spent on it.
            huge.SetLength(JsonLinesFile.MaxBytes + 1);
        }

        using var server = new LoopbackService(_ => LoopbackReply.Ok, WireSchemas.Problem);
        var client = Started(server.Address);
        LogEvents(client, "gpy_a");
        Assert.True(await ClientFixture.FlushAsync(client.FlushAsync));
        client.Dispose();

        Assert.Contains(_fixture.Log.Warnings, line => line.Contains($"could not read the outbox {OutboxPath}: {JsonLinesFile.MaxBytes + 1} bytes, more than the {JsonLinesFile.MaxBytes} the game reads", StringComparison.Ordinal));
        Assert.True(new FileInfo(OutboxPath).Length > JsonLinesFile.MaxBytes, "the outbox was rewritten without the events it holds");
        Assert.Equal(["gpy_a"], server.Requests.SelectMany(request => request.Events).Select(item => item["event_type"]!.GetValue<string>()));
    }

    [Fact]
    public async Task A_broken_device_state_file_is_reported_by_name_and_replaced_by_a_new_device_id()
    {
        var statePath = _fixture.Folder.File("amplitude-device.json");
        File.WriteAllText(statePath, "{ not json");
        using var server = new LoopbackService(_ => LoopbackReply.Ok, WireSchemas.Problem);
        var client = Started(server.Address);
        LogEvents(client, "gpy_a");

        Assert.True(await ClientFixture.FlushAsync(client.FlushAsync));

        var deviceId = server.Requests.Single().Events.Single()["device_id"]!.GetValue<string>();
        Assert.Contains(deviceId, File.ReadAllText(statePath), StringComparison.Ordinal);
        Assert.Contains(_fixture.Log.Warnings, line => line.Contains(statePath, StringComparison.Ordinal) && line.Contains("unreadable", StringComparison.Ordinal));
    }

    public void Dispose() => _fixture.Dispose();

    private static string InsertId(JsonObject item) => item["insert_id"]!.GetValue<string>();

    private static void LogEvents(AmplitudeClient client, params string[] names)
    {
        foreach (var name in names)
        {
            client.LogEvent(name, new Dictionary<string, object>());
        }
    }

    private AmplitudeClient Started(Uri baseAddress)
    {
        var client = _fixture.Amplitude(baseAddress);
        client.Init(ClientFixture.AmplitudeKey);
        return client;
    }

    private List<string> OutboxTypes() => File.ReadAllLines(OutboxPath)
        .Select(line => JsonNode.Parse(line)!["payload"]!["event_type"]!.GetValue<string>())
        .ToList();
}
