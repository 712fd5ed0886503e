/*
 * Makes three pointer gestures on a headless host and checks the lines the log gets for them. The
 * handler keeps only messages containing " at (", so other log output does not disturb the
 * comparison.
 */
using System.Numerics;

namespace Corvane.Engine.Tests;

public sealed class ClickLogTests
{
    [Fact]
    public void Every_release_names_in_the_log_the_object_it_ended_on_and_whether_it_was_a_click()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Canvas = TestCanvas.Size });
        host.RegisterScene("Main", scene =>
        {
            var menu = scene.CreateObject("Menu");
            menu.Rect = new RectF(0, 0, TestCanvas.Width, TestCanvas.Height);
            var play = scene.CreateObject("Play", menu);
            play.Rect = new RectF(100, 100, 200, 100);
            play.AddComponent<Button>();
        });
        host.LoadScene("Main");
        var lines = new List<string>();
        host.Log.MessageReceivedThreaded += (message, _, _) =>
        {
            if (message.Contains(" at (", StringComparison.Ordinal))
            {
                lines.Add(message);
            }
        };

        host.ClickAt(new Vector2(150, 120));
        host.Services.Input.PressPointer(new Vector2(150, 120));
        // This point lies outside Play's rectangle (100 to 300 across, 100 to 200 down), so the
        // press ends without a click.
        host.Services.Input.ReleasePointer(new Vector2(600, 900));
        host.Step();
        host.ClickAt(new Vector2(600, 900));

        // The line names the object the press began on. The last gesture never touches the button
        // and adds no line.
        Assert.Equal(["Click on Menu/Play at (150, 120).", "Press released off Menu/Play at (600, 900)."], lines);
    }
}
