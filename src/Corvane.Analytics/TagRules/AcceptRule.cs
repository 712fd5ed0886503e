namespace Corvane.Analytics.TagRules;

/// <summary>Accepts the keys of the caller's own list, so changes to that list change the rule.</summary>
public class AcceptRule : ITagRule
{
    public AcceptRule(IList<string> tagsToAccept)
    {
        ArgumentNullException.ThrowIfNull(tagsToAccept);
        Tags = tagsToAccept;
    }

    public IList<string>? Tags { get; set; }

    public bool ShouldTag(string eventKey) => Tags?.Contains(eventKey) ?? false;
}
