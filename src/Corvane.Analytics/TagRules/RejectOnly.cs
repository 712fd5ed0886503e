namespace Corvane.Analytics.TagRules;

/// <summary>Accepts every key but the given ones; the keys are copied.</summary>
public class RejectOnly : ITagRule
{
    public RejectOnly(params string[] tagsToIgnore)
    {
        ArgumentNullException.ThrowIfNull(tagsToIgnore);
        Tags = [.. tagsToIgnore];
    }

    public IList<string>? Tags { get; set; }

    public bool ShouldTag(string eventKey) => !(Tags?.Contains(eventKey) ?? false);
}
