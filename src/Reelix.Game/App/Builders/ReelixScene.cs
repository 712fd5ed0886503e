using Corvane.Engine;
using Corvane.Presentation.Screens.Question;
using Corvane.Scripts.Domain;
using Corvane.Sound;
using AppContext = Corvane.Scripts.Domain.AppContext;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>Builds the scene "Reelix" by code, with every reference a designer would set.</summary>
public static class ReelixScene
{
    public const string Name = "Reelix";

    /// <summary>Registers the scene and the question screen template with a host's loaders.</summary>
    public static void Register(SceneLoader scenes, ResourceLoader resources, ReelixSceneOptions options)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        ArgumentNullException.ThrowIfNull(resources);
        resources.RegisterTemplate(QuestionScreenTemplate.Create(resources, QuestionSettingsLoader.Load(resources)));
        scenes.Register(Name, scene => Build(scene, options));
    }

    public static void Build(Scene scene, ReelixSceneOptions options)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(options);
        var resources = scene.Services.Resources;
        var layout = ReelixSceneSettings.Load(resources);
        var settings = JackpotGameSettings.Load(resources, options.SettingsAsset);
        var art = new SymbolArt(resources);
        var version = new Corvane.CI.VersionName(resources).Get;

        var background = Ui.Panel(scene, null, "Background", new RectF(0, 0, Canvas.Width, Canvas.Height), Palette.BackgroundTop);
        background.GradientBottom = Palette.BackgroundBottom;

        var menu = MainMenuBuilder.Build(scene, art, layout.menuTurns, options.Deployment.SurveyAddress, version);
        var corner = SettingsCornerBuilder.Build(scene, menu.SceneObject, art);
        var view = SlotScreenBuilder.Build(scene, art, layout.columnWaitTimes);
        view.questionScreenViewTemplate = resources.LoadTemplate(QuestionScreenTemplate.Name);
        PopupsBuilder.BuildWin(scene, art, view);
        PopupsBuilder.BuildQuit(scene, view);
        PopupsBuilder.BuildGameOver(scene, art, view);
        PopupsBuilder.BuildBuyMoreTurns(scene, art, view);
        view.tutorialPopup = TutorialBuilder.Build(scene, art);
        var survey = PopupsBuilder.BuildSurvey(scene, art);

        var app = Ui.Node(scene, null, "App", new RectF(0, 0, 0, 0));
        var sounds = scene.CreateObject("SoundManager", app).AddComponent(new SoundManager { sounds = SoundList.Load(resources) });
        var keyboard = KeyboardBuilder.Build(scene, app, menu, corner, view, survey);
        var context = app.AddComponent(new AppContext
        {
            mainMenuView = menu,
            reelixView = view,
            jackpotGameSettings = settings,
            soundManager = sounds,
            surveyPopUp = survey,
            settingsCorner = corner,
            keyboardControls = keyboard,
            deployment = options.Deployment,
            slotColumns = options.Strips,
        });
        survey.GetComponent<QuizPopUpPresenter>()!.appContext = context;
    }
}
