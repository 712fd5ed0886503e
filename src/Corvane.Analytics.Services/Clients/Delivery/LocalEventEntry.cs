using System.Text.Json.Nodes;

namespace Corvane.Analytics.Clients.Delivery;

/// <summary>What a designer reads about one event in the local event file.</summary>
internal sealed record LocalEventEntry(DateTimeOffset Time, string Event, JsonObject Properties);
