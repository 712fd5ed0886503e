using Corvane.Analytics.TagRules;
using Rules = Corvane.Analytics.TagRules.TagRules;

namespace Corvane.Analytics.Tests;

public class TagRulesTests
{
    public static TheoryData<string, Func<ITagRule[]>, string, bool> Combinations() => new()
    {
        { "no rules accept everything", () => [], "gpy_new_game", true },
        { "accept-only lets its key through", () => [new AcceptOnly("gpy_new_game", "gpy_slot_try")], "gpy_slot_try", true },
        { "accept-only rejects other keys", () => [new AcceptOnly("gpy_new_game")], "gpy_slot_try", false },
        { "accept-only of nothing rejects everything", () => [new AcceptOnly()], "gpy_new_game", false },
        { "matching ignores no case", () => [new AcceptOnly("gpy_new_game")], "GPY_NEW_GAME", false },
        { "matching is not by prefix", () => [new AcceptOnly("gpy_new_game")], "gpy_new_game_x", false },
        { "reject-only rejects its key", () => [new RejectOnly("gpy_slot_try")], "gpy_slot_try", false },
        { "reject-only of nothing accepts everything", () => [new RejectOnly()], "gpy_slot_try", true },
        { "accept rule lets its key through", () => [new AcceptRule(["gpy_new_game"])], "gpy_new_game", true },
        { "custom rule decides by its callback", () => [new CustomRule(key => key.EndsWith("_try", StringComparison.Ordinal))], "gpy_slot_try", true },
        { "accept and reject: the accepted key", () => [new AcceptOnly("gpy_new_game", "gpy_slot_try"), new RejectOnly("gpy_slot_try")], "gpy_new_game", true },
        { "accept and reject: the rejected key", () => [new AcceptOnly("gpy_new_game", "gpy_slot_try"), new RejectOnly("gpy_slot_try")], "gpy_slot_try", false },
        { "two disjoint accept lists let nothing through", () => [new AcceptOnly("gpy_a"), new AcceptOnly("gpy_b")], "gpy_a", false },
        { "a custom yes does not outvote a no", () => [new RejectOnly("gpy_a"), new CustomRule(_ => true)], "gpy_a", false },
    };

    [Theory]
    [MemberData(nameof(Combinations))]
    public void EveryRuleOfAnAdapterMustAccept(string scenario, Func<ITagRule[]> rules, string eventKey, bool expected)
    {
        var tagRules = Rules.None();
        foreach (var rule in rules())
        {
            tagRules.Add(rule);
        }

        Assert.True(expected == tagRules.ShouldTag(eventKey), scenario);
    }

    [Fact]
    public void AcceptRule_FollowsTheCallersList_WhileAcceptOnlyKeepsItsOwnCopy()
    {
        string[] keys = ["gpy_a"];
        var acceptOnly = new AcceptOnly(keys);
        List<string> shared = ["gpy_a"];
        var acceptRule = new AcceptRule(shared);

        keys[0] = "gpy_b";
        shared[0] = "gpy_b";

        Assert.True(acceptOnly.ShouldTag("gpy_a"));
        Assert.False(acceptRule.ShouldTag("gpy_a"));
        Assert.True(acceptRule.ShouldTag("gpy_b"));
        Assert.Same(shared, acceptRule.Tags);
    }

    [Fact]
    public void WritingTags_ChangesListRules_ButNotACustomRule()
    {
        var accept = new AcceptOnly("gpy_a") { Tags = ["gpy_b"] };
        var reject = new RejectOnly("gpy_a") { Tags = ["gpy_b"] };
        var custom = new CustomRule(_ => true);

        custom.Tags = [];

        Assert.Null(new CustomRule(_ => true).Tags);
        Assert.Equal((false, true, true, false), (accept.ShouldTag("gpy_a"), accept.ShouldTag("gpy_b"), reject.ShouldTag("gpy_a"), reject.ShouldTag("gpy_b")));
        Assert.True(custom.ShouldTag("gpy_a"));
    }

    [Fact]
    public void CustomRule_IsAskedOncePerQuestion_AndNotAfterAnEarlierNo()
    {
        var asked = new List<string>();
        var tagRules = Rules.None();
        tagRules.Add(new RejectOnly("gpy_rejected"));
        tagRules.Add(new CustomRule(key => { asked.Add(key); return true; }));

        tagRules.ShouldTag("gpy_a");
        tagRules.ShouldTag("gpy_rejected");
        tagRules.ShouldTag("gpy_b");

        Assert.Equal(["gpy_a", "gpy_b"], asked);
    }

    [Fact]
    public void Add_KeepsOneCopyOfTheSameObject_ButBothOfTwoAlikeRules()
    {
        var asked = 0;
        CustomRule.ShouldTagEvent count = _ => { asked++; return true; };
        var rule = new CustomRule(count);
        var ruleSet = new DefaultRuleSet();
        var adapter = new RecordingAdapter("amplitude", []);

        ruleSet.AddRule(rule, adapter);
        ruleSet.AddRule(rule, adapter);
        ruleSet.RulesFor(adapter).ShouldTag("k");
        var askedWithOneObject = asked;
        ruleSet.AddRule(new CustomRule(count), adapter);
        ruleSet.RulesFor(adapter).ShouldTag("k");

        Assert.Equal(1, askedWithOneObject);
        Assert.Equal(3, asked);
    }

    [Fact]
    public void With_SharesTheCallersList()
    {
        List<ITagRule> list = [];
        var tagRules = Rules.With(list);

        list.Add(new AcceptOnly());
        tagRules.Add(new RejectOnly());

        Assert.False(tagRules.ShouldTag("k"));
        Assert.Equal(2, list.Count);
    }

    [Fact]
    public void RuleSet_KeysRulesByAdapterId_AndForgetsRulesAddedToAnUnstoredList()
    {
        var ruleSet = new DefaultRuleSet();
        var amplitude = new RecordingAdapter("amplitude", []);
        var secondAmplitude = new RecordingAdapter("amplitude", []);
        var appsFlyer = new RecordingAdapter("appsflyer", []);

        ruleSet.RulesFor(appsFlyer).Add(new AcceptOnly());
        ruleSet.AddRule(new RejectOnly("gpy_slot_try"), amplitude);

        Assert.NotSame(ruleSet.RulesFor(appsFlyer), ruleSet.RulesFor(appsFlyer));
        Assert.True(ruleSet.RulesFor(appsFlyer).ShouldTag("gpy_slot_try"));
        Assert.False(ruleSet.RulesFor(secondAmplitude).ShouldTag("gpy_slot_try"));
        Assert.True(ruleSet.RulesFor(secondAmplitude).ShouldTag("gpy_new_game"));
    }
}
