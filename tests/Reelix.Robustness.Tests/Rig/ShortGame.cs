using Corvane.Engine;
using Corvane.Scripts.EngineDelivery.Scenes;

namespace Reelix.Robustness.Tests.Rig;

/// <summary>The shortest real game: play, one spin, one pick and a right answer if a question comes, then home.</summary>
public static class ShortGame
{
    /// <summary>Returns whether a question was asked; throws when a button the game needs does not react or home does not reload.</summary>
    public static bool PlayOneTurnAndGoHome(GameScene rig)
    {
        ArgumentNullException.ThrowIfNull(rig);
        var host = rig.Host;
        Press(rig, MainMenuParts.PlayButton);
        if (host.IsActive(TutorialParts.Root))
        {
            Press(rig, TutorialParts.SkipButton);
        }

        if (host.IsActive(SurveyPopupParts.Root))
        {
            Press(rig, SurveyPopupParts.CloseButton);
        }

        Press(rig, SlotScreenParts.SpinButton);
        host.Advance(GameScene.SpinTime);
        var asked = false;
        for (var cell = 0; cell < SlotScreenParts.CellCount && !asked; cell++)
        {
            host.Click(SlotScreenParts.Cell(cell));
            if (rig.QuestionShown)
            {
                rig.AnswerCorrectly();
                rig.FinishRound();
                asked = true;
            }
        }

        var loads = rig.Loads;
        Press(rig, SlotScreenParts.HomeButton);
        if (rig.Loads != loads + 1 || !rig.MenuShown)
        {
            throw new InvalidOperationException("The home button did not bring back the menu.");
        }

        return asked;
    }

    private static void Press(GameScene rig, NodePath path)
    {
        if (!rig.Host.Click(path))
        {
            throw new InvalidOperationException($"{path} did not react.");
        }
    }
}
