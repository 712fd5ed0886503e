using System.Net;
using System.Net.Http.Headers;
using System.Text.Json;
using Corvane.Analytics.Clients.Delivery;

namespace Corvane.Analytics.Clients.AppsFlyer;

/// <summary>
/// Sends records one request each, in order. A refused request is dropped; an unreachable or failing service
/// stops the batch, so nothing overtakes an event that has to wait.
/// </summary>
internal sealed class AppsFlyerUploader(HttpClient http, AppsFlyerRoute route, ClientSecret devKey, TimeProvider time, IAnalyticsLog log) : IBatchUploader
{
    public async Task<UploadResult> UploadAsync(IReadOnlyList<OutboxRecord> batch, CancellationToken cancellation)
    {
        var settled = new List<OutboxRecord>(batch.Count);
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
                return UploadResult.RetryLater(settled);
            }

            using (response)
            {
                var status = (int)response.StatusCode;
                if (IsWorthRetrying(response.StatusCode))
                {
                    log.Info($"the service answered {status}");
                    return UploadResult.RetryLater(settled, RetryAfterHeader.Read(response, time));
                }

                if (!response.IsSuccessStatusCode)
                {
                    log.Warning($"the service answered {status} to a {endpoint} request; it is dropped");
                }

                settled.Add(record);
            }
        }

        log.Info($"{settled.Count} request(s) sent");
        return UploadResult.Settled(settled);
    }

    // A rate limit or a timeout is not the request's fault, so those are retried like a failing service.
    private static bool IsWorthRetrying(HttpStatusCode status) =>
        (int)status >= 500 || status is HttpStatusCode.TooManyRequests or HttpStatusCode.RequestTimeout;

    private static (string Endpoint, byte[] Body) Split(OutboxRecord record)
    {
        using var document = JsonDocument.Parse(record.Payload);
        var root = document.RootElement;
        return (root.GetProperty("endpoint").GetString()!, System.Text.Encoding.UTF8.GetBytes(root.GetProperty("body").GetRawText()));
    }
}
