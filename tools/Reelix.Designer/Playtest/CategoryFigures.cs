namespace Reelix.Designer.Playtest;

/// <summary>The answers of one question category.</summary>
internal sealed class CategoryFigures
{
    public long Answers { get; set; }

    public long Right { get; set; }

    /// <summary>Wrong answers that came so late after their spin that the round may have run out of time.</summary>
    public long PossibleTimeOuts { get; set; }
}
