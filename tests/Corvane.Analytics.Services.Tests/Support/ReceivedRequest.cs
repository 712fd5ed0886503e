using System.Text.Json.Nodes;

namespace Corvane.Analytics.Services.Tests.Support;

internal sealed record ReceivedRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string Text => System.Text.Encoding.UTF8.GetString(Body);

    public JsonObject Json => JsonNode.Parse(Text)!.AsObject();

    /// <summary>The events of an event upload, in order.</summary>
    public IReadOnlyList<JsonObject> Events => Json["events"]!.AsArray().Select(item => item!.AsObject()).ToList();
}
