namespace Corvane.Analytics.TagRules;

/// <summary>Answers, for one event key, whether an adapter receives it.</summary>
public interface ITagRule
{
    /// <summary>The keys the rule matches against; absent for rules that decide otherwise.</summary>
    IList<string>? Tags { get; set; }

    bool ShouldTag(string eventKey);
}
