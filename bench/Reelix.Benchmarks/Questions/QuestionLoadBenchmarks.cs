using BenchmarkDotNet.Attributes;
using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Engine;

namespace Reelix.Benchmarks.Questions;

/// <summary>
/// Loading the question bank from assets of growing size. The parse-only case reads the same file without building
/// questions or logging; the log-only case writes just the two information lines per record. Together they show
/// where the load time goes.
/// </summary>
[MemoryDiagnoser]
public class QuestionLoadBenchmarks
{
    private const string AssetPath = "Questions/benchmark";
    private string _root = string.Empty;
    private EngineLog _log = null!;
    private string _category = string.Empty;

    [Params(1_000, 10_000, 100_000)]
    public int Records { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _root = Path.Combine(Path.GetTempPath(), "reelix-question-benchmarks", Guid.NewGuid().ToString("N"));
        QuestionAssetWriter.Write(Path.Combine(_root, AssetPath + ".json"), Records);
        _log = new EngineLog();
        _category = nameof(Category.Geography);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _log.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Benchmark(Description = "QuestionService load")]
    public QuestionService Load() => new(new ResourceLoader(_root, _log), _log, AssetPath);

    [Benchmark(Description = "Asset parse only")]
    public QuestionsInMemoryData? ParseOnly() =>
        new ResourceLoader(_root, _log).LoadAsset(AssetPath, QuestionsJsonContext.Default.QuestionsInMemoryData);

    [Benchmark(Description = "Two log lines per record only")]
    public void LogLinesOnly()
    {
        for (var index = 0; index < Records; index++)
        {
            _log.Detail("la categoria es " + _category);
            _log.Detail("la categoria es " + _category);
        }
    }
}
