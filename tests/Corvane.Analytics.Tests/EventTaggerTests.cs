using System.Reflection;
using Corvane.Analytics.Domain;
using Corvane.Analytics.TagRules;
using static Corvane.Analytics.Tests.PropertiesTests;

namespace Corvane.Analytics.Tests;

public class EventTaggerTests
{
    private readonly List<string> _log = [];
    private readonly RecordingAdapter _amplitude;
    private readonly RecordingAdapter _appsFlyer;
    private readonly EventTagger _concrete;
    private readonly IEventTagger _tagger;

    public EventTaggerTests()
    {
        _amplitude = new RecordingAdapter("amplitude", _log);
        _appsFlyer = new RecordingAdapter("appsflyer", _log);
        _concrete = EventTagger.With(_amplitude, _appsFlyer);
        _tagger = _concrete;
    }

    [Fact]
    public void With_TellsEachAdapterTheKeysThenHandsItTheTagger_InOrder()
    {
        var keys = new UserPropertyKeys();
        var log = new List<string>();
        var first = new RecordingAdapter("first", log);
        var second = new RecordingAdapter("second", log);

        IEventTagger tagger = EventTagger.With(keys, first, second);

        Assert.Equal(["keys:first", "provider:first", "keys:second", "provider:second"], log);
        Assert.Same(keys, tagger.GetUserPropertyKeys());
        Assert.Same(keys, first.UserPropertyKeys);
        Assert.IsType<UserPropertyKeys>(_tagger.GetUserPropertyKeys());
        Assert.True(tagger.HasTagger(second) && tagger.HasRevenueTagger(second));
    }

    [Fact]
    public void TagEvent_AsksEveryRuleBeforeAnyAdapter_ThenCallsAdaptersThenPlugins()
    {
        var ruleSet = new DefaultRuleSet();
        ruleSet.AddRule(new CustomRule(key => { _log.Add($"rule:amplitude:{key}"); return true; }), _amplitude);
        ruleSet.AddRule(new CustomRule(key => { _log.Add($"rule:appsflyer:{key}"); return true; }), _appsFlyer);
        _concrete.Rules = ruleSet;
        _tagger.AddTagEventPlugin(new RecordingPlugin("one", _log));
        _tagger.AddTagEventPlugin(new RecordingPlugin("two", _log));
        _log.Clear();

        _tagger.TagEvent("gpy_new_game", Bag(("game_id", "reelix")));

        Assert.Equal(
        [
            "rule:amplitude:gpy_new_game", "rule:appsflyer:gpy_new_game",
            "tag:amplitude:gpy_new_game", "tag:appsflyer:gpy_new_game",
            "plugin:one:gpy_new_game", "plugin:two:gpy_new_game",
        ], _log);
    }

    [Fact]
    public void TagEvent_HandsEveryoneTheVeryBagGiven()
    {
        var plugin = new RecordingPlugin("p", _log);
        _tagger.AddTagEventPlugin(plugin);
        var bag = Bag(("tries", 3));

        _tagger.TagEvent("gpy_slot_try", bag);

        Assert.Same(bag, _amplitude.Events.Single().Properties);
        Assert.Same(bag, _appsFlyer.Events.Single().Properties);
        Assert.Same(bag, plugin.Calls.Single().Properties);
    }

    [Fact]
    public void RulesSkipAnAdapter_ButThePluginStillSeesEveryRegisteredAdapter()
    {
        var plugin = new RecordingPlugin("p", _log);
        _tagger.AddTagEventPlugin(plugin);
        var ruleSet = new DefaultRuleSet();
        ruleSet.AddRule(new RejectOnly("gpy_slot_try"), _amplitude);
        _concrete.Rules = ruleSet;

        _tagger.TagEvent("gpy_slot_try", Properties.Empty);

        Assert.Empty(_amplitude.Events);
        Assert.Single(_appsFlyer.Events);
        Assert.Equal([_amplitude, _appsFlyer], plugin.Calls.Single().Taggers);
    }

    [Fact]
    public void ANewRuleSet_AppliesFromTheNextEvent()
    {
        _tagger.TagEvent("gpy_a", Properties.Empty);
        var ruleSet = new DefaultRuleSet();
        ruleSet.AddRule(new AcceptOnly(), _appsFlyer);
        _concrete.Rules = ruleSet;
        _tagger.TagEvent("gpy_b", Properties.Empty);

        Assert.Equal(["gpy_a", "gpy_b"], _amplitude.Events.Select(e => e.Key));
        Assert.Equal(["gpy_a"], _appsFlyer.Events.Select(e => e.Key));
    }

    public static TheoryData<string, Action<IEventTagger>, string> KeyCompositions() => new()
    {
        { "a key", tagger => tagger.TagEvent("gpy_new_game"), "gpy_new_game" },
        { "a category and a name", tagger => tagger.TagEvent(EventCategories.Gameplay, "new_game"), "gpy_new_game" },
        { "a category, a name and a bag", tagger => tagger.TagEvent(EventCategories.Gameplay, "new_game", Properties.Empty), "gpy_new_game" },
        { "an absent name", tagger => tagger.TagEvent(EventCategories.Gameplay, null), "gpy_" },
        { "another category", tagger => tagger.TagEvent(EventCategories.Technical, "unhandled_error"), "tec_unhandled_error" },
    };

    [Theory]
    [MemberData(nameof(KeyCompositions))]
    public void EveryOverload_ReachesTheAdaptersWithTheComposedKey(string scenario, Action<IEventTagger> tag, string expectedKey)
    {
        tag(_tagger);

        var (key, properties) = Assert.Single(_amplitude.Events);
        Assert.True(expectedKey == key, scenario);
        Assert.NotNull(properties);
    }

    public static TheoryData<string, Action<IEventTagger>, string> ArgumentErrors() => new()
    {
        { "absent key", tagger => tagger.TagEvent((string)null!), "Event key cannot be null" },
        { "absent key and bag", tagger => tagger.TagEvent((string)null!, null!), "Event key cannot be null" },
        { "absent bag", tagger => tagger.TagEvent("gpy_a", null!), "Properties cannot be null" },
        { "absent bag with a category", tagger => tagger.TagEvent(EventCategories.Gameplay, null, null!), "Properties cannot be null" },
        { "absent purchase", tagger => tagger.TagRevenueEvent(null!), "Revenue Properties cannot be null" },
    };

    [Theory]
    [MemberData(nameof(ArgumentErrors))]
    public void AbsentArguments_RaiseTheExactMessage_AndSendNothing(string scenario, Action<IEventTagger> tag, string message)
    {
        _tagger.AddTagEventPlugin(new RecordingPlugin("p", _log));
        _log.Clear();

        var failure = Assert.ThrowsAny<ArgumentException>(() => tag(_tagger));

        Assert.True(message == failure.Message, scenario);
        Assert.Empty(_log);
    }

    [Fact]
    public void AFailingAdapter_StopsTheChain_AndTheCallerGetsTheFailure()
    {
        _tagger.AddTagEventPlugin(new RecordingPlugin("p", _log));
        var boom = new InvalidOperationException("service down");
        _amplitude.FailOnTag = boom;
        _log.Clear();

        var failure = Assert.Throws<InvalidOperationException>(() => _tagger.TagEvent("gpy_a", Properties.Empty));

        Assert.Same(boom, failure);
        Assert.Equal(["tag:amplitude:gpy_a"], _log);
    }

    [Fact]
    public void AFailingPlugin_StopsLaterPlugins()
    {
        _tagger.AddTagEventPlugin(new RecordingPlugin("one", _log) { Fail = new InvalidOperationException() });
        _tagger.AddTagEventPlugin(new RecordingPlugin("two", _log));
        _log.Clear();

        Assert.Throws<InvalidOperationException>(() => _tagger.TagEvent("gpy_a", Properties.Empty));

        Assert.Equal(["tag:amplitude:gpy_a", "tag:appsflyer:gpy_a", "plugin:one:gpy_a"], _log);
    }

    [Fact]
    public void WithoutAdapters_EventsGoNowhere_ButPluginsAreToldWithAnEmptyList()
    {
        IEventTagger tagger = EventTagger.With();
        var plugin = new RecordingPlugin("p", _log);
        tagger.AddTagEventPlugin(plugin);

        tagger.TagEvent("gpy_a", Properties.Empty);
        tagger.TagRevenueEvent(RevenueProperties.With("p", 1));

        Assert.Empty(plugin.Calls.Single().Taggers);
    }

    [Fact]
    public void Plugins_SeeTheUserIdOfTheMoment()
    {
        var plugin = new RecordingPlugin("p", _log);
        _tagger.AddTagEventPlugin(plugin);

        _tagger.TagEvent("gpy_a", Properties.Empty);
        _tagger.SetUserId("user-1");
        _tagger.TagEvent("gpy_b", Properties.Empty);

        Assert.Equal(["", "user-1"], plugin.Calls.Select(call => call.UserId));
        Assert.Equal("user-1", _tagger.UserId);
    }

    [Fact]
    public void AnAdapterRegisteredTwice_ReceivesEachEventTwice()
    {
        var log = new List<string>();
        var adapter = new RecordingAdapter("amplitude", log);
        var stranger = new RecordingAdapter("amplitude", log);
        IEventTagger tagger = EventTagger.With(adapter, adapter);

        tagger.TagEvent("gpy_a", Properties.Empty);

        Assert.Equal(2, adapter.Events.Count);
        Assert.True(tagger.HasTagger(adapter));
        Assert.False(tagger.HasTagger(stranger));
        Assert.False(tagger.HasRevenueTagger(stranger));
    }

    [Fact]
    public void AnAdapterThatRegistersNothing_ReceivesNothing()
    {
        var silent = new RecordingAdapter("silent", _log) { RegistersNothing = true };
        IEventTagger tagger = EventTagger.With(silent);
        _log.Clear();

        tagger.TagEvent("gpy_a", Properties.Empty);
        tagger.TagRevenueEvent(RevenueProperties.With("p", 1));
        tagger.SetUserId("u");

        Assert.Empty(_log);
        Assert.False(tagger.HasTagger(silent));
    }

    [Fact]
    public void Purchases_ReachEveryRevenueAdapterInOrder_IgnoringRulesAndPlugins()
    {
        var ruleSet = new DefaultRuleSet();
        ruleSet.AddRule(new AcceptOnly(), _amplitude);
        _concrete.Rules = ruleSet;
        _tagger.AddTagEventPlugin(new RecordingPlugin("p", _log));
        var purchase = RevenueProperties.With("turns_10", 1, 0.99);
        _log.Clear();

        _tagger.TagRevenueEvent(purchase);

        Assert.Equal(["revenue:amplitude", "revenue:appsflyer"], _log);
        Assert.Same(purchase, _amplitude.Purchases.Single());
    }

    [Fact]
    public void ProfileChanges_ReachEveryAdapter_ASinglePropertyTwice()
    {
        _log.Clear();

        _tagger.SetUserId("u1");
        _tagger.SetUserProperty("level", 3);
        _tagger.SetUserProperties(Bag(("game_id", "reelix")));
        _tagger.CleanUserProperty("level");
        _tagger.CleanUserProperties();

        Assert.Equal(12, _log.Count);
        Assert.Equal(["user:amplitude", "user:appsflyer"], _log.Distinct());
        Assert.Equal(
        [
            ("u1", ""),
            ("u1", "Key: level - Value: 3\n"),
            ("u1", "Key: level - Value: 3\n"),
            ("u1", "Key: level - Value: 3\nKey: game_id - Value: reelix\n"),
            ("u1", "Key: game_id - Value: reelix\n"),
            ("u1", ""),
        ], _appsFlyer.UserUpdates);
    }

    [Theory]
    [InlineData(new[] { typeof(string) }, "This method is deprecated. Please use TagEvent with EventCategory parameter")]
    [InlineData(new[] { typeof(string), typeof(Properties) }, "This method is deprecated. Please use TagEvent with EventCategory parameter")]
    [InlineData(new[] { typeof(EventCategories.EventCategory), typeof(string), typeof(Properties) }, "This method is deprecated. Please use TagEvent with EventCategory and Dictionary parameters")]
    [InlineData(new[] { typeof(EventCategories.EventCategory), typeof(string) }, null)]
    public void TagEventOverloads_CarryTheirDeprecationNotice(Type[] parameters, string? message)
    {
        var overload = typeof(EventTagger).GetMethod(nameof(EventTagger.TagEvent), parameters)!;

        Assert.Equal(message, overload.GetCustomAttribute<ObsoleteAttribute>()?.Message);
        Assert.Null(typeof(IEventTagger).GetMethod(nameof(IEventTagger.TagEvent), parameters)!.GetCustomAttribute<ObsoleteAttribute>());
    }
}
