namespace Reelix.Designer.Balance;

/// <summary>
/// The counts of a batch of simulated games at one accuracy. Batches add up in any order to the same totals,
/// so a run gives the same figures whatever the number of threads.
/// </summary>
internal sealed class BalanceTally
{
    private readonly long[] _landings = new long[Enum.GetValues<PaylineOutcome>().Length];
    private readonly long[] _firstLandings = new long[Enum.GetValues<PaylineOutcome>().Length];
    private readonly long[] _ends = new long[Enum.GetValues<GameEnd>().Length];
    private readonly SortedDictionary<int, long> _turnsUsed = [];
    private readonly SortedDictionary<int, long> _prizes = [];
    private readonly SortedDictionary<int, long> _firstTurnPrices = [];
    private readonly SortedDictionary<int, long> _questionsPerGame = [];

    public long Games { get; private set; }

    public long Wins => _ends[(int)GameEnd.Won];

    public long Landings { get; private set; }

    public long FreeRespins { get; private set; }

    public long ExtraTurns { get; private set; }

    public long Questions { get; private set; }

    public long CorrectAnswers { get; private set; }

    public long TurnPriceOffers { get; private set; }

    /// <summary>Games in which the turn price was offered at least once.</summary>
    public long GamesWithOffer { get; private set; }

    /// <summary>Buy-more-turns popups that offered to carry on (three locks landed) and that the bot closed.</summary>
    public long GoOnOffers { get; private set; }

    /// <summary>Games in which three locks opened the buy-more-turns popup and the bot carried on.</summary>
    public long GamesWithGoOnOffer { get; private set; }

    /// <summary>Games that paid a prize (cumulative mode).</summary>
    public long PrizesPaid { get; private set; }

    /// <summary>Turns used per game: how many games used each number.</summary>
    public IReadOnlyDictionary<int, long> TurnsUsed => _turnsUsed;

    /// <summary>Paid prize per game, games paying nothing counted at 0 (cumulative mode).</summary>
    public IReadOnlyDictionary<int, long> Prizes => _prizes;

    /// <summary>The first turn price offered in a game, for the games that were offered one.</summary>
    public IReadOnlyDictionary<int, long> FirstTurnPrices => _firstTurnPrices;

    /// <summary>Questions asked per game: how many games asked each number.</summary>
    public IReadOnlyDictionary<int, long> QuestionsPerGame => _questionsPerGame;

    public long LandingsOf(PaylineOutcome outcome) => _landings[(int)outcome];

    public long FirstLandingsOf(PaylineOutcome outcome) => _firstLandings[(int)outcome];

    public long EndsOf(GameEnd end) => _ends[(int)end];

    public void CountLanding(PaylineOutcome outcome)
    {
        _landings[(int)outcome]++;
        Landings++;
    }

    public void CountGame(in GameRecord game)
    {
        Games++;
        _ends[(int)game.End]++;
        _firstLandings[(int)game.FirstLanding]++;
        Add(_turnsUsed, game.TurnsUsed, 1);
        Add(_questionsPerGame, game.Questions, 1);
        Add(_prizes, game.PrizePaid ?? 0, 1);
        PrizesPaid += game.PrizePaid is null ? 0 : 1;
        FreeRespins += game.FreeRespins;
        ExtraTurns += game.ExtraTurns;
        Questions += game.Questions;
        CorrectAnswers += game.CorrectAnswers;
        TurnPriceOffers += game.TurnPriceOffers;
        GoOnOffers += game.GoOnOffers;
        GamesWithGoOnOffer += game.GoOnOffers > 0 ? 1 : 0;
        if (game.TurnPriceOffers > 0)
        {
            GamesWithOffer++;
            Add(_firstTurnPrices, game.FirstTurnPrice, 1);
        }
    }

    public void Merge(BalanceTally other)
    {
        ArgumentNullException.ThrowIfNull(other);
        for (var i = 0; i < _landings.Length; i++)
        {
            _landings[i] += other._landings[i];
            _firstLandings[i] += other._firstLandings[i];
        }

        for (var i = 0; i < _ends.Length; i++)
        {
            _ends[i] += other._ends[i];
        }

        MergeInto(_turnsUsed, other._turnsUsed);
        MergeInto(_prizes, other._prizes);
        MergeInto(_firstTurnPrices, other._firstTurnPrices);
        MergeInto(_questionsPerGame, other._questionsPerGame);
        Games += other.Games;
        Landings += other.Landings;
        FreeRespins += other.FreeRespins;
        ExtraTurns += other.ExtraTurns;
        Questions += other.Questions;
        CorrectAnswers += other.CorrectAnswers;
        TurnPriceOffers += other.TurnPriceOffers;
        GamesWithOffer += other.GamesWithOffer;
        GoOnOffers += other.GoOnOffers;
        GamesWithGoOnOffer += other.GamesWithGoOnOffer;
        PrizesPaid += other.PrizesPaid;
    }

    private static void MergeInto(SortedDictionary<int, long> into, SortedDictionary<int, long> from)
    {
        foreach (var (value, count) in from)
        {
            Add(into, value, count);
        }
    }

    private static void Add(SortedDictionary<int, long> counts, int value, long count) =>
        counts[value] = counts.GetValueOrDefault(value) + count;
}
