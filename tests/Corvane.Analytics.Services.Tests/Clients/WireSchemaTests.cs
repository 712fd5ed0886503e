using System.Text.Json;

namespace Corvane.Analytics.Services.Tests.Clients;

/// <summary>
/// Every body the test services receive is checked against our schemas (see LoopbackService); these cases show
/// the schemas refuse the faults they are there to catch.
/// </summary>
public sealed class WireSchemaTests
{
    private const string Session = """
        {"timestamp":1740830400000,"request_id":"71dad7da-7926-40d8-9b15-b94a6d46e15a","device_os_version":"6.8.0","device_model":"PC","device_ids":[{"type":"custom","value":"045f4137-57b7-45e6-8a45-c303101a086a"}],"limit_ad_tracking":true,"app_version":"1.4.0"}
        """;

    [Theory]
    [InlineData("", true)]
    [InlineData("""{"app_version":null}""", false)]
    [InlineData("""{"limit_ad_tracking":null}""", false)]
    [InlineData("""{"ip":"0.0.0.0"}""", false)]
    [InlineData("""{"app_version":"8d74eb3-dirty"}""", false)]
    [InlineData("""{"customer_user_id":""}""", false)]
    [InlineData("""{"event_name":"gpy_new_game"}""", false)]
    [InlineData("""{"event_name":"gpy_new_game","event_custom_parameters":"{\"game_id\":\"reelix\"}"}""", true)]
    public void An_attribution_request_matches_the_published_fields(string change, bool valid) =>
        Assert.Equal(valid, WireSchemas.Problem(WireSchemas.ForAppsFlyer, Changed(Session, change), "session") is null);

    private const string Upload = """
        {"api_key":"a1b2c3d4e5f60718293a4b5c6d7e8f90","events":[{"event_type":"$identify","user_id":"user-0001","device_id":"045f4137-57b7-45e6-8a45-c303101a086a","time":1740830400000,"session_id":1740830400000,"insert_id":"71dad7da-7926-40d8-9b15-b94a6d46e15a","user_properties":{"$set":{"game_id":"reelix"}}}]}
        """;

    [Theory]
    [InlineData("", true)]
    [InlineData("""{"api_key":"A1B2C3D4E5F60718293A4B5C6D7E8F90\n"}""", false)]
    [InlineData("""{"events":[]}""", false)]
    [InlineData("""{"events":[{"event_type":"$identify","device_id":"045f4137","time":1,"session_id":1,"insert_id":"x","user_properties":{"$set":{}}}]}""", false)]
    [InlineData("""{"events":[{"event_type":"purchase","device_id":"045f4137","time":1,"session_id":1,"insert_id":"x","productId":"turns"}]}""", false)]
    public void An_event_upload_matches_the_published_fields(string change, bool valid) =>
        Assert.Equal(valid, WireSchemas.Problem(WireSchemas.ForAmplitude, Changed(Upload, change), "upload") is null);

    [Theory]
    [InlineData("2/httpapi", Upload, true)]
    [InlineData("2/httpapi", """{"api_key":"a1b2c3d4e5f60718293a4b5c6d7e8f90","events":[]}""", false)]
    [InlineData("2/httpapi", "not json", false)]
    [InlineData("elsewhere", "not json", true)]
    public async Task A_stand_in_service_with_the_check_fails_its_test_for_a_body_off_the_format(string path, string body, bool passes)
    {
        var service = new LoopbackService(_ => LoopbackReply.Ok, WireSchemas.Problem);
        using (var http = new HttpClient())
        {
            using var response = await http.PostAsync(new Uri(service.Address, path), new StringContent(body));
        }

        var failure = Record.Exception(service.Dispose);
        Assert.Equal((passes, !passes), (failure is null, failure?.Message.Contains("/" + path, StringComparison.Ordinal) ?? false));
    }

    /// <summary>The body with the fields of <paramref name="change"/> replaced; a null value removes the field.</summary>
    private static JsonElement Changed(string body, string change)
    {
        var json = System.Text.Json.Nodes.JsonNode.Parse(body)!.AsObject();
        if (change.Length > 0)
        {
            foreach (var (name, value) in System.Text.Json.Nodes.JsonNode.Parse(change)!.AsObject())
            {
                if (value is null)
                {
                    json.Remove(name);
                }
                else
                {
                    json[name] = value.DeepClone();
                }
            }
        }

        return JsonSerializer.SerializeToElement(json);
    }
}
