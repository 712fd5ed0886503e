using Corvane.Engine;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>
/// The strip across the top of the screen that says which file was reloaded, or why a save was refused. Hidden
/// until a save is reported; it only draws, so clicks and keys reach the screen under it.
/// </summary>
public sealed class LiveReloadBanner(Image strip, Label text) : Component
{
    /// <param name="fault">A refused save: red, and the text may run to several lines.</param>
    public void Show(string message, bool fault)
    {
        strip.Color = fault ? Palette.ReloadRefused : Palette.ReloadDone;
        text.Text = message;
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);
}
