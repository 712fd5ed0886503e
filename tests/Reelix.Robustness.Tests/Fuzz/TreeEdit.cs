using System.Text.Json;
using System.Text.Json.Nodes;

namespace Reelix.Robustness.Tests.Fuzz;

/// <summary>A change to one node of a parsed document, picked by its place in document order.</summary>
public sealed record TreeEdit(TreeEditKind Kind, double At, JsonValueNode Value, string Name)
{
    public static string ApplyAll(string json, TreeEdit[] edits)
    {
        var root = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        foreach (var edit in edits)
        {
            root = edit.Apply(root);
        }

        return root?.ToJsonString() ?? "null";
    }

    private JsonNode? Apply(JsonNode? root)
    {
        var nodes = new List<JsonNode>();
        Collect(root, nodes);
        if (nodes.Count == 0)
        {
            return Value.Make();
        }

        var target = nodes[Math.Min((int)(At * nodes.Count), nodes.Count - 1)];
        var parent = target.Parent;
        switch (Kind)
        {
            case TreeEditKind.AddField when target is JsonObject fields:
                fields[Name] = Value.Make();
                return root;
            case TreeEditKind.RepeatInArray when parent is JsonArray list:
                list.Insert(list.IndexOf(target), target.DeepClone());
                return root;
            case TreeEditKind.Remove when parent is JsonObject owner:
                owner.Remove(target.GetPropertyName());
                return root;
            case TreeEditKind.Remove when parent is JsonArray list:
                list.Remove(target);
                return root;
        }

        switch (parent)
        {
            case null:
                return Value.Make();
            case JsonObject owner:
                owner[target.GetPropertyName()] = Value.Make();
                break;
            case JsonArray list:
                list[list.IndexOf(target)] = Value.Make();
                break;
        }

        return root;
    }

    private static void Collect(JsonNode? node, List<JsonNode> into)
    {
        if (node is null)
        {
            return;
        }

        into.Add(node);
        switch (node)
        {
            case JsonObject fields:
                foreach (var (_, child) in fields)
                {
                    Collect(child, into);
                }

                break;
            case JsonArray items:
                foreach (var child in items)
                {
                    Collect(child, into);
                }

                break;
        }
    }
}
