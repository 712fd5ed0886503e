using Corvane.Engine;
using Reelix.Game.Tests.Play;
using Xunit;

namespace Reelix.Game.Tests.Drawing;

/// <summary>The real scene recorded into a draw list on the headless host.</summary>
public sealed class SceneDrawingTests
{
    [Fact]
    public void The_menu_standing_still_allocates_nothing_to_run_and_record_a_frame()
    {
        using var game = new GameScene();
        for (var frame = 0; frame < 120; frame++)
        {
            game.Host.Step();
            game.Host.Draw();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 120; frame++)
        {
            game.Host.Step();
            game.Host.Draw();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_menu_shows_its_title_and_play_caption_and_the_play_button_draws_in_its_own_green()
    {
        using var game = new GameScene();

        var commands = game.Host.Draw().Commands.ToArray();

        var texts = commands.Where(command => command.Kind == DrawKind.Text).Select(command => command.Text).ToList();
        Assert.Contains("JUGAR", texts);
        var play = game.Host.Get("MainMenu/PlayButton");
        var face = Assert.Single(commands, command => command.Kind == DrawKind.FillShape && command.Rect == play.WorldRect);
        Assert.Equal(play.GetComponent<Image>()!.Color, face.Color);
        Assert.All(commands.Where(command => command.Kind != DrawKind.Clip), command => Assert.True(command.Rect.Width >= 0f && command.Rect.Height >= 0f));
    }
}
