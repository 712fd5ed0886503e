namespace Corvane.Engine.Sdl.Tests;

public sealed class GamepadTests
{
    [Fact]
    public void A_virtual_pad_is_found_pressed_steered_by_its_stick_and_plugged_out_and_in_again()
    {
        var (exitCode, output) = ChildProcess.Run(typeof(Program).Assembly, [Program.GamepadCommand], _ => { });

        Assert.True(exitCode == 0, output);
        string[] expected =
        [
            "connected: 1",
            "press South", "release South", "press Start", "release Start",
            "stick",

            // Past half tilt counts; it ends only under 30 %; the other way round is a new push at once.
            "press DpadRight", "release DpadRight", "press DpadLeft", "release DpadLeft", "press DpadRight", "release DpadRight",

            // Stick and D-pad up together are one press; full tilt down is a press; the right stick steers nothing.
            "press DpadUp", "release DpadUp", "press DpadDown",

            // A pad pulled out lets go of everything it held.
            "unplug", "press East", "release DpadDown", "release East", "connected: 0",
            "connected: 1", "press East", "release East",
        ];
        Assert.Equal(expected, output.Split('\n').Select(line => line.Trim()).Where(line => !line.Contains(" [", StringComparison.Ordinal) && line.Length > 0));
        Assert.Equal(2, output.Split('\n').Count(line => line.Contains("[info] Gamepad connected: Virtual Controller.", StringComparison.Ordinal)));
    }
}
