namespace Reelix.Designer.Balance;

/// <summary>How a simulated game came to an end: the popup that took over the screen.</summary>
internal enum GameEnd
{
    None,

    /// <summary>The win popup: three Bonkos, or in cumulative mode any paid prize.</summary>
    Won,

    /// <summary>Cumulative mode with the game-over rule: a lock landed on the pay line.</summary>
    LockOnPayline,

    /// <summary>The buy-more-turns popup after the answer of the last turn.</summary>
    BuyMoreTurns,

    /// <summary>No turn left and no cell to pick: the spin button would only leave the game.</summary>
    OutOfTurns,
}
