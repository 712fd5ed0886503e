using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvane.Engine.Sdl.Tests;

public sealed partial class AudioBackendTests : IDisposable
{
    private readonly TempFolder _temp = new();

    [Fact]
    public void A_session_is_mixed_at_the_bus_levels_loops_without_a_gap_and_mute_is_silent()
    {
        var recording = Path.Combine(_temp.Path, "out.raw");
        var (exitCode, output) = ChildProcess.Run(typeof(Program).Assembly, [Program.PlayAudioCommand, _temp.Path], environment =>
        {
            // SDL's disk driver plays into a file.
            environment["SDL_AUDIO_DRIVER"] = "disk";
            environment["SDL_AUDIO_DISK_OUTPUT_FILE"] = recording;
            environment["SDL_AUDIO_DISK_TIMESCALE"] = "0.5";
        });

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        Assert.Matches(@"Sound on .+ through disk: 44100 Hz, 2 channels, SDL_AUDIO_S16LE", output);
        Assert.DoesNotContain(SdlAudioBackend.NoDeviceMessage, output, StringComparison.Ordinal);
        Assert.Contains("loop playing: True", output, StringComparison.Ordinal);
        Assert.Contains("effect done: True", output, StringComparison.Ordinal);
        Assert.Contains("loop after stop: False", output, StringComparison.Ordinal);
        Assert.Contains("after shutdown: False", output, StringComparison.Ordinal);

        // The mono tone's peak is 0.5, the music bus is at half, and mono is spread over both channels 3 dB down
        // (0.177); the stereo effect at full volume comes on top of it.
        Assert.InRange(Figure(output, "music peak"), 0.17, 0.185);
        Assert.InRange(Figure(output, "longest gap"), 0, 1);
        Assert.InRange(Figure(output, "effect peak"), 0.5, 0.68);
        Assert.Equal(0, Figure(output, "muted peak"));
    }

    [Fact]
    public void Without_a_sound_system_the_backend_says_so_once_and_is_not_opened()
    {
        var (exitCode, output) = ChildProcess.Run(typeof(Program).Assembly, [Program.OpenAudioCommand], environment =>
            environment["SDL_AUDIO_DRIVER"] = "no-such-driver");

        Assert.Equal(AudioSession.NoDevice, exitCode);
        Assert.Contains("backend: none", output, StringComparison.Ordinal);
        Assert.Single(output.Split('\n'), line => line.Contains(SdlAudioBackend.NoDeviceMessage, StringComparison.Ordinal));
    }

    public void Dispose() => _temp.Dispose();

    private static double Figure(string output, string name)
    {
        var match = Regex.Match(output, $@"{name}: ([0-9.]+)");
        Assert.True(match.Success, $"no '{name}' in:\n{output}");
        return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
    }
}
