namespace Corvane.Analytics.TagRules;

/// <summary>Accepts exactly the given keys; the keys are copied, so later changes by the caller do not reach it.</summary>
public class AcceptOnly : ITagRule
{
    public AcceptOnly(params string[] tagsToAccept)
    {
        ArgumentNullException.ThrowIfNull(tagsToAccept);
        Tags = [.. tagsToAccept];
    }

    public IList<string>? Tags { get; set; }

    public bool ShouldTag(string eventKey) => Tags?.Contains(eventKey) ?? false;
}
