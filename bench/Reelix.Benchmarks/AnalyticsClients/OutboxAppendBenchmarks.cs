using BenchmarkDotNet.Attributes;
using Corvane.Analytics.Clients.Delivery;

namespace Reelix.Benchmarks.AnalyticsClients;

/// <summary>
/// How fast the outbox takes new events: each write appends the records and flushes them to the disk, so
/// the cost is dominated by the flush and shared by every record of one write.
/// </summary>
[MemoryDiagnoser]
public class OutboxAppendBenchmarks
{
    private const string Payload = """{"event_type":"gpy_slot_try","user_id":"3f1c2b9e-5d7a-4e8b-9c0d-1a2b3c4d5e6f","time":1740830400000,"session_id":1740830400000,"insert_id":"8d7e6f5a-4b3c-2d1e-0f9a-8b7c6d5e4f3a","event_properties":{"game_id":"reelix","tries":3,"bonkos_qty":2},"device_id":"0a1b2c3d-4e5f-6a7b-8c9d-0e1f2a3b4c5d"}""";

    private string _folder = "";
    private Outbox? _outbox;
    private OutboxRecord[] _records = [];

    [Params(1, 10, 100)]
    public int RecordsPerWrite { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("outbox-bench-").FullName;
        _outbox = new Outbox(new JsonLinesFile(Path.Combine(_folder, "outbox.jsonl")), new QuietLog());
        _records = Enumerable.Range(0, RecordsPerWrite).Select(index => new OutboxRecord($"record-{index}", Payload)).ToArray();
    }

    [Benchmark]
    public void Append() => _outbox!.Write(_records);

    [GlobalCleanup]
    public void Cleanup()
    {
        _outbox?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
