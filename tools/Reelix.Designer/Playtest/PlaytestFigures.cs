using Corvane.Scripts.Events;

namespace Reelix.Designer.Playtest;

/// <summary>
/// The playtest figures of an event file. A game runs from one new-game event to the next; a game counts as
/// finished with its first game-finish event and as won when any of them says so.
/// </summary>
internal sealed class PlaytestFigures
{
    public long Events { get; private set; }

    public IReadOnlyList<int> BrokenLines { get; private set; } = [];

    public long NewGames { get; private set; }

    public long GamesSpun { get; private set; }

    public long GamesAnswered { get; private set; }

    public long GamesFinished { get; private set; }

    public long GamesWon { get; private set; }

    /// <summary>Game-finish events beyond the first of a game (a cumulative prize can report the win twice).</summary>
    public long RepeatedFinishes { get; private set; }

    public SortedDictionary<string, CategoryFigures> Categories { get; } = new(StringComparer.Ordinal);

    public SortedDictionary<int, long> TutorialPagesShown { get; } = [];

    public SortedDictionary<int, long> TutorialSkippedAt { get; } = [];

    public long TutorialsFinished { get; private set; }

    public SortedDictionary<string, long> SurveyOpens { get; } = new(StringComparer.Ordinal);

    /// <param name="timeOutAfterSpin">The least time from a spin press to the answer of a round that ran out.</param>
    public static PlaytestFigures Count(LocalEventFile file, TimeSpan timeOutAfterSpin)
    {
        ArgumentNullException.ThrowIfNull(file);
        var figures = new PlaytestFigures { BrokenLines = file.BrokenLines, Events = file.Events.Count };
        var game = new GameSoFar();
        foreach (var entry in file.Events)
        {
            figures.Add(entry, ref game, timeOutAfterSpin);
        }

        return figures;
    }

    private void Add(LocalEvent entry, ref GameSoFar game, TimeSpan timeOutAfterSpin)
    {
        switch (entry.Name)
        {
            case GameEvents.Keys.NewGame:
                NewGames++;
                game = new GameSoFar { Started = true };
                break;
            case GameEvents.Keys.SlotTry when game.Started:
                GamesSpun += game.Spun ? 0 : 1;
                game.Spun = true;
                game.LastSpin = entry.Time;
                break;
            case GameEvents.Keys.AnswerSent when game.Started:
                GamesAnswered += game.Answered ? 0 : 1;
                game.Answered = true;
                CountAnswer(entry, game.LastSpin, timeOutAfterSpin);
                break;
            case GameEvents.Keys.GameFinish when game.Started:
                if (game.Finished)
                {
                    RepeatedFinishes++;
                }
                else
                {
                    GamesFinished++;
                    game.Finished = true;
                }

                if (entry.Flag(GameEvents.Names.IsWinner) == true && !game.Won)
                {
                    GamesWon++;
                    game.Won = true;
                }

                break;
            case GameEvents.Keys.ShowTutorial:
                Increment(TutorialPagesShown, entry.Integer(GameEvents.Names.Page) ?? 0);
                break;
            case GameEvents.Keys.SkipTutorial:
                Increment(TutorialSkippedAt, entry.Integer(GameEvents.Names.Page) ?? 0);
                break;
            case GameEvents.Keys.EndTutorial:
                TutorialsFinished++;
                break;
            case GameEvents.Keys.StartQuiz:
                Increment(SurveyOpens, entry.Text(GameEvents.Names.Reason) ?? "(none)");
                break;
        }
    }

    private void CountAnswer(LocalEvent entry, DateTimeOffset? lastSpin, TimeSpan timeOutAfterSpin)
    {
        var name = entry.Text(GameEvents.Names.Category) ?? "(none)";
        if (!Categories.TryGetValue(name, out var category))
        {
            category = new CategoryFigures();
            Categories[name] = category;
        }

        category.Answers++;
        if (entry.Text(GameEvents.Names.Result) == GameEvents.Values.Win)
        {
            category.Right++;
        }
        else if (lastSpin is { } spin && entry.Time - spin >= timeOutAfterSpin)
        {
            category.PossibleTimeOuts++;
        }
    }

    private static void Increment<TKey>(SortedDictionary<TKey, long> counts, TKey key)
        where TKey : notnull =>
        counts[key] = counts.GetValueOrDefault(key) + 1;

    private struct GameSoFar
    {
        public bool Started;
        public bool Spun;
        public bool Answered;
        public bool Finished;
        public bool Won;
        public DateTimeOffset? LastSpin;
    }
}
