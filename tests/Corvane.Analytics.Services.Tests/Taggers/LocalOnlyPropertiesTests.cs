/*
 * Sends one answer event, with or without two prefixed entries, through the Amplitude client to a
 * loopback service and through the AppsFlyer tagger to a recording client. Answer builds the bag
 * and WithoutId makes two received events comparable. The Amplitude tests tag, flush and only then
 * read the received requests or the local event file, so the order of those steps matters.
 */
using System.Text.Json.Nodes;
using Corvane.Analytics.Data;
using Corvane.Analytics.Taggers;

namespace Corvane.Analytics.Services.Tests.Taggers;

/// <summary>Properties named local_… reach the local event file and nothing that is sent.</summary>
public sealed class LocalOnlyPropertiesTests : IDisposable
{
    private readonly ClientFixture _fixture = new();
    /// <summary>
    /// WireSchemas.Problem is the service's check, so each upload is also held against the JSON
    /// schema its path calls for.
    /// </summary>
    private readonly LoopbackService _server = new(_ => LoopbackReply.Ok, WireSchemas.Problem);

    [Fact]
    public async Task The_service_receives_the_event_exactly_as_without_them()
    {
        var client = _fixture.Amplitude(_server.Address);
        var tagger = new AmplitudeTagger(ClientFixture.AmplitudeKey, client);
        tagger.TagEvent("gpy_answer_sent", Answer(withLocal: false));
        tagger.TagEvent("gpy_answer_sent", Answer(withLocal: true));

        Assert.True(await ClientFixture.FlushAsync(client.FlushAsync));

        // Other event types in the same uploads are filtered out, so they cannot upset the count
        // of two.
        var sent = _server.Requests.SelectMany(request => request.Events).Where(item => item["event_type"]!.GetValue<string>() == "gpy_answer_sent").ToList();
        Assert.Equal(2, sent.Count);
        Assert.Equal(WithoutId(sent[0]), WithoutId(sent[1]));
        // The search runs over the whole text of each request, so a prefixed name fails the test
        // wherever in the body it stands.
        Assert.DoesNotContain("local_", string.Concat(_server.Requests.Select(request => request.Text)), StringComparison.Ordinal);
        Assert.False(File.Exists(_fixture.Folder.File("amplitude-local-events.jsonl")));
    }

    [Fact]
    public async Task The_local_event_file_shows_them_after_the_sent_properties()
    {
        var client = _fixture.Amplitude(_server.Address);
        var tagger = new AmplitudeTagger(string.Empty, client);
        tagger.TagEvent("gpy_answer_sent", Answer(withLocal: true));

        Assert.True(await ClientFixture.FlushAsync(client.FlushAsync));

        var line = File.ReadAllLines(_fixture.Folder.File("amplitude-local-events.jsonl")).Select(text => JsonNode.Parse(text)!).Single(node => node["event"]!.GetValue<string>() == "gpy_answer_sent");
        // Answer adds local_question before result, yet it is expected after it, so the file's
        // order is not the bag's order. The relaxed encoder keeps ¿, ó and é as written, where the
        // default one would escape them.
        Assert.Equal(
            """{"game_id":"reelix","category":"Art","result":"win","local_question":"¿Quién pintó el Guernica?","local_answer_seconds":4.25}""",
            line["properties"]!.ToJsonString(new System.Text.Json.JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }));
        Assert.Empty(_server.Requests);
    }

    [Fact]
    public void The_attribution_adapter_leaves_them_out()
    {
        var client = new RecordingAppsFlyerClient();
        var tagger = new AppsFlyerTagger("Qw3rTy9UiOp2AsDfGh4JkL", string.Empty, client);

        tagger.TagEvent("gpy_answer_sent", Answer(withLocal: true));

        // SendEvent records the event name first and its values second, hence index 1.
        var values = (IReadOnlyDictionary<string, string>)client.Calls.Single(call => call.Operation == "SendEvent").Arguments[1]!;
        Assert.Equal(["game_id", "category", "result"], values.Keys);
    }

    public void Dispose()
    {
        _fixture.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// The first prefixed entry goes between two ordinary ones, so a test can tell whether it was
    /// moved or merely left where it was.
    /// </summary>
    private static Properties Answer(bool withLocal)
    {
        var properties = new Properties();
        properties.Add("game_id", "reelix");
        properties.Add("category", "Art");
        if (withLocal)
        {
            properties.Add(LocalOnlyProperties.Prefix + "question", "¿Quién pintó el Guernica?");
        }

        properties.Add("result", "win");
        if (withLocal)
        {
            properties.Add(LocalOnlyProperties.Prefix + "answer_seconds", 4.25);
        }

        return properties;
    }

    /// <summary>
    /// Works on a deep clone, so the received event keeps its insert_id. What is left is compared
    /// as text, so a change in property order counts as a difference too.
    /// </summary>
    private static string WithoutId(JsonNode item)
    {
        var copy = item.DeepClone().AsObject();
        copy.Remove("insert_id");
        return copy.ToJsonString();
    }
}
