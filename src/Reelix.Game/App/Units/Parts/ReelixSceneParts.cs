using Corvane.Engine;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>The scene's top-level nodes that belong to no screen.</summary>
public static class ReelixSceneParts
{
    public static readonly NodePath Background = new("Background");

    /// <summary>The composition root, with the sound manager under it.</summary>
    public static readonly NodePath App = new("App");

    public static readonly NodePath SoundManager = App.Child("SoundManager");

    /// <summary>Where each question round's screen opens in the scene's order (the screen itself is a top-level node).</summary>
    public static readonly NodePath QuestionScreenPlace = new("QuestionScreenPlace");
}
