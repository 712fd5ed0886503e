using Corvane.Scripts.Presentation;

namespace Reelix.Game.Tests.Slot;

public sealed class ReelixPresenterPaylineTests
{
    private const string Respin = "ShowResult([4, 3, 5], [5, 1, 4], [5, 1, 4])";
    private const string Select = "UpdateKeyText(#SELECT_CATEGORY)";
    private const string Animation = "TriggerPaylineAnimation()";
    private const string ExtraTurn = "UpdateKeyText(#EXTRA_TURN)";

    public static TheoryData<string, int, int, int, string, string[], string[], string[]> Paylines => new()
    {
        // mode, Bonko prize, prize before the spin, turns at the start, pay line,
        // view calls at once, sounds at once, view calls one second later
        { "normal", 10, 0, 3, "Art Art Art", [Animation], ["Reward"], [ExtraTurn, "ShowSpinButton()", "ShowCurrentTurn(3)"] },
        { "normal", 10, 0, 3, "Bonko Bonko Bonko", [Animation], ["Reward"], ["ShowReward(2)"] },
        { "normal", 10, 0, 3, "Bonko Locked Bonko", ["HideSpinButton()", Respin], ["Spin"], [] },
        { "normal", 10, 0, 3, "Locked Bonko Locked", ["HideSpinButton()", Respin], ["Spin"], [] },
        { "normal", 10, 0, 3, "Locked Locked Locked", [Select, "ShowBuyMoreTurnsPopup()", "ShowSpinButton()"], [], [] },
        { "normal", 10, 0, 1, "Locked Locked Locked", [Select, "ShowBuyTurnButton()", "ShowTurnCost(3)", "ShowBuyMoreTurnsPopup()", "ShowSpinButton()"], [], [] },
        { "normal", 10, 0, 1, "Sport Locked Art", [Select, "ShowBuyTurnButton()", "ShowTurnCost(3)"], [], [] },
        { "normal", 10, 0, 3, "Sport Science Art", [Select], [], [] },
        { "normal", 10, 0, 3, "Art Art Bonko", [Select], [], [] },
        { "normal, game-over rule", 10, 0, 3, "Sport Locked Art", [Select], [], [] },
        { "cumulative, game-over rule", 10, 0, 3, "Sport Locked Art", ["ShowGameOverPopup()"], [], [] },
        { "cumulative, game-over rule", 10, 0, 3, "Locked Locked Locked", ["ShowGameOverPopup()"], [], [] },
        { "cumulative, game-over rule", 10, 0, 3, "Bonko Locked Bonko", ["ShowGameOverPopup()"], [], [] },
        { "cumulative, game-over rule", 10, 0, 3, "Bonko Bonko Bonko", ["PayPrize($150, 2)", "ShowPrize($150)", Animation], ["Reward"], ["ShowReward(2)"] },
        { "cumulative", 10, 0, 3, "Bonko Art Bonko", ["ShowPrize($20)", Select], [], [] },
        { "cumulative", 10, 0, 3, "Bonko Bonko Bonko", ["PayPrize($150, 2)", "ShowPrize($150)", Animation], ["Reward"], ["ShowReward(2)"] },
        { "cumulative", 10, 25, 3, "Art Art Art", ["PayPrize($50, 2)", "ShowPrize($50)", Animation], ["Reward"], [ExtraTurn, "ShowSpinButton()", "ShowCurrentTurn(3)"] },
        { "cumulative", 10, 25, 3, "Locked Locked Locked", ["PayPrize($50, 2)", "ShowPrize($50)", Select, "ShowBuyMoreTurnsPopup()", "ShowSpinButton()"], [], [] },
        { "cumulative", 10, 0, 3, "Bonko Locked Bonko", ["ShowPrize($20)", "HideSpinButton()", Respin], ["Spin"], [] },
        { "cumulative", 10, 0, 1, "Sport Science Art", ["ShowPrize($0)", Select, "ShowBuyTurnButton()", "ShowTurnCost(3)"], [], [] },
        { "cumulative", 0, 5, 3, "Bonko Art Bonko", ["ShowPrize($5)", Select], [], [] },
        { "cumulative", -10, 5, 3, "Bonko Art Bonko", ["ShowPrize($5)", Select], [], [] },
        { "cumulative", int.MaxValue, 0, 3, "Bonko Art Bonko", ["ShowPrize($2147483647)", Select], [], [] },
    };

    [Theory]
    [MemberData(nameof(Paylines))]
    public void The_pay_line_is_judged_when_the_spin_ends(
        string mode, int bonkoPrize, int prizeBefore, int turns, string payline, string[] atOnce, string[] sounds, string[] oneSecondLater)
    {
        using var rig = new PresenterRig(SlotSettings.Create(
            cumulativePrize: mode.StartsWith("cumulative", StringComparison.Ordinal),
            isGameOverWithCrossInPayline: mode.EndsWith("game-over rule", StringComparison.Ordinal),
            bonkoPrize: bonkoPrize,
            jackpotBonkoMultiplier: 5,
            jackpotCategoryMultiplier: 2,
            initialTurnCost: 3,
            prize: "$"));
        rig.Start(turns);
        rig.Settings.AddPrize(prizeBefore);
        var stops = rig.StopsFor([.. payline.Split(' ').Select(Enum.Parse<SlotCategoryType>)]);
        rig.Spin(stops[0], stops[1], stops[2]);
        rig.Random.Enqueue(6, 6, 6);
        rig.View.TakeCalls();
        rig.Sounds.Played.Clear();
        var events = rig.Tagger.Events.Count;

        rig.Presenter.OnSpinComplete();
        Assert.Equal(Prompts.Expand(atOnce), rig.View.TakeCalls());
        Assert.Equal(sounds, rig.Sounds.Names);
        Assert.All(rig.Sounds.Played, play => Assert.Equal((true, false), (play.CanReplay, play.OneShot)));

        rig.Host.Advance(0.99);
        Assert.Empty(rig.View.Calls);
        rig.Host.Advance(0.01);
        Assert.Equal(Prompts.Expand(oneSecondLater), rig.View.TakeCalls());

        rig.Host.Advance(5);
        Assert.Empty(rig.View.Calls);
        Assert.Equal(events, rig.Tagger.Events.Count);
    }

    [Theory]
    [InlineData(3, new[] { 3, 9, 81, 6561, 43046721 })]
    [InlineData(-2, new[] { -2, 4, 16 })]
    [InlineData(50_000, new[] { 50_000, int.MaxValue, int.MaxValue })]
    public void Each_offer_of_more_turns_shows_the_last_price_squared_stopping_at_the_32_bit_bound(int initialCost, int[] offers)
    {
        using var rig = new PresenterRig(SlotSettings.Create(initialTurnCost: initialCost));
        rig.Start(turns: 1);
        rig.SpinAndLand(1, 1, 1);
        for (var offer = 1; offer < offers.Length; offer++)
        {
            rig.Presenter.OnSpinComplete();
        }

        Assert.Equal(offers.Select(cost => $"ShowTurnCost({cost})"), rig.View.Calls.Where(call => call.StartsWith("ShowTurnCost", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_delayed_check_judges_the_pay_line_and_turns_of_the_moment_it_fires()
    {
        using var rig = new PresenterRig();
        rig.Start(turns: 3);
        var art = rig.StopsFor(SlotCategoryType.Art, SlotCategoryType.Art, SlotCategoryType.Art);
        rig.SpinAndLand(art[0], art[1], art[2]);

        rig.Host.Advance(0.5);
        rig.Spin(4, 4, 4);
        rig.View.TakeCalls();
        rig.Host.Advance(0.5);

        Assert.Equal(["ShowReward(1)"], rig.View.Calls);
    }

    [Fact]
    public void The_extra_turn_counts_from_the_turns_left_when_it_fires()
    {
        using var rig = new PresenterRig();
        rig.Start(turns: 5);
        var art = rig.StopsFor(SlotCategoryType.Art, SlotCategoryType.Art, SlotCategoryType.Art);
        rig.SpinAndLand(art[0], art[1], art[2]);
        rig.Spin(art[0], art[1], art[2]);
        rig.View.TakeCalls();

        rig.Host.Advance(1);

        Assert.Equal(Prompts.Expand([ExtraTurn, "ShowSpinButton()", "ShowCurrentTurn(4)"]), rig.View.Calls);
    }

    [Fact]
    public void A_clock_given_to_the_presenter_drives_its_delayed_steps()
    {
        using var rig = new PresenterRig();
        using var clock = new SceneClock();
        var presenter = new ReelixPresenter(rig.View, rig.Sounds, rig.Random, rig.Questions, rig.Settings, rig.Board, rig.Texts, rig.Tagger, clock);
        rig.Settings.SetTurns(3);
        presenter.StartGame();
        rig.Random.Enqueue(4, 4, 4);
        presenter.OnSpinButtonPressed();
        presenter.OnSpinComplete();
        rig.View.TakeCalls();

        rig.Host.Advance(2);
        Assert.Empty(rig.View.Calls);
        clock.Advance(TimeSpan.FromSeconds(1));

        Assert.Equal(["ShowReward(2)"], rig.View.Calls);
    }

    [Fact]
    public void A_pending_check_dies_with_the_scene()
    {
        using var rig = new PresenterRig();
        rig.Start(turns: 3);
        rig.SpinAndLand(4, 4, 4);
        rig.Presenter.OnHomeButtonPressed();
        rig.Host.Step();
        rig.View.TakeCalls();

        rig.Host.Advance(2);

        Assert.Empty(rig.View.Calls);
    }
}
