namespace Reelix.Desktop.Tests;

public sealed class SmokeTests
{
    [WindowFact]
    public void The_game_starts_plays_a_scripted_game_start_and_spin_saves_a_screenshot_and_exits_cleanly()
    {
        using var game = new LauncherProcess();
        var shot = Path.Combine(game.Home, "shots", "spin.png");

        // Play, skip the first-game tutorial, spin; the screenshot comes once the reels rest.
        var (exitCode, output, errors) = game.Run(["-frames", "330", "-seed", "3", "-screenshot", shot, "-clicks", "10:360,842;30:360,1026;50:360,1020"]);

        Assert.True(exitCode == 0, $"exit {exitCode}\n{errors}\n{output}");
        Assert.DoesNotContain("[error]", output, StringComparison.Ordinal);
        Assert.DoesNotContain("[exception]", output, StringComparison.Ordinal);
        // The canvas is saved at the window's own size (540 × 960 by default): three quarters of canvas units.
        var image = PngImage.Read(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        (byte R, byte G, byte B) At(int x, int y) => image[x * 3 / 4, y * 3 / 4];

        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < image.Height; y += 8)
        {
            for (var x = 0; x < image.Width; x += 8)
            {
                colours.Add(image[x, y]);
            }
        }

        Assert.True(colours.Count > 200, $"only {colours.Count} colours: the window looks blank");
        Assert.True(IsPurple(At(360, 1270)), $"the background at the bottom is {At(360, 1270)}");
        Assert.True(IsGold(At(40, 700)), $"the cabinet's frame is {At(40, 700)}");
        Assert.True(IsGrey(At(200, 1000)), $"the spin button after a spin is {At(200, 1000)}, not its disabled grey");
    }

    [WindowFact]
    public void The_stand_alone_question_scene_starts_on_request()
    {
        using var game = new LauncherProcess();
        var shot = Path.Combine(game.Home, "question.png");

        var (exitCode, output, errors) = game.Run(["-scene", "Questions", "-frames", "90", "-screenshot", shot]);

        Assert.True(exitCode == 0, $"exit {exitCode}\n{errors}\n{output}");
        Assert.DoesNotContain("[exception]", output, StringComparison.Ordinal);
        Assert.DoesNotContain("[error]", output, StringComparison.Ordinal);
        var image = PngImage.Read(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_both_languages_and_exits_with_an_error()
    {
        using var game = new LauncherProcess();

        var (exitCode, _, errors) = game.Run(["-frames", "5"], environment =>
        {
            environment.Remove("DISPLAY");
            environment.Remove("WAYLAND_DISPLAY");
        });

        Assert.Equal(2, exitCode);
        Assert.Contains(Corvane.Engine.Sdl.DisplayUnavailableException.NoDisplayMessage, errors, StringComparison.Ordinal);
        Assert.Contains($"Reelix no puede abrir su ventana: {Corvane.Scripts.EngineDelivery.Scenes.Texts.Startup.NoDisplay}", errors, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", errors, StringComparison.Ordinal);
    }

    private static bool IsPurple((byte R, byte G, byte B) c) => c.B > 100 && c.R > 60 && c.G < 60;

    private static bool IsGold((byte R, byte G, byte B) c) => c.R > 200 && c.G > 130 && c.B < 110;

    private static bool IsGrey((byte R, byte G, byte B) c) => Math.Abs(c.R - c.G) < 16 && Math.Abs(c.G - c.B) < 16 && c.R > 80;
}
