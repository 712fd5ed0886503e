namespace Reelix.Designer.Playtest;

/// <summary>How a game of an event file ended, as far as its events tell.</summary>
internal enum GameEnding
{
    /// <summary>A finish event says the game was won.</summary>
    Won,

    /// <summary>A finish event says it was lost: the last turn was answered without a win.</summary>
    OutOfTurns,

    /// <summary>No finish event, cumulative settings with the game-over rule, and a lock on the last pay line.</summary>
    GameOver,

    /// <summary>No finish event otherwise: the player left by the home or quit button, or closed the game.</summary>
    Left,
}
