using static Corvane.Scripts.Domain.SlotCategoryType;

namespace Reelix.Game.Tests.Slot;

public sealed class ReelixPresenterPickTests
{
    private const string Animation = "TriggerPaylineAnimation()";
    private const string Correct = "UpdateKeyText(#CORRECT_ANSWER)";
    private const string Wrong = "UpdateKeyText(#WRONG_ANSWER)";

    [Theory]
    [InlineData("before the first spin", 0)]
    [InlineData("after a spin", -1)]
    [InlineData("after a spin", 9)]
    [InlineData("after a spin", 1)]
    [InlineData("after a spin", 4)]
    [InlineData("after a question was asked", 6)]
    [InlineData("after the answer", 6)]
    public void Clicks_that_cannot_pick_a_category_are_ignored(string situation, int buttonId)
    {
        using var rig = new PresenterRig();
        rig.Start();
        rig.Board.SetLockedSlot(1, 2);
        if (situation != "before the first spin")
        {
            // Shown: Geography, Bonko, Entertainment | Science, Locked, Geography | Art, Sport, Entertainment.
            rig.SpinAndLand(4, 2, 6);
        }

        if (situation is "after a question was asked" or "after the answer")
        {
            rig.Pick(0);
        }

        if (situation == "after the answer")
        {
            rig.Answer(correct: false);
        }

        rig.View.TakeCalls();
        rig.Sounds.Played.Clear();

        rig.Pick(buttonId);

        Assert.Empty(rig.View.Calls);
        Assert.Empty(rig.Sounds.Played);
        Assert.Equal(1, rig.Random.Left);
    }

    [Fact]
    public void A_category_cell_plays_the_click_and_asks_a_random_question_of_that_category()
    {
        using var rig = new PresenterRig(questions: new QuestionBankStub(perCategory: 3));
        rig.Start();
        rig.SpinAndLand(4, 2, 6);
        rig.View.TakeCalls();
        rig.Sounds.Played.Clear();

        rig.Pick(5, questionIndex: 2);

        Assert.Equal([("ButtonClick", true, false)], rig.Sounds.Played);
        Assert.Equal((0, 3), rig.Random.Requests[^1]);
        Assert.Equal(["ShowQuestionScreenWith(Geography 2)"], rig.View.Calls);
        Assert.Equal("Geography", rig.View.QuestionsShown[^1].Category);
    }

    [Fact]
    public void A_category_with_no_question_ignores_the_pick_with_one_warning_and_leaves_other_cells_open()
    {
        using var rig = new PresenterRig(questions: new QuestionBankStub(1, Geography));
        rig.Start();
        rig.SpinAndLand(4, 2, 6);
        rig.View.TakeCalls();
        rig.Sounds.Played.Clear();

        rig.Presenter.OnClickButtonSlot(0);

        Assert.Empty(rig.View.Calls);
        Assert.Empty(rig.Sounds.Played);
        var warning = Assert.Single(rig.Warnings);
        Assert.Contains("Geography", warning, StringComparison.Ordinal);

        rig.Pick(3);

        Assert.Equal(["ShowQuestionScreenWith(Science 0)"], rig.View.Calls);
        Assert.Equal(["ButtonClick"], rig.Sounds.Names);
    }

    [Theory]
    [InlineData(0, 2, 6, 0, true, 0, 6)]
    [InlineData(0, 2, 6, 1, false, 0, 0)]
    [InlineData(0, 2, 6, 2, true, 0, 1)]
    [InlineData(0, 2, 6, 3, false, 1, 1)]
    [InlineData(0, 2, 6, 4, true, 1, 2)]
    [InlineData(0, 2, 6, 5, false, 1, 3)]
    [InlineData(0, 2, 6, 6, true, 2, 5)]
    [InlineData(0, 2, 6, 7, false, 2, 6)]
    [InlineData(0, 2, 6, 8, false, 2, 0)]
    [InlineData(6, 0, 1, 2, true, 0, 0)]
    [InlineData(6, 0, 1, 3, false, 1, 6)]
    public void An_answer_changes_the_strip_position_under_the_picked_cell(
        int left, int middle, int right, int buttonId, bool correct, int column, int position)
    {
        using var rig = new PresenterRig();
        rig.Start(lockOn: true);
        rig.SpinAndLand(left, middle, right);
        rig.Pick(buttonId);
        var before = rig.Board.GetBonkosCount();

        rig.Answer(correct);

        var symbol = correct ? Bonko : Locked;
        Assert.Equal((int)symbol, rig.Board.GetColumn(column)[position]);
        Assert.Equal(before + (correct ? 1 : 0), rig.Board.GetBonkosCount());
        Assert.Equal(3 * 7, Enumerable.Range(0, 3).Sum(reel => rig.Board.GetColumn(reel).Length));
        Assert.Equal(correct ? 0 : 1, Enumerable.Range(0, 3).Sum(reel => rig.Board.GetColumn(reel).Count(cell => cell == (int)Locked)));
    }

    [Theory]
    [InlineData(true, true, "[2, 0, 6]", "[4, 2, 0, 6, 0, 5, 1]", "ButtonPositive", Correct)]
    [InlineData(true, false, "[2, 0, 6]", "[4, 2, 0, 6, 0, 5, 1]", "ButtonPositive", Correct)]
    [InlineData(false, true, "[2, 7, 6]", "[4, 2, 7, 6, 0, 5, 1]", "ButtonNegative", Wrong)]
    [InlineData(false, false, "[2, 3, 6]", "[4, 2, 3, 6, 0, 5, 1]", "ButtonNegative", Wrong)]
    public void The_answer_redraws_cells_and_strips_with_the_lock_only_when_it_is_on(
        bool correct, bool lockOn, string middleWindow, string middleStrip, string sound, string prompt)
    {
        using var rig = new PresenterRig();
        rig.Start(lockOn: lockOn);
        rig.SpinAndLand(0, 2, 6);
        rig.Pick(4);
        rig.View.TakeCalls();
        rig.Sounds.Played.Clear();

        rig.Answer(correct);

        Assert.Equal(
            Prompts.Expand(
            [
                prompt,
                "ShowSpinButton()",
                $"UpdateSlots([3, 5, 2], {middleWindow}, [5, 1, 4])",
                $"SetSlots([5, 2, 1, 6, 0, 4, 3], {middleStrip}, [4, 6, 3, 2, 0, 5, 1])",
            ]),
            rig.View.Calls);
        Assert.Equal([(sound, true, false)], rig.Sounds.Played);
    }

    public static TheoryData<string, string, int, bool, string[], string[], string[]> Outcomes => new()
    {
        // mode, pay line, picked cell, answer, view calls at once (strips aside), view calls within 1.2 s, sounds
        { "normal", "Bonko Art Bonko", 4, true, [Correct, Animation, "ShowSpinButton()"], ["ShowReward(2)"], ["ButtonPositive", "Reward"] },
        { "normal", "Bonko Art Bonko", 4, false, [Wrong, "ShowSpinButton()"], [], ["ButtonNegative"] },
        { "normal", "Bonko Art Sport", 4, true, [Correct, "ShowSpinButton()"], [], ["ButtonPositive"] },
        { "normal", "Bonko Art Bonko", 5, true, [Correct, "ShowSpinButton()"], [], ["ButtonPositive"] },
        {
            "cumulative", "Bonko Art Bonko", 4, true,
            [Correct, Animation, "PayPrize($135, 2)", "ShowPrize($135)", "ShowPrize($135)", "ShowSpinButton()"], ["ShowReward(2)"], ["ButtonPositive", "Reward"]
        },
        { "cumulative", "Bonko Art Sport", 4, true, [Correct, "ShowPrize($17)", "ShowPrize($17)", "ShowSpinButton()"], [], ["ButtonPositive"] },
        { "cumulative", "Bonko Art Sport", 4, false, [Wrong, "ShowSpinButton()"], [], ["ButtonNegative"] },
        {
            "cumulative", "Art Art Art", 0, true,
            [Correct, Animation, "PayPrize($14, 2)", "ShowPrize($14)", "ShowPrize($14)", "ShowSpinButton()"],
            ["UpdateKeyText(#EXTRA_TURN)", "ShowSpinButton()", "ShowCurrentTurn(3)", "ShowReward(3)"], ["ButtonPositive", "Reward"]
        },
        { "cumulative, no answer prize", "Bonko Art Sport", 4, true, [Correct, "ShowPrize($10)", "ShowPrize($10)", "ShowSpinButton()"], [], ["ButtonPositive"] },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void A_correct_answer_applies_the_reward_rules_of_the_mode(
        string mode, string payline, int buttonId, bool correct, string[] atOnce, string[] later, string[] sounds)
    {
        using var rig = new PresenterRig(SlotSettings.Create(
            cumulativePrize: mode.StartsWith("cumulative", StringComparison.Ordinal),
            correctAnswerPrize: mode.EndsWith("no answer prize", StringComparison.Ordinal) ? 0 : 7,
            bonkoPrize: 10,
            jackpotBonkoMultiplier: 5,
            jackpotCategoryMultiplier: 2,
            prize: "$"));
        rig.Start(turns: 3);
        var stops = rig.StopsFor([.. payline.Split(' ').Select(Enum.Parse<SlotCategoryType>)]);
        rig.SpinAndLand(stops[0], stops[1], stops[2]);
        rig.Pick(buttonId);
        rig.View.TakeCalls();
        rig.Sounds.Played.Clear();

        rig.Answer(correct);
        Assert.Equal(Prompts.Expand(atOnce), WithoutStrips(rig.View.TakeCalls()));

        rig.Host.Advance(1.19);
        rig.Host.Advance(0.02);
        Assert.Equal(Prompts.Expand(later), rig.View.TakeCalls());
        Assert.Equal(sounds, rig.Sounds.Names);
    }

    [Fact]
    public void The_win_after_an_answer_comes_1_2_seconds_later()
    {
        using var rig = new PresenterRig();
        rig.Start(turns: 3);
        var stops = rig.StopsFor(Bonko, Art, Bonko);
        rig.SpinAndLand(stops[0], stops[1], stops[2]);
        rig.Pick(4);
        var answeredAt = rig.Host.Scene.Clock.Elapsed;
        rig.Answer(correct: true);
        rig.View.TakeCalls();

        var delay = TimeSpan.FromSeconds((double)1.2f);
        rig.Host.Advance(delay - TimeSpan.FromTicks(1), TimeSpan.FromMilliseconds(10));
        Assert.Empty(rig.View.Calls);
        rig.Host.Step(TimeSpan.FromTicks(1));

        Assert.Equal(["ShowReward(2)"], rig.View.Calls);
        Assert.Equal(answeredAt + delay, rig.Host.Scene.Clock.Elapsed);
    }

    [Fact]
    public void The_delayed_win_shows_the_turns_left_when_it_fires()
    {
        using var rig = new PresenterRig();
        rig.Start(turns: 3);
        var stops = rig.StopsFor(Bonko, Art, Bonko);
        rig.SpinAndLand(stops[0], stops[1], stops[2]);
        rig.Pick(4);
        rig.Answer(correct: true);

        rig.Spin(1, 1, 1);
        rig.View.TakeCalls();
        rig.Host.Advance(1.2);

        Assert.Equal(["ShowReward(1)"], rig.View.Calls);
    }

    [Fact]
    public void Every_answer_is_tagged_and_a_last_turn_without_three_equal_loses_the_game()
    {
        using var rig = new PresenterRig();
        rig.Start(turns: 2);
        rig.SpinAndLand(0, 2, 6);
        rig.Pick(1);
        rig.Answer(correct: true);
        rig.SpinAndLand(0, 2, 6);
        rig.Pick(4);
        rig.View.TakeCalls();

        rig.Answer(correct: false);

        Assert.Equal(
        [
            "gpy_new_game(game_id: \"reelix\")",
            "gpy_slot_try(game_id: \"reelix\", tries: 2, bonkos_qty: 3)",
            "gpy_answer_sent(game_id: \"reelix\", category: \"Art\", result: \"win\")",
            "gpy_slot_try(game_id: \"reelix\", tries: 1, bonkos_qty: 4)",
            "gpy_answer_sent(game_id: \"reelix\", category: \"History\", result: \"lose\")",
            "gpy_game_finish(game_id: \"reelix\", tries: 2, is_winner: false)",
        ],
            rig.Tagger.Described);
        Assert.Equal("ShowBuyMoreTurnsPopup()", rig.View.Calls[^1]);
    }

    [Fact]
    public void The_local_event_file_learns_the_mode_the_pay_line_the_question_and_how_long_the_answer_took()
    {
        using var rig = new PresenterRig();
        rig.Start(turns: 2);
        rig.SpinAndLand(0, 2, 6);
        rig.Pick(1);
        rig.Host.Advance(3.5);
        rig.Answer(correct: true);

        Assert.Equal(
        [
            "gpy_new_game(local_mode: \"normal\", local_game_over_rule: false, local_survey_offered: false)",
            "gpy_slot_try(local_payline: \"Art,History,Sport\")",
            "gpy_answer_sent(local_question: \"Art 0\", local_answer_seconds: Double 3.5)",
        ],
            rig.Tagger.DescribedLocally);
    }

    [Fact]
    public void A_last_turn_answer_that_completes_three_bonkos_wins_instead()
    {
        using var rig = new PresenterRig();
        rig.Start(turns: 1);
        var stops = rig.StopsFor(Bonko, Art, Bonko);
        rig.SpinAndLand(stops[0], stops[1], stops[2]);
        rig.Pick(4);
        rig.View.TakeCalls();

        rig.Answer(correct: true);
        rig.Host.Advance(1.2);

        Assert.DoesNotContain(rig.Tagger.Events, entry => entry.Key == "gpy_game_finish");
        Assert.DoesNotContain("ShowBuyMoreTurnsPopup()", rig.View.Calls);
        Assert.Equal("ShowReward(0)", rig.View.Calls[^1]);
    }

    private static List<string> WithoutStrips(List<string> calls) =>
        [.. calls.Where(call => !call.StartsWith("UpdateSlots", StringComparison.Ordinal) && !call.StartsWith("SetSlots", StringComparison.Ordinal))];
}
