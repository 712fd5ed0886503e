/*
 * Clicks one point per row on a cell larger than its clipping window and counts the button's
 * clicks, so hit testing must follow the visible part and not the cell's own rectangle.
 */
using System.Numerics;
using R3;

namespace Corvane.Engine.Tests;

public sealed class ClippedHitTests
{
    [Theory]
    [InlineData(150f, 150f, true)] // the shown part of the cell
    [InlineData(150f, 250f, false)] // the cell runs on below the window, where it is not drawn
    [InlineData(250f, 150f, false)]
    public void A_child_of_a_clipping_object_takes_presses_only_where_it_is_shown(float x, float y, bool clicked)
    {
        var clicks = 0;
        using var host = new HeadlessHost(new HeadlessHostOptions { Canvas = TestCanvas.Size });
        host.RegisterScene("Main", scene =>
        {
            var window = scene.CreateObject("Window");
            window.Rect = new RectF(100, 100, 100, 100);
            window.ClipChildren = true;
            var cell = scene.CreateObject("Cell", window);
            // The rectangle is relative to the window: on the canvas the cell spans 100 to 300
            // both ways, but only 100 to 200 is shown.
            cell.Rect = new RectF(0, 0, 200, 200);
            cell.AddComponent<Button>().OnClick.Subscribe(_ => clicks++);
        });
        host.LoadScene("Main");

        host.ClickAt(new Vector2(x, y));

        Assert.Equal(clicked ? 1 : 0, clicks);
    }
}
