using Corvane.Analytics.Taggers;
using Corvane.Analytics.Testing;
using Reelix.Desktop.Configuration;

namespace Reelix.Desktop.Tests;

public sealed class AnalyticsExitTests
{
    private const string Key = "0123456789abcdef0123456789abcdef";

    [Fact]
    public void The_exit_delivers_the_session_end_it_records_in_the_same_run()
    {
        using var folder = new TempFolder();
        using var service = new LoopbackService(_ => LoopbackReply.Ok, WireSchemas.Problem);
        using var log = new EngineLog();
        var settings = new DeploymentSettings { AmplitudeApiKey = Key, AmplitudeBaseAddress = service.Address, AnalyticsDataFolder = folder.Path };
        var clients = new AnalyticsClients(settings, folder.Path, "1.0.0", log);

        // The adapter switches session tracking on and starts the session, as every scene load does.
        _ = new AmplitudeTagger(Key, clients.Amplitude);
        clients.Dispose();

        Assert.Equal(["session_start", "session_end"], service.AcceptedEvents.Select(item => item["event_type"]!.GetValue<string>()));
        Assert.Empty(File.ReadAllText(folder.File("amplitude-outbox.jsonl")));
        Assert.Equal(0, log.WarningCount);
    }
}
