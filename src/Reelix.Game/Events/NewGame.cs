namespace Corvane.Scripts.Events;

/// <summary>
/// A game starts: the player pressed play. The local event file also keeps the settings mode, whether a lock on
/// the pay line ends the game, and whether this game offers the survey.
/// </summary>
public sealed record NewGame(string Mode, bool GameOverRule, bool SurveyOffered) : GameEvent(GameEvents.NewGame)
{
    protected override IReadOnlyList<object> Values => [];

    protected override IReadOnlyList<object?> LocalValues => [Mode, Boxed(GameOverRule), Boxed(SurveyOffered)];
}
