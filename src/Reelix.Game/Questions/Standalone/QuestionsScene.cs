using Corvane.Engine;
using Corvane.Presentation.Screens.Question;
using Corvane.Scripts.EngineDelivery.Scenes;
using Corvane.Sound;

namespace Corvane.Presentation.Screens.Gameplay;

/// <summary>
/// The scene "Questions": the question module alone. It holds the scene's sound manager, the view context, the
/// question screen and the gameplay view, which asks an Art question as soon as the scene starts. The round plays
/// its sounds through the view context's sound manager, like a round of the slot game.
/// </summary>
public static class QuestionsScene
{
    public const string NAME = "Questions";

    public static void Register(SceneLoader scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.Register(NAME, Build);
    }

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Ui.DressFocus(scene);
        var resources = scene.Services.Resources;
        var log = scene.Services.Log;
        var settings = QuestionSettingsLoader.Load(resources, log);

        var soundManager = scene.CreateObject(QuestionsSceneParts.SoundManager.Name).AddComponent(new SoundManager { sounds = SoundList.Load(resources, log) });
        var context = scene.CreateObject(QuestionsSceneParts.ViewContext.Name).AddComponent(new ViewContext(settings, soundManager));
        var screen = scene.Instantiate(QuestionScreenTemplate.Create(resources, context.QuestionSettings)).GetComponent<QuestionScreenView>()!;
        scene.CreateObject(QuestionsSceneParts.Gameplay.Name).AddComponent(new GameplayView(screen, context.SoundManager));
    }
}
