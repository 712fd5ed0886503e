using System.Numerics;
using Corvane.Engine;

namespace Reelix.Designer.Playtest;

/// <summary>
/// The scene as a bot player meets it: what is shown, what a label says, and presses that go through the input
/// queue and the scene's own hit testing, so a bot reaches nothing a player could not.
/// </summary>
internal sealed class BotScreen(HeadlessHost host)
{
    public bool Shows(NodePath path) => host.Scene.Find(path)?.ActiveInHierarchy == true;

    public string Text(NodePath path) => Part<Label>(path).Text;

    public T Part<T>(NodePath path)
        where T : Component
    {
        var node = host.Scene.Find(path) ?? throw new InvalidOperationException($"The bot sees nothing at {path}.");
        return node.GetComponent<T>() ?? throw new InvalidOperationException($"The bot finds no {typeof(T).Name} on {path}.");
    }

    /// <summary>
    /// Presses the middle of the button, as a finger would, and lets a frame of no length take the press; false
    /// when the button is hidden (nothing is pressed then) or the press did not reach it.
    /// </summary>
    public bool Press(NodePath path)
    {
        var button = Part<Button>(path);
        var node = button.SceneObject;
        if (!node.ActiveInHierarchy)
        {
            return false;
        }

        var taken = button.ClickCount;
        var area = node.WorldRect;
        host.Services.Input.Click(new Vector2(area.CenterX, area.CenterY));
        host.Step(TimeSpan.Zero);
        return button.ClickCount != taken;
    }
}
