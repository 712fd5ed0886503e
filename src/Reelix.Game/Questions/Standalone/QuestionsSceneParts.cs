using Corvane.Engine;

namespace Corvane.Presentation.Screens.Gameplay;

/// <summary>The top-level nodes of the scene "Questions", besides the question screen (<see cref="Question.QuestionScreenParts"/>).</summary>
public static class QuestionsSceneParts
{
    public static readonly NodePath SoundManager = new("SoundManager");
    public static readonly NodePath ViewContext = new("ViewContext");
    public static readonly NodePath Gameplay = new("Gameplay");

    /// <summary>The holder of the sound <paramref name="name"/> under the scene's sound manager.</summary>
    public static NodePath Sound(string name) => SoundManager.Child(Corvane.Sound.SoundManager.HolderName(name));
}
