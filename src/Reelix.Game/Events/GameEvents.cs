using Corvane.Analytics.Data;

namespace Corvane.Scripts.Events;

/// <summary>
/// The catalogue of the events the game sends: each kind with its key and its properties. The producers send
/// the records of <see cref="GameEvent"/> through <see cref="GameEventLog"/>; the designers' page
/// (Data/analytics-config.yml), the playtest reader and the tests read the keys and names from here.
/// </summary>
public static class GameEvents
{
    /// <summary>The game id every event and the user carry.</summary>
    public const string GameId = "reelix";

    public static readonly GameEventKind NewGame = new(Keys.NewGame, [], [Names.LocalMode, Names.LocalGameOverRule, Names.LocalSurveyOffered]);
    public static readonly GameEventKind SlotTry = new(Keys.SlotTry, [Names.Tries, Names.BonkosQty], [Names.LocalPayline]);
    public static readonly GameEventKind AnswerSent = new(Keys.AnswerSent, [Names.Category, Names.Result], [Names.LocalQuestion, Names.LocalAnswerSeconds]);
    public static readonly GameEventKind GameFinish = new(Keys.GameFinish, [Names.Tries, Names.IsWinner], [Names.LocalPrize]);
    public static readonly GameEventKind StartQuiz = new(Keys.StartQuiz, [Names.Reason], []);
    public static readonly GameEventKind ShowTutorial = new(Keys.ShowTutorial, [Names.Page], []);
    public static readonly GameEventKind EndTutorial = new(Keys.EndTutorial, [], []);
    public static readonly GameEventKind SkipTutorial = new(Keys.SkipTutorial, [Names.Page], []);

    /// <summary>Every kind, in the order the designers' page lists them.</summary>
    public static IReadOnlyList<GameEventKind> All { get; } = [NewGame, SlotTry, AnswerSent, GameFinish, StartQuiz, ShowTutorial, EndTutorial, SkipTutorial];

    /// <summary>The kind sent under <paramref name="key"/>, or null for a key the game does not send.</summary>
    public static GameEventKind? Find(string key) => All.FirstOrDefault(kind => kind.Key == key);

    /// <summary>The events' keys, as constants for a reader that switches on them.</summary>
    public static class Keys
    {
        /// <summary>The analytics library's gameplay category, which every game event belongs to.</summary>
        public const string Prefix = "gpy";
        public const string NewGame = Prefix + "_new_game";
        public const string SlotTry = Prefix + "_slot_try";
        public const string AnswerSent = Prefix + "_answer_sent";
        public const string GameFinish = Prefix + "_game_finish";
        public const string StartQuiz = Prefix + "_start_quiz";
        public const string ShowTutorial = Prefix + "_show_tutorial";
        public const string EndTutorial = Prefix + "_end_tutorial";
        public const string SkipTutorial = Prefix + "_skip_tutorial";
    }

    /// <summary>The properties' names.</summary>
    public static class Names
    {
        public const string GameId = "game_id";
        public const string Tries = "tries";
        public const string BonkosQty = "bonkos_qty";
        public const string Category = "category";
        public const string Result = "result";
        public const string IsWinner = "is_winner";
        public const string Reason = "reason";
        public const string Page = "page";

        /// <summary>The local-only ones: the settings mode, the pay line, the question, the answer time, the prize.</summary>
        public const string LocalMode = LocalOnlyProperties.Prefix + "mode";
        public const string LocalGameOverRule = LocalOnlyProperties.Prefix + "game_over_rule";
        public const string LocalSurveyOffered = LocalOnlyProperties.Prefix + "survey_offered";
        public const string LocalPayline = LocalOnlyProperties.Prefix + "payline";
        public const string LocalQuestion = LocalOnlyProperties.Prefix + "question";
        public const string LocalAnswerSeconds = LocalOnlyProperties.Prefix + "answer_seconds";
        public const string LocalPrize = LocalOnlyProperties.Prefix + "prize";
    }

    /// <summary>The values a property takes from a fixed few.</summary>
    public static class Values
    {
        public const string Win = "win";
        public const string Lose = "lose";

        /// <summary>The reason of a survey opened from the popup every few games.</summary>
        public const string SurveyPopup = "game_popup";

        /// <summary>The settings modes a new game records.</summary>
        public const string NormalMode = "normal";
        public const string CumulativeMode = "cumulative";
    }
}
