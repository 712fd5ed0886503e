using System.Runtime.Versioning;
using System.Text;
using Reelix.Desktop.Launch;

namespace Reelix.Robustness.Tests.Faults;

/// <summary>A hostile deployment settings file in the user's config folder, with a good one beside the game.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class SettingsFileFaultTests
{
    // Refused when it is read, so the warning shows that the file beside the game still applied.
    private const string BesideTheGame = """{ "Survey": { "Address": "encuesta-sin-esquema" } }""";

    public static TheoryData<string, string> HostileFiles => new()
    {
        { "named pipe", "the file is a named pipe, not a regular file" },
        { "link to /dev/zero", "the file is a device, not a regular file" },
        { "too large", $"the file is {SettingsFileBytes + 1} bytes, more than the {SettingsFileBytes} the game reads" },
        { "Latin-1", "the file is not UTF-8 text: the byte 0xF1 at offset 55" },
        { "syntax error", "it is not valid JSON (line 3, column 2)" },
    };

    private static long SettingsFileBytes => 1024 * 1024;

    [Theory]
    [MemberData(nameof(HostileFiles))]
    public void A_hostile_settings_file_is_named_with_its_fault_without_waiting_and_the_file_beside_the_game_still_applies(string kind, string fault)
    {
        using var app = new AppCopy();
        File.WriteAllText(Path.Combine(app.Folder, "reelix.settings.json"), BesideTheGame);
        using var launcher = new LauncherProcess(app.Folder);
        var settings = Path.Combine(launcher.ConfigFolder, "reelix.settings.json");
        Directory.CreateDirectory(launcher.ConfigFolder);
        switch (kind)
        {
            case "named pipe":
                TempFolder.CreateNamedPipe(settings);
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(settings, "/dev/zero");
                break;
            case "too large":
                File.WriteAllBytes(settings, new byte[SettingsFileBytes + 1]);
                break;
            case "Latin-1":
                File.WriteAllBytes(settings, Encoding.Latin1.GetBytes("""{ "Survey": { "Address": "https://ejemplo.es/encuesta-año" } }"""));
                break;
            default:
                File.WriteAllText(settings, "{ \"Survey\": {\n  \"Address\": \"https://ejemplo.es/encuesta\"\n}");
                break;
        }

        // No display: the settings are read while the window would open, and the launcher then stops.
        var (exitCode, output, errors) = launcher.Run(["-frames", "10"], environment =>
        {
            environment.Remove("DISPLAY");
            environment.Remove("WAYLAND_DISPLAY");
        });

        Assert.True(exitCode == LaunchExitCode.NoDisplay, $"{kind}: exit {exitCode}\n{errors}\n{output}");
        var warning = Assert.Single(output.Split('\n'), line => line.Contains($"[warning] The settings file {settings} is not used: {fault}", StringComparison.Ordinal));
        Assert.EndsWith("The other settings still apply.", warning, StringComparison.Ordinal);
        Assert.Contains("The survey address 'encuesta-sin-esquema' is not an absolute http(s) address", output, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", output + errors, StringComparison.Ordinal);
    }
}
