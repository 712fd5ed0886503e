using System.Text.Json.Nodes;

namespace Reelix.Testing;

/// <summary>One request the stand-in service received: its path and its body.</summary>
public sealed record ServiceRequest(string Path, JsonObject Body)
{
    /// <summary>The attribution endpoint ("first_open", "session", "inapp"), or the path's first part for other services.</summary>
    public string Endpoint => Path.Split('/', StringSplitOptions.RemoveEmptyEntries)[0];
}
