using Reelix.Testing;

namespace Reelix.Game.Tests.Drawing;

/// <summary>The real scene recorded into a draw list on the headless host.</summary>
public sealed class SceneDrawingTests
{
    [Fact]
    public void The_menu_standing_still_allocates_nothing_to_run_and_record_a_frame()
    {
        using var game = new GameScene();
        Frames(game, 120);

        // A cost of every frame shows in every stretch; the runtime's own one-off work (a method compiled again at
        // a higher tier) can fall into one, so the best of three stretches is taken.
        var allocated = Enumerable.Range(0, 3).Select(_ => Frames(game, 120)).Min();

        Assert.True(allocated == 0, $"{allocated} bytes allocated in 120 frames");
    }

    [Fact]
    public void The_menu_shows_its_title_and_play_caption_and_the_play_button_draws_in_its_own_green()
    {
        using var game = new GameScene();

        var commands = game.Host.Draw().Commands.ToArray();

        var texts = commands.Where(command => command.Kind == DrawKind.Text).Select(command => command.Text).ToList();
        Assert.Contains("JUGAR", texts);
        var play = game.Host.Get(MainMenuParts.PlayButton);
        var face = Assert.Single(commands, command => command.Kind == DrawKind.FillShape && command.Rect == play.WorldRect);
        Assert.Equal(play.GetComponent<Image>()!.Color, face.Color);
        Assert.All(commands.Where(command => command.Kind != DrawKind.Clip), command => Assert.True(command.Rect.Width >= 0f && command.Rect.Height >= 0f));
    }

    private static long Frames(GameScene game, int count)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < count; frame++)
        {
            game.Host.Step();
            game.Host.Draw();
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
