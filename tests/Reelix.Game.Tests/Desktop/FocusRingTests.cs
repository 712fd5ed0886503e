/*
 * Walks the focus over a screen with a fixed series of arrow keys and inspects the draw commands
 * after each press. Both tests rely on the ring being drawn last, as two commands: the edge at ^2
 * and the ring itself at ^1. Anything drawn after the ring would break that indexing.
 */
using Reelix.Game.Tests.Drawing;

namespace Reelix.Game.Tests.Desktop;

/// <summary>The focus ring as the real scene draws it, walked over every item of a screen or popup.</summary>
public sealed class FocusRingTests
{
    /// <summary>
    /// Eight steps down and up, then three right and left, enough keys to visit items in both
    /// directions on the listed screens.
    /// </summary>
    private static readonly Key[] Walk =
    [
        Key.Down, Key.Down, Key.Down, Key.Down, Key.Down, Key.Down, Key.Down, Key.Down,
        Key.Up, Key.Up, Key.Up, Key.Up, Key.Up, Key.Up, Key.Up, Key.Up,
        Key.Right, Key.Right, Key.Right, Key.Left, Key.Left, Key.Left,
    ];

    [Theory]
    [InlineData("menu")]
    [InlineData("settings")]
    [InlineData("slot")]
    [InlineData("tutorial")]
    [InlineData("quit popup")]
    [InlineData("win")]
    [InlineData("game over")]
    [InlineData("three locks")]
    [InlineData("question")]
    public void The_ring_crosses_no_text_but_its_own_items(string state)
    {
        using var game = GameStates.Start(state);
        var host = game.Host;
        var ringed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var key in Walk)
        {
            host.PressKey(key);
            // Some presses may leave nothing focused, and then there is no ring to check.
            if (host.Scene.Focus.Focused is not Component focused)
            {
                continue;
            }

            var commands = host.Draw().Commands.ToArray();
            var edge = commands[^2];
            Assert.Equal(DrawKind.OutlineShape, edge.Kind);
            Assert.Equal(host.Scene.Focus.EdgeColor, edge.Color);
            var own = focused.SceneObject.WorldRect;
            ringed.Add(focused.SceneObject.Path);
            // Only what is drawn over the last layer that covers the canvas (a popup's dim overlay, the question's backdrop).
            var front = Array.FindLastIndex(commands, command => command.Kind == DrawKind.FillShape && command.Rect.Width >= Canvas.Width && command.Rect.Height >= Canvas.Height);
            // If no shape covers the canvas, front is -1 and Skip(0) keeps the whole list. A text
            // that overlaps the ring passes when it lies inside the focused item, such as a
            // button's own caption.
            foreach (var text in commands.Skip(front + 1).Where(command => command.Kind == DrawKind.Text && QuestionScreenDrawingTests.Overlap(command.Rect, edge.Rect)))
            {
                Assert.True(QuestionScreenDrawingTests.Inside(text.Rect, own), $"the ring round {focused.SceneObject.Path} crosses '{text.Text}'");
            }
        }

        // Without this, a walk that never focused anything would pass with no check made.
        Assert.NotEmpty(ringed);
    }

    [Fact]
    public void The_ring_wears_the_games_colours()
    {
        using var game = GameStates.Start("menu");
        game.Host.PressKey(Key.Down);

        var commands = game.Host.Draw().Commands.ToArray();
        Assert.Equal((Palette.FocusRingEdge, Palette.FocusRing), (commands[^2].Color, commands[^1].Color));
    }
}
