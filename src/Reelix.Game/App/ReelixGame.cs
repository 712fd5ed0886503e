using Corvane.Analytics.Clients;
using Corvane.Engine;
using Corvane.Presentation.Screens.Gameplay;
using Corvane.Scripts.EngineDelivery.Scenes;

namespace Corvane.Scripts.Domain;

/// <summary>
/// The game, made on a host in one place: the launcher, the warm-up, the tests, the benchmarks, the designers'
/// bots and the screenshot tour all make it here, and give every host the game's canvas and a window host the
/// game's own look.
/// </summary>
public static class ReelixGame
{
    /// <summary>The canvas the game's scenes are laid out on: every host that runs the game is made with it.</summary>
    public static CanvasSize Canvas => Corvane.Scripts.EngineDelivery.Scenes.Canvas.Size;

    /// <summary>The window's size at start, in the desktop's units, unless the player asks for another.</summary>
    public static (int Width, int Height) WindowSize => (540, 960);

    /// <summary>The smallest the player can make the window: below it the smallest texts no longer read.</summary>
    public static (int Width, int Height) SmallestWindow => (270, 480);

    /// <summary>The colour round the canvas where the window's shape differs from it.</summary>
    public static Color ClearColor => Palette.WindowBorder;

    /// <summary>The scene a host loads first unless told another.</summary>
    public const string FirstScene = ReelixScene.Name;

    /// <summary>The fonts, their largest size and every character the game shows, under <paramref name="resourceRoot"/>.</summary>
    public static FontOptions Fonts(string resourceRoot) => ReelixFonts.Options(resourceRoot);

    /// <summary>
    /// Registers the game's scenes ("Reelix" and the stand-alone "Questions") and the question screen template
    /// with a host's loaders; the host then loads the one it wants.
    /// </summary>
    /// <param name="built">Told the slot scene's units after each load, to read them or to add more in front.</param>
    public static void Create(EngineServices services, ReelixSceneOptions options, Action<SceneUnits>? built = null)
    {
        ArgumentNullException.ThrowIfNull(services);
        ReelixScene.Register(services.Scenes, services.Resources, options, built);
        QuestionsScene.Register(services.Scenes);
    }

    /// <summary>A deployment that sends nothing anywhere: for a throw-away copy of the scene or a measurement.</summary>
    public static ReelixDeployment SilentDeployment(string surveyAddress = "")
    {
        var analytics = new SilentAnalyticsClient();
        return new ReelixDeployment { Amplitude = analytics, AppsFlyer = analytics, SurveyAddress = surveyAddress };
    }
}
