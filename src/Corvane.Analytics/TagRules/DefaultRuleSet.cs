using Corvane.Analytics.Taggers.Design;

namespace Corvane.Analytics.TagRules;

/// <summary>Rules kept by adapter id, so adapters that share an id share their rules.</summary>
public class DefaultRuleSet : IRuleSet
{
    private readonly Dictionary<string, TagRules> rules = [];

    /// <summary>The stored rules, or a fresh empty list that is not kept when the adapter has none.</summary>
    public TagRules RulesFor(ITagEvent tagger)
    {
        ArgumentNullException.ThrowIfNull(tagger);
        return rules.TryGetValue(tagger.Id, out var stored) ? stored : TagRules.None();
    }

    public void AddRule(ITagRule rule, ITagEvent tagger)
    {
        ArgumentNullException.ThrowIfNull(tagger);
        if (!rules.TryGetValue(tagger.Id, out var stored))
        {
            stored = TagRules.None();
            rules.Add(tagger.Id, stored);
        }

        stored.Add(rule);
    }
}
