using System.Text.Json.Nodes;
using Corvane.Testing;

namespace Corvane.Analytics.Testing;

/// <summary>What the analytics services' requests carry, read from those a stand-in service received.</summary>
public static class ServiceTraffic
{
    extension(LoopbackRequest request)
    {
        /// <summary>The events of an event upload, in order.</summary>
        public IReadOnlyList<JsonObject> Events => [.. request.Json["events"]!.AsArray().Select(item => item!.AsObject())];

        /// <summary>The attribution endpoint ("first_open", "session", "inapp"), or the path's first part for other services.</summary>
        public string Endpoint => request.Path.Split('/', StringSplitOptions.RemoveEmptyEntries)[0];

        private bool IsUpload => request.Json.ContainsKey("events");
    }

    extension(LoopbackService service)
    {
        /// <summary>The events of every upload received, in order; the attribution service's bodies carry none.</summary>
        public IReadOnlyList<JsonObject> ReceivedEvents => [.. service.Requests.Where(request => request.IsUpload).SelectMany(request => request.Events)];

        /// <summary>The events of every upload accepted, in the order they were answered.</summary>
        public IReadOnlyList<JsonObject> AcceptedEvents => [.. service.Accepted.Where(request => request.IsUpload).SelectMany(request => request.Events)];
    }
}
