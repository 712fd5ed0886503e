using Corvane.Engine;
using Corvane.Scripts.EngineDelivery.Scenes;
using Reelix.Testing;
using Xunit;

namespace Reelix.Game.Tests.Play;

public sealed class PopupLayoutTests
{
    /// <summary>The safe margin of the looks: no button comes nearer a panel's edge.</summary>
    private const float Margin = 32f;

    public static TheoryData<string> Popups => ["win", "quit", "game over", "buy more turns", "three locks", "survey", "tutorial"];

    [Theory]
    [MemberData(nameof(Popups))]
    public void Every_popup_keeps_its_buttons_inside_its_panel_with_the_safe_margin_and_apart(string popup)
    {
        using var game = new GameScene();
        game.Play();
        var root = Show(game, popup);
        game.Host.Advance(0.5);

        var panel = game.Host.Get(root.Child(Ui.PanelName));
        var face = panel.WorldRect;
        var buttons = panel.Children.Where(child => child.ActiveSelf && child.GetComponent<Button>() is not null).Select(child => child.WorldRect).ToList();
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            Assert.True(button.X - face.X >= Margin && face.Right - button.Right >= Margin, $"{popup}: {button} sideways in {face}");
            Assert.True(button.Y - face.Y >= Margin && face.Bottom - button.Bottom >= Margin, $"{popup}: {button} up or down in {face}");
        }

        var stacked = buttons.OrderBy(button => button.Y).ToList();
        for (var i = 1; i < stacked.Count; i++)
        {
            Assert.True(stacked[i].Y - stacked[i - 1].Bottom >= 12f, $"{popup}: {stacked[i - 1]} and {stacked[i]} nearly touch");
        }
    }

    private static NodePath Show(GameScene game, string popup)
    {
        var view = game.View;
        switch (popup)
        {
            case "buy more turns":
                view.buyMoreTurnsPopup!.Show(canGoOn: false);
                return BuyMoreTurnsPopupParts.Root;
            case "three locks":
                view.buyMoreTurnsPopup!.Show(canGoOn: true);
                return BuyMoreTurnsPopupParts.Root;
        }

        NodePath root = popup switch
        {
            "win" => WinPopupParts.Root,
            "quit" => QuitPopupParts.Root,
            "game over" => GameOverPopupParts.Root,
            "survey" => SurveyPopupParts.Root,
            _ => TutorialParts.Root,
        };
        game.Host.Get(root).SetActive(true);
        return root;
    }
}
