namespace Reelix.Robustness.Tests.Soak;

/// <summary>How one game of the bot ended: the way out, and whether the game reached it by play or the bot opened its popup through the view.</summary>
public readonly record struct GameEnding(WayOut WayOut, bool ReachedByPlay);
