namespace Reelix.Designer.Balance;

/// <summary>What one simulated game did, as the screen saw it.</summary>
internal struct GameRecord
{
    public GameEnd End;

    /// <summary>Spins the player pressed, each costing a turn.</summary>
    public int TurnsUsed;

    /// <summary>Automatic re-spins the presenter started on its own.</summary>
    public int FreeRespins;

    /// <summary>Turns the presenter added after three equal categories.</summary>
    public int ExtraTurns;

    public int Questions;

    public int CorrectAnswers;

    /// <summary>The paid prize amount (cumulative mode), or null when nothing was paid.</summary>
    public int? PrizePaid;

    public int TurnPriceOffers;

    public int FirstTurnPrice;

    /// <summary>Buy-more-turns popups that offered to carry on, after three locks landed.</summary>
    public int GoOnOffers;

    public PaylineOutcome FirstLanding;
}
