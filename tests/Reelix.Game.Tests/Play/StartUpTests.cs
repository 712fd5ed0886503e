using Reelix.Testing;

namespace Reelix.Game.Tests.Play;

public sealed class StartUpTests
{
    [Fact]
    public void The_first_launch_stores_a_new_user_id_and_later_launches_reuse_it()
    {
        var preferences = new InMemoryPreferences();
        string firstId;
        using (var first = new GameScene(preferences))
        {
            firstId = preferences.GetString("UniqueUserId");
            Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", firstId);
            Assert.Equal(firstId, first.Amplitude.UserId);
        }

        using var second = new GameScene(preferences);
        Assert.Equal(firstId, preferences.GetString("UniqueUserId"));
        Assert.Equal(firstId, second.App.UNIQUE_USER_ID);
    }

    [Fact]
    public void An_empty_stored_user_id_is_replaced()
    {
        var preferences = new InMemoryPreferences();
        preferences.SetString("UniqueUserId", string.Empty);

        using var game = new GameScene(preferences);

        Assert.Equal(36, preferences.GetString("UniqueUserId").Length);
    }

    [Fact]
    public void Both_taggers_get_the_user_id_then_the_game_property_and_the_menu_waits_with_music()
    {
        using var game = new GameScene();
        var id = game.App.UNIQUE_USER_ID;

        Assert.Equal(
            [$"SetUserId({id})", "SetUserProperties()", $"SetUserId({id})", "SetUserProperties(game_id=reelix)"],
            game.Amplitude.Calls.Where(call => call.StartsWith("SetUser", StringComparison.Ordinal)));
        Assert.Equal([$"SetCustomerUserId({id})", $"SetCustomerUserId({id})"], game.AppsFlyer.Calls.Where(call => call.StartsWith("SetCustomer", StringComparison.Ordinal)));
        Assert.True(game.Host.IsActive(MainMenuParts.Root));
        Assert.False(game.Host.IsActive(SlotScreenParts.Root));
        var audio = (RecordingAudioBackend)game.Host.Audio;
        Assert.Contains(audio.Plays, play => play.Clip == "Sounds/Music" && play.Loop && play.Bus == AudioBus.Music);
        Assert.Empty(game.EventKeys);
    }
}
