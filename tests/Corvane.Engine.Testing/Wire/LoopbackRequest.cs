using System.Text;
using System.Text.Json.Nodes;

namespace Corvane.Testing;

/// <summary>One request a stand-in service received, whole; header names are in lower case.</summary>
public sealed record LoopbackRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string Text => Encoding.UTF8.GetString(Body);

    public JsonObject Json => JsonNode.Parse(Body)!.AsObject();
}
