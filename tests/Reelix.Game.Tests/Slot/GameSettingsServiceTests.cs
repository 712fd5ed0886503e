using Corvane.Scripts.Services;

namespace Reelix.Game.Tests.Slot;

public sealed class GameSettingsServiceTests
{
    [Fact]
    public void A_new_service_starts_with_one_turn_and_the_lock_off()
    {
        var service = new GameSettingsService();

        Assert.Equal(1, service.GetTotalTurns());
        Assert.False(service.IsXActive());
    }

    [Fact]
    public void Turns_and_the_lock_switch_keep_the_last_value_set()
    {
        var service = new GameSettingsService();
        service.SetTurns(3);
        Assert.Equal(3, service.GetTotalTurns());
        service.SetTurns(8);
        service.SetActiveX(true);

        Assert.Equal(8, service.GetTotalTurns());
        Assert.True(service.IsXActive());
    }

    [Fact]
    public void Each_setting_is_read_from_its_own_field_of_the_asset()
    {
        var categories = SlotSettings.SevenCategories();
        var asset = new JackpotGameSettings(
            categories, 11, "premium", true, "quit caption", "quit message", true, "prize text", 13, 17, 19, 23, true, "tutorial", "buy more");
        var service = new GameSettingsService();
        service.SetSettings(asset);

        Assert.Same(categories, service.GetCategories());
        Assert.Equal(11, service.GetInitialTurnCost());
        Assert.Equal("premium", service.GetPremiumPrize());
        Assert.True(service.GetQuitButtonEnable());
        Assert.Equal("quit caption", service.GetQuitButtonText());
        Assert.Equal("quit message", service.GetQuitMessage());
        Assert.True(service.IsCumulativePrize());
        Assert.Equal(13, service.GetCorrectAnswerPrize());
        Assert.Equal(17, service.GetBonkoPrize());
        Assert.Equal(19, service.GetJackpotBonkoMultiplier());
        Assert.Equal(23, service.GetJackpotCategoryMultiplier());
        Assert.True(service.IsGameOverWithCrossInPayline());
        Assert.Equal("tutorial", service.GetTutorialText());
        Assert.Equal("buy more", service.GetBuyTurnDescription());
    }

    public static TheoryData<bool, int[], int[], string> PrizeCases => new()
    {
        // cumulative, amounts added, multipliers applied afterwards, prize text shown
        { false, [5, 5], [3], "$" },
        { true, [], [], "$0" },
        { true, [5, 5], [3], "$30" },
        { true, [250], [], "$250" },
        { true, [5], [0], "$0" },
        { true, [-40], [], "$-40" },
        { true, [int.MaxValue, 1], [], "$2147483647" },
        { true, [int.MinValue, -1], [], "$-2147483648" },
        { true, [70000], [70000], "$2147483647" },
        { true, [70000], [-70000], "$-2147483648" },
        { true, [int.MinValue], [-1], "$2147483647" },
    };

    [Theory]
    [MemberData(nameof(PrizeCases))]
    public void The_prize_text_shows_the_running_amount_only_in_cumulative_mode(bool cumulative, int[] added, int[] multipliers, string shown)
    {
        var service = new GameSettingsService();
        service.SetSettings(SlotSettings.Create(cumulativePrize: cumulative, prize: "$"));

        foreach (var amount in added)
        {
            service.AddPrize(amount);
        }

        foreach (var multiplier in multipliers)
        {
            service.MultiplyScore(multiplier);
        }

        Assert.Equal(shown, service.GetPrize());
    }

    [Fact]
    public void Resetting_the_prize_starts_the_amount_again_from_zero()
    {
        var service = new GameSettingsService();
        service.SetSettings(SlotSettings.Create(cumulativePrize: true, prize: "Premio "));
        service.AddPrize(90);
        service.ResetPrize();
        service.AddPrize(4);

        Assert.Equal("Premio 4", service.GetPrize());
    }

    [Fact]
    public void Reading_the_asset_before_it_was_set_is_a_clear_error()
    {
        var error = Assert.Throws<InvalidOperationException>(() => new GameSettingsService().GetPrize());
        Assert.Contains("SetSettings", error.Message, StringComparison.Ordinal);
    }
}
