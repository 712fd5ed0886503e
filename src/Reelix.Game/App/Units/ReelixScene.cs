using Corvane.Engine;
using Corvane.Presentation.Screens.Question;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Views;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>Builds the scene "Reelix" by code, with every reference a designer would set.</summary>
public static class ReelixScene
{
    public const string Name = "Reelix";

    /// <summary>
    /// Registers the scene and the question screen template with a host's loaders. Returns the category looks it
    /// read, for a scene of the caller's that <see cref="Build"/>s on top of this one.
    /// </summary>
    /// <param name="built">Told the scene's units after each load, to read them or add more in front.</param>
    public static IReadOnlyList<QuestionSettings> Register(SceneLoader scenes, ResourceLoader resources, ReelixSceneOptions options, Action<SceneUnits>? built = null)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        ArgumentNullException.ThrowIfNull(resources);
        var looks = QuestionSettingsLoader.Load(resources);
        resources.RegisterTemplate(QuestionScreenTemplate.Create(resources, looks, options.DesktopReducesMotion));
        scenes.Register(Name, scene =>
        {
            var units = Build(scene, options, looks);
            built?.Invoke(units);
        });
        return looks;
    }

    /// <summary>
    /// Builds the scene as its units, back to front; a unit added later is drawn over the ones before it and gets
    /// clicks and keys first.
    /// </summary>
    /// <param name="looks">The category looks read from the question settings; the win confetti wears their colours.</param>
    /// <returns>The scene's units in their order.</returns>
    public static SceneUnits Build(Scene scene, ReelixSceneOptions options, IReadOnlyList<QuestionSettings> looks)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(looks);
        Ui.DressFocus(scene);
        var resources = scene.Services.Resources;
        var layout = options.Layout ?? ReelixSceneSettings.Load(resources);
        var settings = options.Settings ?? JackpotGameSettings.Load(resources, options.SettingsAsset);
        var art = new SymbolArt(resources);
        var version = new Corvane.CI.VersionName(resources).Get;

        var comfort = new ComfortChoices(scene.Services.Preferences, options.DesktopReducesMotion);

        var units = new SceneUnits(scene, comfort);
        units.Add(new BackgroundUnit());
        var menu = units.Add(new MainMenuUnit(art, layout.menuTurns, options.Deployment.SurveyAddress, version, comfort));
        var slot = units.Add(new SlotScreenUnit(art, layout.columnWaitTimes, comfort));
        var popups = new SlotPopups(
            units.Add(new WinPopupUnit(art, ConfettiColours(looks), comfort)),
            units.Add(new QuitPopupUnit()),
            units.Add(new GameOverPopupUnit(art)),
            units.Add(new BuyMoreTurnsPopupUnit(art)),
            units.Add(new TutorialUnit(art)));
        var survey = units.Add(new SurveyPopupUnit(art));
        var questionScreen = resources.LoadTemplate(QuestionScreenTemplate.Name)
            ?? throw new InvalidOperationException($"The template '{QuestionScreenTemplate.Name}' is not registered; register the scene with {nameof(Register)}.");
        // Each question opens in front of the popups, as the last screen of the list.
        var view = slot.Attach(popups, units.Add(new QuestionScreenPlaceUnit(questionScreen)));
        units.Add(new AppUnit(menu, view, survey, settings, comfort, options));
        // Hidden unless the live reload has a save to report.
        units.Add(new LiveReloadBannerUnit());
        return units;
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
