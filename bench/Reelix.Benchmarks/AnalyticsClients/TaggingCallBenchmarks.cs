using BenchmarkDotNet.Attributes;
using Corvane.Analytics.Clients;

namespace Reelix.Benchmarks.AnalyticsClients;

/// <summary>
/// What tagging costs: one call on the game's thread (capture the event, hand it to the worker), and the
/// whole way of a thousand events through the worker until they are written. Without a key nothing is sent,
/// and the records go to a file that discards them, so the run fills no disk and measures no disk.
/// </summary>
[MemoryDiagnoser]
public class TaggingCallBenchmarks
{
    private static readonly Dictionary<string, object> Properties = new() { ["game_id"] = "reelix", ["tries"] = 3, ["bonkos_qty"] = 2 };

    private AmplitudeClient? _client;

    [GlobalSetup]
    public void Setup()
    {
        var options = new AmplitudeOptions { DataFolder = Path.GetTempPath() };
        _client = new AmplitudeClient(options, new QuietLog(), TimeProvider.System, new Random(1), httpClient: null, path => new DiscardingLinesFile(path));
        _client.Init("");
    }

    [Benchmark]
    public void LogEvent() => _client!.LogEvent("gpy_slot_try", Properties);

    [Benchmark(OperationsPerInvoke = 1000)]
    public async Task LogAThousandAndWaitForTheWorker()
    {
        for (var index = 0; index < 1000; index++)
        {
            _client!.LogEvent("gpy_slot_try", Properties);
        }

        await _client!.FlushAsync(TimeSpan.FromMinutes(1));
    }

    [GlobalCleanup]
    public void Cleanup() => _client?.Dispose();
}
