using Corvane.Engine;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>
/// The game's portrait canvas, which every screen and popup is laid out on; every host that runs the game is given
/// <see cref="Size"/> (through <c>ReelixGame.Canvas</c>).
/// </summary>
public static class Canvas
{
    public const float Width = 720f;

    public const float Height = 1280f;

    public static CanvasSize Size { get; } = new(Width, Height);
}
