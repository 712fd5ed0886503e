using System.Net;
using System.Net.Http.Headers;
using System.Text.Json;
using Corvane.Analytics.Clients.Delivery;
using Corvane.Analytics.Clients.Wire;

namespace Corvane.Analytics.Clients.Amplitude;

/// <summary>Sends a batch to the event upload endpoint and reads the service's answer.</summary>
internal sealed class AmplitudeUploader(HttpClient http, Uri endpoint, ClientSecret key, TimeProvider time, IAnalyticsLog log) : IBatchUploader
{
    public async Task<UploadResult> UploadAsync(IReadOnlyList<OutboxRecord> batch, CancellationToken cancellation)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, endpoint) { Content = Body(batch) };
        HttpResponseMessage response;
        try
        {
            response = await http.SendAsync(request, cancellation).ConfigureAwait(false);
        }
        catch (Exception exception) when (exception is HttpRequestException || (exception is TaskCanceledException && !cancellation.IsCancellationRequested))
        {
            log.Info($"the service is unreachable ({exception.Message})");
            return UploadResult.RetryLater($"unreachable: {exception.Message}");
        }

        using (response)
        {
            return await ReadAnswerAsync(batch, response, cancellation).ConfigureAwait(false);
        }
    }

    private ByteArrayContent Body(IReadOnlyList<OutboxRecord> batch)
    {
        var events = batch.Select(record => JsonElement.Parse(record.Payload)).ToList();
        var body = JsonSerializer.SerializeToUtf8Bytes(new AmplitudeUploadBody(key.Reveal(), events), WireJson.Wire.AmplitudeUploadBody);
        var content = new ByteArrayContent(body);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        return content;
    }

    private async Task<UploadResult> ReadAnswerAsync(IReadOnlyList<OutboxRecord> batch, HttpResponseMessage response, CancellationToken cancellation)
    {
        var status = (int)response.StatusCode;
        if (response.IsSuccessStatusCode)
        {
            log.Info($"{batch.Count} event(s) sent");
            return UploadResult.Settled(batch);
        }

        switch (response.StatusCode)
        {
            case HttpStatusCode.BadRequest:
                var answer = await response.Content.ReadAsStringAsync(cancellation).ConfigureAwait(false);
                return Refused(batch, answer);
            case HttpStatusCode.RequestEntityTooLarge when batch.Count == 1:
                log.Warning($"the service refused an event as too large; it is dropped ({Describe(batch)})");
                return UploadResult.Settled(batch);
            case HttpStatusCode.RequestEntityTooLarge:
                return UploadResult.Split();
            case HttpStatusCode.TooManyRequests:
                log.Info("the service asks to slow down");
                return UploadResult.RetryLater("answered 429, asking to slow down", RetryAfterHeader.Read(response, time));
            case HttpStatusCode.RequestTimeout:
            case var _ when status >= 500:
                log.Info($"the service answered {status}");
                return UploadResult.RetryLater($"answered {status}", RetryAfterHeader.Read(response, time));
            default:
                log.Warning($"the service answered {status}; {batch.Count} event(s) are dropped ({Describe(batch)})");
                return UploadResult.Settled(batch);
        }
    }

    /// <summary>A 400 drops only the events the answer names; without names the whole batch is dropped, or it would retry forever.</summary>
    private UploadResult Refused(IReadOnlyList<OutboxRecord> batch, string answer)
    {
        var (named, reason) = NamedEvents(answer, batch.Count);
        var refused = named.Count == 0 ? batch : named.Order().Select(index => batch[index]).ToList();
        var rest = batch.Count - refused.Count;
        log.Warning(rest == 0
            ? $"the service refused {refused.Count} event(s), dropped ({Describe(refused)}): {reason}"
            : $"the service refused {refused.Count} event(s), dropped ({Describe(refused)}): {reason}; the other {rest} are sent again");
        return UploadResult.Settled(refused);
    }

    private static (HashSet<int> Indices, string Reason) NamedEvents(string answer, int batchSize)
    {
        var indices = new HashSet<int>();
        AmplitudeRefusal? body;
        try
        {
            body = JsonSerializer.Deserialize(answer, WireJson.Wire.AmplitudeRefusal);
        }
        catch (JsonException)
        {
            return (indices, "unreadable answer");
        }

        if (body is null)
        {
            return (indices, "unreadable answer");
        }

        foreach (var byField in (JsonElement[])[body.EventsWithInvalidFields, body.EventsWithMissingFields])
        {
            if (byField.ValueKind == JsonValueKind.Object)
            {
                foreach (var list in byField.EnumerateObject())
                {
                    AddIndices(list.Value, indices, batchSize);
                }
            }
        }

        AddIndices(body.SilencedEvents, indices, batchSize);
        var reason = body.Error.ValueKind == JsonValueKind.String ? body.Error.GetString()! : "no reason given";
        return (indices, reason);
    }

    private static void AddIndices(JsonElement list, HashSet<int> indices, int batchSize)
    {
        if (list.ValueKind != JsonValueKind.Array)
        {
            return;
        }

        foreach (var item in list.EnumerateArray())
        {
            if (item.ValueKind == JsonValueKind.Number && item.TryGetInt32(out var index) && index >= 0 && index < batchSize)
            {
                indices.Add(index);
            }
        }
    }

    private static string Describe(IReadOnlyList<OutboxRecord> records) =>
        string.Join(", ", records.Select(record => JsonSerializer.Deserialize(record.Payload, WireJson.Wire.AmplitudeEvent)?.EventType ?? "?").Distinct());
}
