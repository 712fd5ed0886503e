using Reelix.Testing;

namespace Reelix.Game.Tests.Drawing;

/// <summary>What a frame of the real scene draws inside each reel window, read from its draw list.</summary>
internal static class ReelDrawing
{
    /// <summary>The commands drawn while the clip of reel window <c>c</c> is in force, for each of the three reels.</summary>
    public static List<DrawCommand>[] InsideReels(GameScene game)
    {
        var windows = Enumerable.Range(0, 3).Select(c => game.Host.Get(SlotScreenParts.Reel(c)).WorldRect).ToArray();
        var inside = new[] { new List<DrawCommand>(), new List<DrawCommand>(), new List<DrawCommand>() };
        var current = -1;
        foreach (var command in game.Host.Draw().Commands)
        {
            if (command.Kind == DrawKind.Clip)
            {
                current = command.Clipped ? Array.IndexOf(windows, command.Rect) : -1;
                continue;
            }

            if (current >= 0)
            {
                inside[current].Add(command);
            }
        }

        return inside;
    }

    /// <summary>Faded copies: anything drawn see-through inside a reel window (the reels draw nothing else that way).</summary>
    public static List<DrawCommand> Faded(IEnumerable<DrawCommand> commands) =>
        commands.Where(command => command.Color.A < 0.99f).ToList();

    /// <summary>Where the pictures of a reel's strip sit in its turn: their top against the window's, modulo a cell.</summary>
    public static float[] Phases(GameScene game, int column, List<DrawCommand> commands)
    {
        var window = game.Host.Get(SlotScreenParts.Reel(column)).WorldRect;
        return commands
            .Where(command => command.Kind == DrawKind.Sprite && command.Color.A >= 0.99f)
            .Select(command => Mod(command.Rect.Y - window.Y, ReelColumnBuilder.CellHeight))
            .ToArray();
    }

    /// <summary>How far apart two phases lie round one cell.</summary>
    public static float Apart(float a, float b)
    {
        var d = Mod(a - b, ReelColumnBuilder.CellHeight);
        return Math.Min(d, ReelColumnBuilder.CellHeight - d);
    }

    private static float Mod(float value, float modulus) => ((value % modulus) + modulus) % modulus;
}
