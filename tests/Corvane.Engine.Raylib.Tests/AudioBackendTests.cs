using System.Runtime.InteropServices;
using Reelix.Testing;
using Xunit;

namespace Corvane.Engine.Raylib.Tests;

public sealed class AudioBackendTests : IDisposable
{
    private readonly TempFolder _temp = new();

    [NullSoundDeviceFact]
    public void A_whole_session_on_a_silent_sound_device_streams_loops_and_shuts_down_cleanly()
    {
        // ALSA's null device accepts sound and plays it nowhere, so the real backend runs on any Linux box.
        var config = Path.Combine(_temp.Path, "asound.conf");
        File.WriteAllText(config, "pcm.!default {\n    type null\n}\n");

        var (exitCode, output) = ChildProcess.Run(
            [Program.PlayAudioCommand, _temp.Path],
            environment => environment["ALSA_CONFIG_PATH"] = config);

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        Assert.Contains("loop playing: True", output, StringComparison.Ordinal);
        Assert.Contains("loop after stop: False", output, StringComparison.Ordinal);
        Assert.Contains("after shutdown: False", output, StringComparison.Ordinal);
        Assert.DoesNotContain(RaylibAudioBackend.NoDeviceMessage, output, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        _temp.Dispose();
    }

    /// <summary>Runs only where ALSA is installed, so its null device can stand in for a sound card.</summary>
    private sealed class NullSoundDeviceFactAttribute : FactAttribute
    {
        public NullSoundDeviceFactAttribute()
        {
            if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
            {
                Skip = "ALSA (libasound.so.2) is not installed: no null sound device to play on.";
                return;
            }

            NativeLibrary.Free(alsa);
        }
    }
}
