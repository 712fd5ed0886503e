namespace Reelix.Robustness.Tests.Monkey;

/// <summary>What one monkey run went through, to show it exercised the game and not just the menu.</summary>
public sealed record MonkeyReport(int Seed, string Settings, int Steps, int Reloads, int GamesStarted, int Answers, int GamesFinished, TimeSpan GameTime)
{
    public override string ToString() =>
        $"seed {Seed} ({Settings}): {Steps} inputs, {GameTime.TotalMinutes:0} min of game time, {GamesStarted} games, {Answers} answers, {GamesFinished} finished, {Reloads} reloads";
}
