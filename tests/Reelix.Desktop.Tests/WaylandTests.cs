/*
 * Runs the game against a Weston desktop at scale 1 and 2 and checks that it uses the Wayland
 * driver, presents a frame and saves a screenshot at the screen's real pixel size.
 */
namespace Reelix.Desktop.Tests;

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class WaylandTests
{
    [WaylandTheory]
    [InlineData(1, 540, 960)]
    [InlineData(2, 1080, 1920)]
    public void On_a_desktop_with_only_Wayland_the_game_opens_presents_frames_and_saves_the_menu_at_the_screens_own_pixels(int scale, int width, int height)
    {
        // Declared before the game so that it is disposed after it, and the process does not lose
        // its display first.
        using var desktop = new WestonDesktop(scale);
        using var game = new LauncherProcess();
        var shot = Path.Combine(game.Home, "menu.png");

        var (exitCode, output, errors) = game.Run(["-frames", "60", "-screenshot", shot], desktop.Use);

        Assert.True(exitCode == 0, $"exit {exitCode}\n{errors}\n{output}");
        Assert.Contains("video wayland", output, StringComparison.Ordinal);
        Assert.Contains("[info] First frame presented, ", output, StringComparison.Ordinal);
        Assert.DoesNotContain("[error]", output, StringComparison.Ordinal);
        var image = PngImage.Read(shot);
        Assert.Equal((width, height), (image.Width, image.Height));

        // The menu: its purple background and the green JUGAR button (canvas units read at the picture's scale).
        (byte R, byte G, byte B) At(int x, int y) => image[x * width / 720, y * height / 1280];
        // Multiplying before dividing keeps the integer scaling exact: at scale 2, (360, 1270)
        // reads pixel (540, 1905), and at scale 1 pixel (270, 952).
        var background = At(360, 1270);
        var play = At(200, 842);
        Assert.True(background.B > 100 && background.R > 60 && background.G < 60, $"the background is {background}");
        Assert.True(play.G > 140 && play.R < 80 && play.B < 130, $"the JUGAR button is {play}");
    }
}
