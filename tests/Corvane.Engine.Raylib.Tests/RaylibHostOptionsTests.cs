using Xunit;

namespace Corvane.Engine.Raylib.Tests;

public sealed class RaylibHostOptionsTests
{
    public static TheoryData<string, RaylibHostOptions> Invalid => new()
    {
        { "frame limit", new RaylibHostOptions { FrameLimit = 0 } },
        { "fixed frame time", new RaylibHostOptions { FixedFrameTime = TimeSpan.Zero } },
        { "fixed frame time", new RaylibHostOptions { FixedFrameTime = TimeSpan.FromSeconds(1) } },
        { "scripted click", new RaylibHostOptions { ScriptedClicks = [new ScriptedClick(0, 10, 10)] } },
        { "scripted click", new RaylibHostOptions { ScriptedClicks = [new ScriptedClick(3, float.NaN, 10)] } },
        { "Two scripted clicks", new RaylibHostOptions { ScriptedClicks = [new ScriptedClick(3, 10, 10), new ScriptedClick(3, 20, 20)] } },
        { "PNG", new RaylibHostOptions { Screenshots = [new ScreenshotRequest("/tmp/shot.jpg")] } },
        { "PNG", new RaylibHostOptions { Screenshots = [new ScreenshotRequest(" ")] } },
        { "screenshot frame", new RaylibHostOptions { Screenshots = [new ScreenshotRequest("/tmp/shot.png", 0)] } },
    };

    [Theory]
    [MemberData(nameof(Invalid))]
    public void Options_that_make_no_sense_are_refused_by_name(string named, RaylibHostOptions options)
    {
        var error = Assert.Throws<ArgumentException>(options.Validate);

        Assert.Contains(named, error.Message, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Defaults_and_a_full_automation_set_are_accepted()
    {
        new RaylibHostOptions().Validate();
        new RaylibHostOptions
        {
            FrameLimit = 120,
            FixedFrameTime = TimeSpan.FromSeconds(1.0 / 60),
            ScriptedClicks = [new ScriptedClick(10, 360, 860), new ScriptedClick(40, 360, 1100)],
            Screenshots = [new ScreenshotRequest("/tmp/menu.PNG", 5), new ScreenshotRequest("/tmp/end.png")],
        }.Validate();
    }
}
