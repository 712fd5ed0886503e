using Corvane.Engine;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>The strip across the top of the screen that says which file was reloaded, or why a save was refused.</summary>
public static class LiveReloadBanner
{
    public const string Name = "LiveReloadBanner";
    public const string TextName = "Text";

    private const float Height = 150f;

    /// <param name="fault">A refused save: red, and the text may run to several lines.</param>
    public static SceneObject Build(Scene scene, string text, bool fault)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var panel = Ui.Panel(scene, null, Name, new RectF(0, 0, Canvas.Width, Height), fault ? new Color(0.55f, 0.08f, 0.08f, 0.92f) : new Color(0.05f, 0.35f, 0.15f, 0.92f));
        Ui.Text(scene, panel.SceneObject, TextName, new RectF(24, 8, Canvas.Width - 48, Height - 16), text, 28f, Color.White);
        return panel.SceneObject;
    }
}
