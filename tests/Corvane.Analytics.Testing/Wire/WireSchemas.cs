using System.Text.Json;
using Corvane.Testing;
using Json.Schema;

namespace Corvane.Analytics.Testing;

/// <summary>
/// Our JSON schemas of the bodies the clients send, written from the services' published descriptions, and
/// the check of a recorded request against the one its path calls for.
/// </summary>
public static class WireSchemas
{
    private static readonly Lazy<JsonSchema> Amplitude = new(() => Load("amplitude-upload"));
    private static readonly Lazy<JsonSchema> AppsFlyer = new(() => Load("appsflyer-request"));

    /// <summary>
    /// What is wrong with the request's body, or null when it matches; requests to other paths are not checked. A
    /// stand-in service takes this as its check.
    /// </summary>
    public static string? Problem(LoopbackRequest request)
    {
        var path = request.Path;
        var schema = path.EndsWith("/2/httpapi", StringComparison.Ordinal) ? Amplitude.Value
            : path.Contains("/first_open/", StringComparison.Ordinal) || path.Contains("/session/", StringComparison.Ordinal) || path.Contains("/inapp/", StringComparison.Ordinal) ? AppsFlyer.Value
            : null;
        if (schema is null)
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(request.Body);
            return Problem(schema, document.RootElement, path);
        }
        catch (JsonException exception)
        {
            return $"{path}: not JSON ({exception.Message})";
        }
    }

    public static string? Problem(JsonSchema schema, JsonElement instance, string what)
    {
        var results = schema.Evaluate(instance, new EvaluationOptions { OutputFormat = OutputFormat.List });
        if (results.IsValid)
        {
            return null;
        }

        var errors = (results.Details ?? []).Where(detail => detail.Errors is { Count: > 0 })
            .SelectMany(detail => detail.Errors!.Select(error => $"{detail.InstanceLocation}: {error.Value}"));
        return $"{what}: {string.Join("; ", errors)}";
    }

    public static JsonSchema ForAppsFlyer => AppsFlyer.Value;

    public static JsonSchema ForAmplitude => Amplitude.Value;

    private static JsonSchema Load(string name) =>
        JsonSchema.FromText(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Schemas", $"{name}.schema.json")));
}
