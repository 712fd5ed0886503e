using System.Text;
using System.Text.Json.Nodes;
using Corvane.Analytics.Clients;
using Corvane.Analytics.Testing;
using Microsoft.Extensions.Time.Testing;

namespace Reelix.Robustness.Tests.Faults;

/// <summary>The real product-analytics client under the real game, against a broken outbox and a misbehaving service.</summary>
public sealed class AnalyticsFaultTests : IDisposable
{
    private const string Key = "a1b2c3d4e5f60718293a4b5c6d7e8f90";

    // Only a guard against a hang: nothing here waits on real time for behaviour.
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan NoTimeout = TimeSpan.FromHours(1);

    private readonly TempFolder _folder = new();
    private readonly RecordingAnalyticsLog _log = new();
    private readonly FakeTimeProvider _time = new(new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero));

    public enum Outcome
    {
        Delivered,
        KeptForLater,
        RefusedAndDropped,
    }

    public static TheoryData<int, string, Outcome> GarbageAnswers => new()
    {
        { 200, "binary", Outcome.Delivered },
        { 503, "binary", Outcome.KeptForLater },
        { 500, "html", Outcome.KeptForLater },
        { 400, "binary", Outcome.RefusedAndDropped },
    };

    private string Outbox => Path.Combine(_folder.Path, "amplitude-outbox.jsonl");

    [Fact]
    public async Task An_outbox_cut_in_a_line_keeps_its_intact_events_and_sends_them_with_the_next_game()
    {
        using (var offline = Client(LoopbackService.Unreachable))
        {
            PlayAGame(offline);
        }

        var lines = File.ReadAllLines(Outbox);
        Assert.True(lines.Length >= 4, $"the offline game left {lines.Length} events");
        var last = Encoding.UTF8.GetBytes(lines[^1]);
        var intact = Encoding.UTF8.GetBytes(string.Join('\n', lines[..^1]) + '\n');
        File.WriteAllBytes(Outbox, [.. intact, .. last[..(last.Length / 2)]]);
        var kept = lines[..^1].Select(line => JsonNode.Parse(line)!["payload"]!["insert_id"]!.GetValue<string>()).ToList();

        using var service = new LoopbackService(_ => LoopbackReply.Ok, WireSchemas.Problem);
        using var online = Client(service.Address);
        PlayAGame(online);
        Assert.True(await online.FlushAsync(NoTimeout).WaitAsync(Guard));

        // The offline game warned once that the service could not be reached; the cut line gets one warning more.
        var warning = Assert.Single(_log.Warnings, line => !line.Contains("cannot take events now", StringComparison.Ordinal));
        Assert.Contains($"line(s) {lines.Length} of the outbox {Outbox}", warning, StringComparison.Ordinal);
        Assert.Equal(kept, service.AcceptedEvents.Take(kept.Count).Select(InsertId));
        Assert.Contains(service.AcceptedEvents.Skip(kept.Count), item => item["event_type"]!.GetValue<string>() == "gpy_new_game");
        Assert.Equal(string.Empty, File.ReadAllText(Outbox));
    }

    [Theory]
    [MemberData(nameof(GarbageAnswers))]
    public async Task A_service_answering_garbage_never_reaches_the_game_and_loses_only_what_it_refused(int status, string body, Outcome outcome)
    {
        using var service = new LoopbackService(_ => new LoopbackReply(status, Garbage(body)), WireSchemas.Problem);
        using var client = Client(service.Address);

        PlayAGame(client);
        var delivered = await client.FlushAsync(NoTimeout).WaitAsync(Guard);

        Assert.NotEmpty(service.ReceivedEvents);
        var left = File.ReadAllLines(Outbox).Select(line => JsonNode.Parse(line)!["payload"]!["insert_id"]!.GetValue<string>()).ToList();
        switch (outcome)
        {
            case Outcome.Delivered:
                Assert.True(delivered);
                Assert.Empty(left);
                Assert.Empty(_log.Warnings);
                break;
            case Outcome.KeptForLater:
                Assert.False(delivered);
                Assert.Subset(left.ToHashSet(), service.ReceivedEvents.Select(InsertId).ToHashSet());
                Assert.Equal(left.Count, left.Distinct().Count());

                // One warning for the outage, however often it is retried.
                Assert.Contains("cannot take events now", Assert.Single(_log.Warnings), StringComparison.Ordinal);
                break;
            default:
                Assert.Empty(left);
                Assert.Contains(_log.Warnings, line => line.Contains("the service refused", StringComparison.Ordinal) && line.Contains("unreadable answer", StringComparison.Ordinal));
                break;
        }
    }

    [Fact]
    public async Task A_hanging_service_holds_neither_the_game_nor_the_exit_and_every_event_goes_out_later()
    {
        List<string> tagged;
        using (var hanging = new LoopbackService(_ => LoopbackReply.Never, WireSchemas.Problem))
        {
            var client = Client(hanging.Address);
            using (var rig = WatchedGame.Start(new GameSceneOptions { Seed = 1, Amplitude = client, AmplitudeApiKey = Key }))
            {
                ShortGame.PlayOneTurnAndGoHome(rig);
                await hanging.WaitForRequestAsync();

                // The upload hangs; the game goes on tagging.
                ShortGame.PlayOneTurnAndGoHome(rig);
            }

            // Would time out (and fail) if stopping waited for the hanging service.
            await Task.Run(client.Dispose).WaitAsync(Guard);
            tagged = [.. File.ReadAllLines(Outbox).Select(line => JsonNode.Parse(line)!["payload"]!["insert_id"]!.GetValue<string>())];
            Assert.Subset(tagged.ToHashSet(), hanging.ReceivedEvents.Select(InsertId).ToHashSet());
        }

        using var service = new LoopbackService(_ => LoopbackReply.Ok, WireSchemas.Problem);
        using var next = Client(service.Address);
        next.Init(Key);
        Assert.True(await next.FlushAsync(NoTimeout).WaitAsync(Guard));
        Assert.Equal(tagged, service.AcceptedEvents.Select(InsertId));
    }

    public void Dispose() => _folder.Dispose();

    private static string InsertId(JsonObject item) => item["insert_id"]!.GetValue<string>();

    private static byte[] Garbage(string kind)
    {
        if (kind == "html")
        {
            return "<html><body><h1>502 Bad Gateway</h1>"u8.ToArray();
        }

        var noise = new byte[512];
        new Random(23).NextBytes(noise);
        return noise;
    }

    private AmplitudeClient Client(Uri service) => new(
        new AmplitudeOptions
        {
            DataFolder = _folder.Path,
            BaseAddress = service,
            FlushInterval = TimeSpan.Zero,
            RequestTimeout = NoTimeout,
        },
        _log,
        _time,
        new Random(3));

    private static void PlayAGame(AmplitudeClient client)
    {
        using var rig = WatchedGame.Start(new GameSceneOptions { Seed = 1, Amplitude = client, AmplitudeApiKey = Key });
        ShortGame.PlayOneTurnAndGoHome(rig);
    }
}
