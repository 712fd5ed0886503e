using BenchmarkDotNet.Attributes;
using Corvane.Analytics;
using Corvane.Analytics.Data;
using Corvane.Analytics.TagRules;

namespace Reelix.Benchmarks.Analytics;

/// <summary>One tagged event through a tagger with two adapters and a rule set, as the game tags a slot try.</summary>
[MemoryDiagnoser]
public class TagEventBenchmarks
{
    private readonly Properties _properties = new();
    private IEventTagger _tagger = null!;

    [GlobalSetup]
    public void SetUp()
    {
        var amplitude = new CountingAdapter("amplitude");
        var appsFlyer = new CountingAdapter("appsflyer");
        var tagger = EventTagger.With(amplitude, appsFlyer);
        var rules = new DefaultRuleSet();
        rules.AddRule(new RejectOnly("gpy_skip_tutorial"), amplitude);
        rules.AddRule(new AcceptOnly("gpy_new_game", "gpy_slot_try", "gpy_game_finish"), appsFlyer);
        tagger.Rules = rules;
        _tagger = tagger;

        _properties.Add("game_id", "reelix");
        _properties.Add("tries", 3);
        _properties.Add("bonkos_qty", 1);
    }

    [Benchmark(Description = "TagEvent accepted by both adapters")]
    public void AcceptedByBoth() => _tagger.TagEvent("gpy_slot_try", _properties);

    [Benchmark(Description = "TagEvent accepted by one adapter")]
    public void AcceptedByOne() => _tagger.TagEvent("gpy_answer_sent", _properties);
}
