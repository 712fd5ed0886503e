using Corvane.Analytics.Taggers.Design;
using Corvane.Analytics.TagRules;

namespace Corvane.Analytics;

/// <summary>Builds the delivery chains of one event.</summary>
public static class TaggerExtensions
{
    private static readonly TagEvent EmptyTagEvent = static (_, _) => { };
    private static readonly RevenueEvent EmptyRevenueEvent = static _ => { };

    /// <summary>
    /// The chain of the adapters whose rules accept <paramref name="eventKey"/>, in list order. Every rule
    /// question is asked here, before the chain calls any adapter.
    /// </summary>
    public static TagEvent FilterWith(this IReadOnlyList<ITagEvent> taggers, string eventKey, IRuleSet rules)
    {
        ArgumentNullException.ThrowIfNull(taggers);
        ArgumentNullException.ThrowIfNull(rules);

        var chain = EmptyTagEvent;
        for (var i = 0; i < taggers.Count; i++)
        {
            var tagger = taggers[i];
            if (rules.RulesFor(tagger).ShouldTag(eventKey))
            {
                chain += GetTagEvent(tagger);
            }
        }

        return chain;
    }

    /// <summary>The chain of every revenue adapter, in list order; no rules apply to purchases.</summary>
    public static RevenueEvent AllEvents(this IReadOnlyList<IRevenueEvent> revenueTaggers)
    {
        ArgumentNullException.ThrowIfNull(revenueTaggers);

        var chain = EmptyRevenueEvent;
        for (var i = 0; i < revenueTaggers.Count; i++)
        {
            chain += GetRevenueEvent(revenueTaggers[i]);
        }

        return chain;
    }

    private static TagEvent GetTagEvent(ITagEvent tagger) => tagger.TagEvent;

    private static RevenueEvent GetRevenueEvent(IRevenueEvent tagger) => tagger.RevenueTagEvent;
}
