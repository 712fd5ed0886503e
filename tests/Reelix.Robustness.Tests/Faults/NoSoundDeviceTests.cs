using Corvane.Engine;
using Reelix.Robustness.Tests.Soak;

namespace Reelix.Robustness.Tests.Faults;

public sealed class NoSoundDeviceTests
{
    [Fact]
    public void Whole_games_play_on_the_silent_backend_the_engine_uses_without_a_sound_device()
    {
        var silent = new SilentAudioBackend();
        using var rig = WatchedGame.Start(new GameSceneOptions { Seed = 4, Audio = silent });
        var bot = new SoakBot(rig, new Random(4));

        for (var game = 0; game < 20; game++)
        {
            bot.PlayOneGame();
        }

        Assert.Equal(20, rig.Amplitude.Count("gpy_new_game"));
        Assert.Equal(0, rig.Host.Log.ErrorCount);
    }
}
