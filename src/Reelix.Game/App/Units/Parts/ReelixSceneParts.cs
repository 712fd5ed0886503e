using Corvane.Engine;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>The scene's top-level nodes that belong to no screen.</summary>
public static class ReelixSceneParts
{
    public static readonly NodePath Background = new("Background");

    /// <summary>The composition root, with the sound manager under it.</summary>
    public static readonly NodePath App = new("App");

    public static readonly NodePath SoundManager = App.Child("SoundManager");
}
