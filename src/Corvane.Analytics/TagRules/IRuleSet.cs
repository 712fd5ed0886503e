using Corvane.Analytics.Taggers.Design;

namespace Corvane.Analytics.TagRules;

/// <summary>The rules of every adapter of a tagger.</summary>
public interface IRuleSet
{
    TagRules RulesFor(ITagEvent tagger);

    void AddRule(ITagRule rule, ITagEvent tagger);
}
