using Corvane.Engine;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Views;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>The main menu: title, mascot, the play and survey buttons and the build version.</summary>
internal static class MainMenuBuilder
{
    public static MainMenuView Build(Scene scene, SymbolArt art, int turns, string surveyAddress, string version, ComfortChoices comfort)
    {
        var root = Ui.Node(scene, null, MainMenuParts.Root.Name, new RectF(0, 0, Canvas.Width, Canvas.Height));

        var glow = Ui.Picture(scene, root, "Glow", new RectF(110, 230, 500, 500), art.Glyph("Glow"), Palette.GoldLight.WithAlpha(0.35f));
        glow.PreserveAspect = false;
        var title = Ui.Text(scene, root, "Title", new RectF(40, 130, 640, 150), "REELIX", 132f, Palette.Gold);
        title.OutlineColor = Palette.GoldDark;
        title.OutlineWidth = 7f;
        title.Wrap = false;
        Ui.Text(scene, root, "Tagline", new RectF(60, 280, 600, 60), "¡Gira, responde y gana!", 40f, Palette.TextOnDark);
        var mascot = Ui.Picture(scene, root, "Mascot", new RectF(185, 350, 350, 350), art.Mascot);
        var idle = new TweenClip(2.4f, (node, t) => node.Scale = 1f + (0.035f * MathF.Sin(t * MathF.Tau)), loop: true);
        mascot.SceneObject.AddComponent<Animator>().AddClip("Idle", new StillWhenReduced(idle, comfort)).SetTrigger("Idle");

        var play = Ui.Button(scene, root, MainMenuParts.PlayButton.Name, new RectF(120, 780, 480, 124), Palette.Primary, "JUGAR", 58f);
        play.TargetImage!.OutlineColor = Palette.PrimaryPressed;
        var survey = Ui.Button(scene, root, MainMenuParts.SurveyButton.Name, new RectF(160, 940, 400, 92), Palette.Secondary, "Encuesta", 40f);
        survey.TargetImage!.ShadowDepth = 6f;
        var unavailable = Ui.Text(scene, root, MainMenuParts.SurveyUnavailable.Name, new RectF(110, 1044, 500, 44), "La encuesta no está disponible por ahora.", 28f, Palette.TextOnDark.WithAlpha(0.85f));
        unavailable.Bold = false;
        unavailable.SceneObject.SetActive(false);

        var versionLabel = Ui.Text(scene, root, "Version", new RectF(360, 1226, 328, 36), version, 24f, Palette.TextOnDark.WithAlpha(0.7f), HorizontalAlignment.Right);
        versionLabel.Bold = false;

        root.BindKeys(play).OnMain(play).OnConfirm(play);
        var menu = root.AddComponent<MainMenuView>();
        menu.playButton = play;
        menu.surveyButton = survey;
        menu.turns = turns;
        menu.surveyAddress = surveyAddress;
        menu.surveyUnavailableText = unavailable;
        return menu;
    }
}
