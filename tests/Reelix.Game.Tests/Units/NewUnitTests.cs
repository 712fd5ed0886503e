/*
 * Adds PausePopupUnit through the AlsoBuild hook and checks that its place at the end of the unit
 * list is enough to put it in front. The popup starts hidden; once shown it must keep clicks and
 * keys from the slot screen, and once closed it must give them back. A second test covers the
 * refusal of a duplicate root.
 */
using Reelix.Testing;

namespace Reelix.Game.Tests.Units;

/// <summary>A popup that is one unit added at the end of the list gets the front place, the clicks and the keys without a line elsewhere.</summary>
public sealed class NewUnitTests
{
    [Fact]
    public void A_popup_added_at_the_end_of_the_list_is_in_front_and_takes_clicks_and_keys_before_the_screen()
    {
        SceneObject? pause = null;
        using var game = new GameScene(new GameSceneOptions { AlsoBuild = units => pause = units.Add(new PausePopupUnit()) });
        game.Play();
        // Popups that open at the start would also cover the spin button, so they are cleared
        // before the pause popup is tested.
        game.DismissStartPopups();

        Assert.IsType<PausePopupUnit>(game.Units.InOrder[^1]);
        Assert.Equal(PausePopupParts.Root.Value, game.Scene.Roots[^1].Name);
        Assert.All(game.Units.InOrder[^1].Parts, path => Assert.NotNull(game.Host.Find(path)));
        Assert.False(game.Host.IsActive(PausePopupParts.Root));

        pause!.SetActive(true);
        game.Host.Step();
        var caption = game.SpinCaption;
        // Click returns false because the popup lies over the button. The unchanged caption then
        // shows that Space did not reach the spin either.
        Assert.False(game.Host.Click(SlotScreenParts.SpinButton));
        game.Host.PressKey(Key.Space);
        Assert.Equal(caption, game.SpinCaption);

        game.Host.PressKey(Key.Escape);
        Assert.False(game.Host.IsActive(PausePopupParts.Root));
        // Escape is used up by the popup in front; if it went further, the quit popup would have
        // opened.
        Assert.False(game.Host.IsActive(QuitPopupParts.Root));

        pause.SetActive(true);
        game.Host.Step();
        Assert.True(game.Host.Click(PausePopupParts.ResumeButton));
        Assert.False(game.Host.IsActive(PausePopupParts.Root));
        // With the popup closed the same button takes the click again, so the earlier refusal was
        // due to the popup.
        Assert.True(game.Host.Click(SlotScreenParts.SpinButton));
    }

    [Fact]
    public void A_second_unit_with_the_same_root_is_refused()
    {
        // Set within the build callback and checked outside it, so the test also fails if the
        // callback never runs.
        var refused = false;
        using var game = new GameScene(new GameSceneOptions
        {
            AlsoBuild = units =>
            {
                units.Add(new PausePopupUnit());
                refused = Assert.Throws<InvalidOperationException>(() => units.Add(new PausePopupUnit())).Message.Contains("PausePopup", StringComparison.Ordinal);
            },
        });

        Assert.True(refused);
    }
}
