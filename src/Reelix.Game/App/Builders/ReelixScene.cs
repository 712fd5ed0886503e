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

    /// <summary>
    /// Registers the scene and the question screen template with a host's loaders. Returns the category looks it
    /// read, for a scene of the caller's that <see cref="Build"/>s on top of this one.
    /// </summary>
    public static IReadOnlyList<QuestionSettings> Register(SceneLoader scenes, ResourceLoader resources, ReelixSceneOptions options)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        ArgumentNullException.ThrowIfNull(resources);
        var looks = QuestionSettingsLoader.Load(resources);
        resources.RegisterTemplate(QuestionScreenTemplate.Create(resources, looks, options.DesktopReducesMotion));
        scenes.Register(Name, scene => Build(scene, options, looks));
        return looks;
    }

    /// <param name="looks">The category looks read from the question settings; the win confetti wears their colours.</param>
    public static void Build(Scene scene, ReelixSceneOptions options, IReadOnlyList<QuestionSettings> looks)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(looks);
        var resources = scene.Services.Resources;
        var layout = options.Layout ?? ReelixSceneSettings.Load(resources);
        var settings = options.Settings ?? JackpotGameSettings.Load(resources, options.SettingsAsset);
        var art = new SymbolArt(resources);
        var version = new Corvane.CI.VersionName(resources).Get;

        var background = Ui.Panel(scene, null, ReelixSceneParts.Background.Name, new RectF(0, 0, Canvas.Width, Canvas.Height), Palette.BackgroundTop);
        background.GradientBottom = Palette.BackgroundBottom;

        var comfort = new ComfortChoices(scene.Services.Preferences, options.DesktopReducesMotion);

        var menu = MainMenuBuilder.Build(scene, art, layout.menuTurns, options.Deployment.SurveyAddress, version, comfort);
        var corner = SettingsCornerBuilder.Build(scene, menu.SceneObject, art, comfort);
        var view = SlotScreenBuilder.Build(scene, art, layout.columnWaitTimes, comfort);
        view.questionScreenViewTemplate = resources.LoadTemplate(QuestionScreenTemplate.Name);
        PopupsBuilder.BuildWin(scene, art, view, ConfettiColours(looks), comfort);
        PopupsBuilder.BuildQuit(scene, view, comfort);
        PopupsBuilder.BuildGameOver(scene, art, view, comfort);
        PopupsBuilder.BuildBuyMoreTurns(scene, art, view, comfort);
        view.tutorialPopup = TutorialBuilder.Build(scene, art, comfort);
        var survey = PopupsBuilder.BuildSurvey(scene, art, comfort);

        var app = Ui.Node(scene, null, ReelixSceneParts.App.Name, new RectF(0, 0, 0, 0));
        var sounds = scene.CreateObject(ReelixSceneParts.SoundManager.Name, app).AddComponent(new SoundManager { sounds = SoundList.Load(resources) });
        var context = app.AddComponent(new AppContext
        {
            mainMenuView = menu,
            reelixView = view,
            jackpotGameSettings = settings,
            soundManager = sounds,
            surveyPopUp = survey,
            settingsCorner = corner,
            comfort = comfort,
            deployment = options.Deployment,
            slotColumns = options.Strips,
            questionBank = options.Questions,
        });
        survey.GetComponent<QuizPopUpPresenter>()!.appContext = context;
    }

    /// <summary>
    /// Gold, three category colours, the right-answer green and white, in that order round the burst; a category whose
    /// settings did not load drops out.
    /// </summary>
    internal static Color[] ConfettiColours(IReadOnlyList<QuestionSettings> looks)
    {
        Color? Of(SlotCategoryType category) => looks.FirstOrDefault(look => look.Category == category)?.CategoryColor;
        Color?[] picks = [Palette.Gold, Of(SlotCategoryType.Entertainment), Of(SlotCategoryType.Geography), Palette.Correct, Of(SlotCategoryType.Sport), Color.White];
        return [.. picks.OfType<Color>()];
    }
}
