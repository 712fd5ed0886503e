namespace Reelix.Designer.Playtest;

/// <summary>The games of one settings mode in an event file.</summary>
internal sealed class ModeFigures
{
    public long Games { get; set; }

    /// <summary>Turns used (spins pressed) per game: how many games used each number.</summary>
    public SortedDictionary<int, long> GameLengths { get; } = [];

    public SortedDictionary<GameEnding, long> Endings { get; } = [];

    /// <summary>The prize of each game that paid one (cumulative mode).</summary>
    public List<long> PrizesPaid { get; } = [];

    public long SurveysOffered { get; set; }

    /// <summary>Survey popups closed without opening the survey.</summary>
    public long SurveysDeclined { get; set; }
}
