namespace Reelix.Designer.Playtest;

/// <summary>The answers to one question, from the question text the local event file keeps.</summary>
internal sealed class QuestionFigures(string category)
{
    public string Category { get; } = category;

    public long Answers { get; set; }

    public long Right { get; set; }

    /// <summary>Wrong answers given when the countdown had run out.</summary>
    public long TimeOuts { get; set; }

    /// <summary>Seconds from the question showing to its answer, one per answer.</summary>
    public List<double> Seconds { get; } = [];
}
