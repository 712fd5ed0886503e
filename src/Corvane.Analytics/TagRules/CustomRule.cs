namespace Corvane.Analytics.TagRules;

/// <summary>Leaves the answer to a callback; its <see cref="Tags"/> play no part.</summary>
public class CustomRule : ITagRule
{
    private readonly ShouldTagEvent _shouldTagEvent;

    public CustomRule(ShouldTagEvent shouldTag)
    {
        ArgumentNullException.ThrowIfNull(shouldTag);
        _shouldTagEvent = shouldTag;
    }

    public delegate bool ShouldTagEvent(string eventKey);

    public IList<string>? Tags { get; set; }

    public bool ShouldTag(string eventKey) => _shouldTagEvent(eventKey);
}
