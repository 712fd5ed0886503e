using Reelix.Testing;

namespace Reelix.Game.Tests.Play;

public sealed class ThreeLocksTests
{
    private static readonly NodePath Popup = BuyMoreTurnsPopupParts.Root;
    private static readonly NodePath CarryOn = BuyMoreTurnsPopupParts.ContinueButton;
    private static readonly NodePath Spin = SlotScreenParts.SpinButton;

    [Theory]
    [InlineData("mouse")]
    [InlineData("keyboard")]
    public void Three_locks_with_turns_left_offer_turns_and_the_player_spins_on_with_the_turns_they_have(string input)
    {
        using var game = LockedGame();
        game.Spin();

        Assert.True(game.Host.IsActive(Popup));
        Assert.True(game.Host.IsActive(CarryOn));
        Assert.True(game.Host.IsActive(Popup + "/Panel/BuyButton"));
        Assert.Equal("¡Tres candados!", game.Host.Label(Popup + "/Panel/Title"));
        Assert.StartsWith("Los candados cerraron la línea de premio.", game.Host.Label(Popup + "/Panel/DescriptionText"), StringComparison.Ordinal);
        Assert.Equal("Spin (4)", game.SpinCaption);

        // The popup is in front: neither a click nor a key reaches the spin button behind it.
        Assert.False(game.Host.Click(Spin));
        game.Host.PressKey(Key.Space);
        Assert.Equal("Spin (4)", game.SpinCaption);

        var loads = game.Loads;
        var events = game.EventKeys;
        if (input == "mouse")
        {
            Assert.True(game.Host.Click(CarryOn));
        }
        else
        {
            game.Host.PressKey(Key.Escape);
        }

        game.Host.Step();
        Assert.False(game.Host.IsActive(Popup));
        Assert.Equal(loads, game.Loads);
        Assert.Equal(events, game.EventKeys);
        Assert.Equal("Spin (4)", game.SpinCaption);

        var ticks = TickPlays(game);
        if (input == "mouse")
        {
            Assert.True(game.Host.Click(Spin));
        }
        else
        {
            game.Host.PressKey(Key.Space);
        }

        Assert.Equal("Spin (3)", game.SpinCaption);
        var tryEvent = game.Amplitude.Events.Last();
        Assert.Equal("gpy_slot_try", tryEvent.Key);
        Assert.Equal(4, tryEvent.Properties["tries"]);
        Assert.False(game.Host.Get(Spin).GetComponent<Button>()!.Interactable);

        game.Host.Advance(GameScene.SpinTime);
        Assert.True(TickPlays(game) > ticks);
        Assert.True(game.Host.IsActive(Popup));
        Assert.Equal(loads, game.Loads);
    }

    [Fact]
    public void Buying_turns_from_the_three_locks_popup_still_leaves_the_game()
    {
        using var game = LockedGame();
        game.Spin();
        var loads = game.Loads;

        Assert.True(game.Host.Click(Popup + "/Panel/BuyButton"));
        game.Host.Step();

        Assert.Equal(loads + 1, game.Loads);
        Assert.True(game.Host.IsActive(MainMenuParts.Root));
    }

    [Fact]
    public void With_turns_left_the_popup_says_before_the_press_that_buying_turns_ends_this_game()
    {
        using var game = LockedGame();
        game.Spin();

        var buy = game.Host.Label(BuyMoreTurnsPopupParts.BuyButton.Child(Ui.LabelName));
        var carryOn = game.Host.Label(CarryOn.Child(Ui.LabelName));
        var text = game.Host.Label(BuyMoreTurnsPopupParts.DescriptionText);
        Assert.Equal("Spin (4)", game.SpinCaption);
        Assert.Contains($"«{buy}» la termina y te lleva al menú", text, StringComparison.Ordinal);
        Assert.Contains($"Con «{carryOn}» sigues esta partida", text, StringComparison.Ordinal);
    }

    private static GameScene LockedGame()
    {
        var preferences = new InMemoryPreferences();
        preferences.SetString("TutorialDone2", "DONE");
        var game = new GameScene(preferences, strips: new LockedStrips());
        game.Play();
        game.DismissStartPopups();
        return game;
    }

    private static int TickPlays(GameScene game) =>
        ((RecordingAudioBackend)game.Host.Audio).Plays.Count(play => play.Clip.Contains("Tick", StringComparison.Ordinal));
}
