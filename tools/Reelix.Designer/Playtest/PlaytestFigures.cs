using Corvane.Presentation.Screens.Question;

namespace Reelix.Designer.Playtest;

/// <summary>
/// The playtest figures of an event file. A game runs from one new-game event to the next; a game counts as
/// finished with its first game-finish event and as won when any of them says so. The properties the game keeps
/// in the local file alone (settings mode, pay line, question, answer time, prize) split the games by mode and the
/// answers by question; games of files written without them count under the mode "unknown".
/// </summary>
internal sealed class PlaytestFigures
{
    public const string UnknownMode = "unknown";

    private const string Prefix = "gpy";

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

    /// <summary>The games by settings mode ("normal", "cumulative", or "unknown").</summary>
    public SortedDictionary<string, ModeFigures> Modes { get; } = new(StringComparer.Ordinal);

    /// <summary>Answers by question text, for the answers whose event names its question.</summary>
    public SortedDictionary<string, QuestionFigures> Questions { get; } = new(StringComparer.Ordinal);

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

        figures.Close(game);
        return figures;
    }

    private void Add(LocalEvent entry, ref GameSoFar game, TimeSpan timeOutAfterSpin)
    {
        switch (entry.Name)
        {
            case Prefix + "_new_game":
                Close(game);
                NewGames++;
                game = new GameSoFar
                {
                    Started = true,
                    Mode = entry.Text(LocalMode) ?? UnknownMode,
                    GameOverRule = entry.Flag(LocalGameOverRule) == true,
                    SurveyOffered = entry.Flag(LocalSurveyOffered) == true,
                };
                break;
            case Prefix + "_slot_try" when game.Started:
                GamesSpun += game.Spun ? 0 : 1;
                game.Spun = true;
                game.Spins++;
                game.LastSpin = entry.Time;
                game.LastPaylineLocked = entry.Text(LocalPayline)?.Contains("Locked", StringComparison.Ordinal) == true;
                break;
            case Prefix + "_answer_sent" when game.Started:
                GamesAnswered += game.Answered ? 0 : 1;
                game.Answered = true;
                CountAnswer(entry, game.LastSpin, timeOutAfterSpin);
                break;
            case Prefix + "_game_finish" when game.Started:
                if (game.Finished)
                {
                    RepeatedFinishes++;
                }
                else
                {
                    GamesFinished++;
                    game.Finished = true;
                }

                if (entry.Flag("is_winner") == true && !game.Won)
                {
                    GamesWon++;
                    game.Won = true;
                }

                if (game.Prize is null && PrizeAmount(entry.Text(LocalPrize)) is { } prize)
                {
                    game.Prize = prize;
                }

                break;
            case Prefix + "_show_tutorial":
                Increment(TutorialPagesShown, entry.Integer("page") ?? 0);
                break;
            case Prefix + "_skip_tutorial":
                Increment(TutorialSkippedAt, entry.Integer("page") ?? 0);
                break;
            case Prefix + "_end_tutorial":
                TutorialsFinished++;
                break;
            case Prefix + "_start_quiz":
                Increment(SurveyOpens, entry.Text("reason") ?? "(none)");
                game.SurveyOpened |= entry.Text("reason") == SurveyPopupReason;
                break;
        }
    }

    private void CountAnswer(LocalEvent entry, DateTimeOffset? lastSpin, TimeSpan timeOutAfterSpin)
    {
        var name = entry.Text("category") ?? "(none)";
        if (!Categories.TryGetValue(name, out var category))
        {
            category = new CategoryFigures();
            Categories[name] = category;
        }

        category.Answers++;
        var right = entry.Text("result") == "win";
        if (right)
        {
            category.Right++;
        }
        else if (lastSpin is { } spin && entry.Time - spin >= timeOutAfterSpin)
        {
            category.PossibleTimeOuts++;
        }

        if (entry.Text(LocalQuestion) is not { } text)
        {
            return;
        }

        if (!Questions.TryGetValue(text, out var question))
        {
            question = new QuestionFigures(name);
            Questions[text] = question;
        }

        question.Answers++;
        question.Right += right ? 1 : 0;
        // The game hands the answer back when the round has closed, a fixed moment after the answer or the time-out.
        if (entry.Number(LocalAnswerSeconds) is { } handedBack)
        {
            var seconds = Math.Max(0, handedBack - RoundClose.TotalSeconds);
            question.Seconds.Add(Math.Round(seconds, 3));
            question.TimeOuts += !right && seconds >= QuestionScreenView.ANSWER_SECONDS - TimeOutTolerance ? 1 : 0;
        }
    }

    /// <summary>Counts a game of the file once its last event is read.</summary>
    private void Close(GameSoFar game)
    {
        if (!game.Started)
        {
            return;
        }

        if (!Modes.TryGetValue(game.Mode, out var mode))
        {
            mode = new ModeFigures();
            Modes[game.Mode] = mode;
        }

        mode.Games++;
        Increment(mode.GameLengths, game.Spins);
        Increment(
            mode.Endings,
            game.Won ? GameEnding.Won
            : game.Finished ? GameEnding.OutOfTurns
            : game.GameOverRule && game.LastPaylineLocked ? GameEnding.GameOver
            : GameEnding.Left);
        if (game.Prize is { } prize)
        {
            mode.PrizesPaid.Add(prize);
        }

        if (game.SurveyOffered)
        {
            mode.SurveysOffered++;
            mode.SurveysDeclined += game.SurveyOpened ? 0 : 1;
        }
    }

    /// <summary>The amount at the end of a prize text ("$250" gives 250); null when it ends in no number.</summary>
    private static long? PrizeAmount(string? prize)
    {
        if (prize is null)
        {
            return null;
        }

        var start = prize.Length;
        while (start > 0 && char.IsAsciiDigit(prize[start - 1]))
        {
            start--;
        }

        if (start == prize.Length)
        {
            return null;
        }

        if (start > 0 && prize[start - 1] == '-')
        {
            start--;
        }

        return long.TryParse(prize.AsSpan(start), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var amount) ? amount : null;
    }

    private static void Increment<TKey>(SortedDictionary<TKey, long> counts, TKey key)
        where TKey : notnull =>
        counts[key] = counts.GetValueOrDefault(key) + 1;

    private const string LocalMode = "local_mode";
    private const string LocalGameOverRule = "local_game_over_rule";
    private const string LocalSurveyOffered = "local_survey_offered";
    private const string LocalPayline = "local_payline";
    private const string LocalQuestion = "local_question";
    private const string LocalAnswerSeconds = "local_answer_seconds";
    private const string LocalPrize = "local_prize";
    private const string SurveyPopupReason = "game_popup";

    // The clocks' rounding: a round that ran out is handed back a hair either side of 20 s after it showed.
    private const double TimeOutTolerance = 0.05;

    private static readonly TimeSpan RoundClose = QuestionScreenView.RoundEndDelay;

    private struct GameSoFar
    {
        public bool Started;
        public bool Spun;
        public bool Answered;
        public bool Finished;
        public bool Won;
        public DateTimeOffset? LastSpin;
        public string Mode;
        public bool GameOverRule;
        public bool SurveyOffered;
        public bool SurveyOpened;
        public int Spins;
        public bool LastPaylineLocked;
        public long? Prize;
    }
}
