/*
 * Checks popup layout by geometry: buttons against their panel and each other, and text lines as
 * the draw list records them. Show opens the popup named by a test row and returns its root, and
 * both tests measure against the panel under that root after half a second has passed. A new popup
 * needs a row in Popups and in PopupPages and a case in Show, where an unknown name falls through
 * to the tutorial.
 */
using Reelix.Testing;

namespace Reelix.Game.Tests.Play;

/// <summary>
/// The popups are opened straight on a started game instead of being played up to, so a row needs
/// no more than a name and a page.
/// </summary>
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
        // Counts active buttons that are direct children of the panel. The NotEmpty check keeps
        // the loop from passing with nothing to measure.
        var buttons = panel.Children.Where(child => child.ActiveSelf && child.GetComponent<Button>() is not null).Select(child => child.WorldRect).ToList();
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            Assert.True(button.X - face.X >= Margin && face.Right - button.Right >= Margin, $"{popup}: {button} sideways in {face}");
            Assert.True(button.Y - face.Y >= Margin && face.Bottom - button.Bottom >= Margin, $"{popup}: {button} up or down in {face}");
        }

        // Y grows downwards, so in this order each gap is the next top minus the previous bottom.
        // Buttons are expected one below another: two side by side would give a negative gap and
        // fail.
        var stacked = buttons.OrderBy(button => button.Y).ToList();
        for (var i = 1; i < stacked.Count; i++)
        {
            Assert.True(stacked[i].Y - stacked[i - 1].Bottom >= 12f, $"{popup}: {stacked[i - 1]} and {stacked[i]} nearly touch");
        }
    }

    /// <summary>Every page of the tutorial too: each has its own texts.</summary>
    public static TheoryData<string, int> PopupPages => new()
    {
        { "win", 1 }, { "quit", 1 }, { "game over", 1 }, { "buy more turns", 1 }, { "three locks", 1 }, { "survey", 1 },
        { "tutorial", 1 }, { "tutorial", 2 }, { "tutorial", 3 }, { "tutorial", 4 },
    };

    [Theory]
    [MemberData(nameof(PopupPages))]
    public void Every_line_of_a_popup_lies_in_its_panel_and_in_its_own_box_and_no_two_lines_touch(string popup, int page)
    {
        using var game = new GameScene();
        game.Play();
        var root = Show(game, popup);
        // Page 1 needs no click and page 4 needs three; the rows above page 1 are all tutorial
        // rows.
        for (var next = 1; next < page; next++)
        {
            Assert.True(game.Host.Click(TutorialParts.ContinueButton));
        }

        game.Host.Advance(0.5);
        var panel = game.Host.Get(root.Child(Ui.PanelName));
        var face = panel.WorldRect;
        var labels = Labels(panel).Where(label => label.Text.Length > 0).ToList();
        // A text command does not name its label, so lines are matched by position and content.
        // Contains rather than equality lets each line of a wrapped label match the whole text,
        // while other texts drawn behind the panel drop out.
        var lines = game.Host.Draw().Commands.ToArray()
            .Where(command => command.Kind == DrawKind.Text && face.Contains(command.Rect.CenterX, command.Rect.CenterY) && labels.Any(label => label.Text.Contains(command.Text!, StringComparison.Ordinal)))
            .ToList();
        Assert.NotEmpty(lines);
        foreach (var line in lines)
        {
            // A negative slack shrinks the panel, here by 16 on each side.
            Assert.True(Inside(line.Rect, face, -Margin / 2f), $"{popup} {page}: '{line.Text}' {line.Rect} near the edge of {face}");
            var owner = labels.Where(label => label.Text.Contains(line.Text!, StringComparison.Ordinal)).Select(label => label.SceneObject.WorldRect);
            // Several labels may contain the same text, so one fitting box is enough.
            Assert.True(owner.Any(box => Inside(line.Rect, box, 0.5f)), $"{popup} {page}: '{line.Text}' {line.Rect} sticks out of its box");
        }

        for (var i = 0; i < lines.Count; i++)
        {
            for (var j = i + 1; j < lines.Count; j++)
            {
                // Lines that merely share an edge intersect with zero width or height and pass.
                Assert.False(lines[i].Rect.Intersect(lines[j].Rect) is { Width: > 0f, Height: > 0f }, $"{popup} {page}: '{lines[i].Text}' and '{lines[j].Text}' overlap");
            }
        }
    }

    /// <summary>
    /// Walks the tree depth first; an inactive node hides its whole subtree, even children that are
    /// active themselves.
    /// </summary>
    private static IEnumerable<Label> Labels(SceneObject node)
    {
        if (!node.ActiveSelf)
        {
            yield break;
        }

        if (node.GetComponent<Label>() is { } label)
        {
            yield return label;
        }

        foreach (var child in node.Children)
        {
            foreach (var found in Labels(child))
            {
                yield return found;
            }
        }
    }

    /// <summary>
    /// Positive slack lets the inner rectangle stick out by that much; negative slack demands that
    /// much distance from each edge.
    /// </summary>
    private static bool Inside(RectF inner, RectF outer, float slack) =>
        inner.X >= outer.X - slack && inner.Y >= outer.Y - slack && inner.Right <= outer.Right + slack && inner.Bottom <= outer.Bottom + slack;

    /// <summary>
    /// "buy more turns" and "three locks" share one root and differ in canGoOn, so they go through
    /// the popup's own Show; the others are just switched on.
    /// </summary>
    private static NodePath Show(GameScene game, string popup)
    {
        var view = game.View;
        switch (popup)
        {
            case "buy more turns":
                view.Popups.BuyMoreTurns.Show(canGoOn: false);
                return BuyMoreTurnsPopupParts.Root;
            case "three locks":
                view.Popups.BuyMoreTurns.Show(canGoOn: true);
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
