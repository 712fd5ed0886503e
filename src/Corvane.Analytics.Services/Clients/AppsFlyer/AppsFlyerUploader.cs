using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Corvane.Analytics.Clients.Delivery;
using Corvane.Analytics.Clients.Wire;

namespace Corvane.Analytics.Clients.AppsFlyer;

/// <summary>
/// Sends records one request each, in order. A refused request is dropped; an unreachable or failing service
/// stops the batch, so nothing overtakes an event that has to wait.
/// </summary>
internal sealed class AppsFlyerUploader(HttpClient http, AppsFlyerRoute route, ClientSecret devKey, TimeProvider time, IAnalyticsLog log) : IBatchUploader
{
    public async Task<UploadResult> UploadAsync(IReadOnlyList<OutboxRecord> batch, CancellationToken cancellation)
    {
        var settled = new List<string>(batch.Count);
        var accepted = new List<string>(batch.Count);
        foreach (var record in batch)
        {
            var (endpoint, body) = Split(record);
            using var request = new HttpRequestMessage(HttpMethod.Post, route.For(endpoint)) { Content = new ByteArrayContent(body) };
            request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
            request.Headers.TryAddWithoutValidation("authorization", AppsFlyerSignature.Sign(devKey.Reveal(), body));
            HttpResponseMessage response;
            try
            {
                response = await http.SendAsync(request, cancellation).ConfigureAwait(false);
            }
            catch (Exception exception) when (exception is HttpRequestException || (exception is TaskCanceledException && !cancellation.IsCancellationRequested))
            {
                log.Info($"the service is unreachable ({exception.Message})");
                return new UploadResult(settled, UploadFollowUp.RetryLater, AcceptedIds: accepted, Problem: $"unreachable: {exception.Message}");
            }

            using (response)
            {
                var status = (int)response.StatusCode;
                if (IsWorthRetrying(response.StatusCode))
                {
                    log.Info($"the service answered {status}");
                    return new UploadResult(settled, UploadFollowUp.RetryLater, RetryAfterHeader.Read(response, time), accepted, $"answered {status}");
                }

                if (response.IsSuccessStatusCode)
                {
                    accepted.Add(record.Id);
                }
                else if (endpoint == AppsFlyerEndpoint.FirstOpen)
                {
                    log.Warning($"the service answered {status} to the first open; it is reported again at the next launch, and sessions and events wait behind it");
                }
                else
                {
                    log.Warning($"the service answered {status} to a {endpoint} request; it is dropped");
                }

                settled.Add(record.Id);
            }
        }

        log.Info($"{settled.Count} request(s) sent");
        return new UploadResult(settled, UploadFollowUp.Continue, AcceptedIds: accepted);
    }

    // A rate limit or a timeout is not the request's fault, so those are retried like a failing service.
    private static bool IsWorthRetrying(HttpStatusCode status) =>
        (int)status >= 500 || status is HttpStatusCode.TooManyRequests or HttpStatusCode.RequestTimeout;

    private static (string Endpoint, byte[] Body) Split(OutboxRecord record)
    {
        var payload = JsonSerializer.Deserialize(record.Payload, WireJson.Wire.AppsFlyerPayload)!;
        return (payload.Endpoint, Encoding.UTF8.GetBytes(payload.Body.GetRawText()));
    }
}
