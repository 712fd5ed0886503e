namespace Corvane.Analytics.TagRules;

/// <summary>The rules of one adapter: an event gets through only when every rule accepts it.</summary>
public class TagRules
{
    private readonly IList<ITagRule> _rules;

    private TagRules(IList<ITagRule> rules)
    {
        _rules = rules;
    }

    /// <summary>Rules around the caller's own list, which later <see cref="Add"/> calls grow.</summary>
    public static TagRules With(IList<ITagRule> rules)
    {
        ArgumentNullException.ThrowIfNull(rules);
        return new TagRules(rules);
    }

    public static TagRules None() => new([]);

    /// <summary>Appends the rule unless that very object is already there.</summary>
    public void Add(ITagRule rule)
    {
        ArgumentNullException.ThrowIfNull(rule);
        for (var i = 0; i < _rules.Count; i++)
        {
            if (ReferenceEquals(_rules[i], rule))
            {
                return;
            }
        }

        _rules.Add(rule);
    }

    /// <summary>Asks the rules in order and stops at the first no; no rules accept everything.</summary>
    public bool ShouldTag(string eventKey)
    {
        // Indexed rather than foreach: an interface-typed list would box its enumerator on every event.
        for (var i = 0; i < _rules.Count; i++)
        {
            if (!_rules[i].ShouldTag(eventKey))
            {
                return false;
            }
        }

        return true;
    }
}
