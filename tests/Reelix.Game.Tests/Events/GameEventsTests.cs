/*
 * Checks the gameplay events on their way from record to tagger. GameEventLog turns a GameEvent
 * into a key with properties, and RecordingTagger renders them as text, split into what the
 * services receive and the local-only rest. The rows of Sent feed the first theory and also tell
 * the catalogue test which kinds are covered, so a new kind needs a row there. The last test hands
 * raw keys to the tagger of a running GameScene, which refuses names that differ from the
 * catalogue's.
 */
using Corvane.Analytics.Data;
using Corvane.Analytics.Domain;
using Corvane.Scripts.Events;
using Reelix.Game.Tests.Fakes;
using Reelix.Testing;

namespace Reelix.Game.Tests.Events;

/// <summary>The catalogue names each event once, each record sends what its kind names, and the game sends nothing the catalogue lacks.</summary>
public sealed class GameEventsTests
{
    /// <summary>
    /// Each row holds an event, its text without the local-only properties, and its text with those
    /// alone. RecordingTagger writes a type name before values that are not text, booleans or
    /// 32-bit integers, so 20.0 reads "Double 20" and a change to an int would show. The GameFinish
    /// without a prize expects the local property to be absent, not empty.
    /// </summary>
    public static TheoryData<GameEvent, string, string> Sent => new()
    {
        { new NewGame("normal", GameOverRule: false, SurveyOffered: true), "gpy_new_game(game_id: \"reelix\")", "gpy_new_game(local_mode: \"normal\", local_game_over_rule: false, local_survey_offered: true)" },
        { new SlotTry(4, 2, "Sport,Bonko,Locked"), "gpy_slot_try(game_id: \"reelix\", tries: 4, bonkos_qty: 2)", "gpy_slot_try(local_payline: \"Sport,Bonko,Locked\")" },
        { new AnswerSent("Geography", Won: true, "¿Capital de Chile?", 3.25), "gpy_answer_sent(game_id: \"reelix\", category: \"Geography\", result: \"win\")", "gpy_answer_sent(local_question: \"¿Capital de Chile?\", local_answer_seconds: Double 3.25)" },
        { new AnswerSent("Sport", Won: false, "¿Quién?", 20.0), "gpy_answer_sent(game_id: \"reelix\", category: \"Sport\", result: \"lose\")", "gpy_answer_sent(local_question: \"¿Quién?\", local_answer_seconds: Double 20)" },
        { new GameFinish(3, IsWinner: true, "$ 500"), "gpy_game_finish(game_id: \"reelix\", tries: 3, is_winner: true)", "gpy_game_finish(local_prize: \"$ 500\")" },
        { new GameFinish(5, IsWinner: false), "gpy_game_finish(game_id: \"reelix\", tries: 5, is_winner: false)", "gpy_game_finish()" },
        { new StartQuiz(GameEvents.Values.SurveyPopup), "gpy_start_quiz(game_id: \"reelix\", reason: \"game_popup\")", "gpy_start_quiz()" },
        { new ShowTutorial(2), "gpy_show_tutorial(game_id: \"reelix\", page: 2)", "gpy_show_tutorial()" },
        { new EndTutorial(), "gpy_end_tutorial(game_id: \"reelix\")", "gpy_end_tutorial()" },
        { new SkipTutorial(1), "gpy_skip_tutorial(game_id: \"reelix\", page: 1)", "gpy_skip_tutorial()" },
    };

    [Theory]
    [MemberData(nameof(Sent))]
    public void An_event_is_sent_under_its_key_with_the_game_id_first_and_its_values_by_name(GameEvent gameEvent, string described, string local)
    {
        var tagger = new RecordingTagger();

        new GameEventLog(tagger).Tag(gameEvent);

        Assert.Equal([described], tagger.Described);
        Assert.Equal([local], tagger.DescribedLocally);
        // The catalogue names only what is sent, so local-only properties go first: a SlotTry
        // keeps game_id, tries and bonkos_qty and drops local_payline.
        var sent = tagger.Events[0].Properties.Where(property => !LocalOnlyProperties.Is(property.Key)).ToDictionary();
        CataloguedEvents.Require(tagger.Events[0].Key, sent.AsReadOnly());
    }

    [Fact]
    public void Every_kind_has_one_record_and_one_key_in_the_gameplay_category()
    {
        // IsSubclassOf leaves GameEvent itself out but counts deeper classes, so an abstract class
        // in between would upset the count below.
        var records = typeof(GameEvent).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(GameEvent))).ToList();

        Assert.Equal(GameEvents.All.Count, records.Count);
        Assert.Equal(GameEvents.All.Count, GameEvents.All.Select(kind => kind.Key).Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(GameEvents.Keys.Prefix, EventCategories.Gameplay.GetPrefix());
        Assert.All(GameEvents.All, kind => Assert.StartsWith(GameEvents.Keys.Prefix + "_", kind.Key, StringComparison.Ordinal));
        // Fails when a kind has no row in Sent. Distinct folds repeated kinds, here ten rows into
        // eight keys, and sorting both sides makes the row order irrelevant.
        Assert.Equal(GameEvents.All.Select(kind => kind.Key).Order(StringComparer.Ordinal), Sent.Select(row => ((GameEvent)row[0]).Kind.Key).Distinct().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_user_is_named_with_the_game_id_as_its_one_property()
    {
        var tagger = new RecordingTagger();

        new GameEventLog(tagger).SetUser("player-1");

        Assert.Equal("player-1", tagger.UserId);
        Assert.Equal(new Dictionary<string, object> { ["game_id"] = "reelix" }, tagger.UserProperties);
    }

    /// <summary>
    /// The rows cover an unknown key, a missing property, and the right properties in the wrong
    /// order: order is part of the contract.
    /// </summary>
    [Theory]
    [InlineData("gpy_new_level", "game_id", "The game sent 'gpy_new_level', which the event catalogue (GameEvents) lacks.")]
    [InlineData("gpy_slot_try", "game_id,tries", "The game sent 'gpy_slot_try' with [game_id, tries]; the catalogue names [game_id, tries, bonkos_qty].")]
    [InlineData("gpy_slot_try", "game_id,bonkos_qty,tries", "The game sent 'gpy_slot_try' with [game_id, bonkos_qty, tries]; the catalogue names [game_id, tries, bonkos_qty].")]
    public void An_event_the_catalogue_lacks_fails_the_game_scene_that_sent_it(string key, string names, string message)
    {
        using var game = new GameScene();
        var properties = new Properties();
        foreach (var name in names.Split(','))
        {
            // The value does not matter here; the names and their order do.
            properties.Add(name, 1);
        }

        var fault = Assert.Throws<InvalidOperationException>(() => game.App.Tagger.TagEvent(key, properties));

        Assert.Equal(message, fault.Message);
        // The refusal has to come before the event is passed on, so the Amplitude client must have
        // counted none.
        Assert.Equal(0, game.Amplitude.Count(key));
    }
}
