using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvane.Analytics.Clients.Wire;

/// <summary>Every record the clients write or read: files, request bodies and the answers they parse.</summary>
[JsonSerializable(typeof(OutboxLine))]
[JsonSerializable(typeof(DeviceStateLine))]
[JsonSerializable(typeof(LocalEventLine))]
[JsonSerializable(typeof(AmplitudeEvent))]
[JsonSerializable(typeof(AmplitudeUploadBody))]
[JsonSerializable(typeof(AmplitudeRefusal))]
[JsonSerializable(typeof(AppsFlyerRequestBody))]
[JsonSerializable(typeof(AppsFlyerPayload))]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class WireJson : JsonSerializerContext
{
    // Spanish text stays readable in the files; nothing here ends up inside HTML.
    public static WireJson Wire { get; } = new(new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
}
