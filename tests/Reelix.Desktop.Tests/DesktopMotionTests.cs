/*
 * Checks how the reduced-motion answer is reached on a free desktop. Small shell scripts, named
 * after the portal and GNOME programs, are written to a temporary folder that is passed to
 * ProgramRunner, so each row controls what the two programs print, how they exit and whether they
 * exist.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Reelix.Desktop.Tests;

/// <summary>The desktop's reduced-motion setting, read from stand-ins for the desktop's programs in a folder of their own.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class DesktopMotionTests
{
    /// <summary>A program's script: what it prints and how it exits; null leaves the program out.</summary>
    public static TheoryData<string?, string?, bool> FreeDesktops => new()
    {
        { "echo '(<uint32 1>,)'", "echo true", true },
        { "echo '(<uint32 0>,)'", "echo false", false },
        { "echo 'No such interface' >&2; exit 1", "echo false", true },
        { "echo 'No such interface' >&2; exit 1", "echo true", false },
        { null, "echo false", true },
        { null, null, false },
        { "sleep 5", "echo false", true },
    };

    /// <summary>
    /// The two programs speak with opposite sense: 1 from the portal means less motion, while false
    /// from GNOME does. The first two rows set them at odds, and the portal wins. GNOME decides
    /// when the portal fails, is missing or hangs; with neither program the answer is false.
    /// </summary>
    [Theory]
    [MemberData(nameof(FreeDesktops))]
    public void A_free_desktop_is_asked_through_its_portal_first_then_through_the_gnome_switch(string? portal, string? gnome, bool lessMotion)
    {
        using var folder = new TempFolder();
        Script(folder, DesktopMotion.PortalProgram, portal);
        Script(folder, DesktopMotion.GnomeSettingsProgram, gnome);
        var clock = Stopwatch.StartNew();

        var answer = DesktopMotion.AsksForLessMotion(UserPlatform.Xdg, new ProgramRunner(TimeSpan.FromMilliseconds(500), [folder.Path]));

        Assert.Equal(lessMotion, answer);
        // Four seconds is less than the script's five-second sleep, so waiting for it to finish
        // would fail here, yet well above the runner's 500 ms limit.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(4), $"asking took {clock.Elapsed}");
    }

    [Fact]
    public void The_portal_is_asked_for_its_appearance_setting_by_name()
    {
        using var folder = new TempFolder();
        var asked = folder.File("asked.txt");
        Script(folder, DesktopMotion.PortalProgram, $"echo \"$@\" > '{asked}'; echo '(<uint32 1>,)'");

        Assert.True(DesktopMotion.AsksForLessMotion(UserPlatform.Xdg, new ProgramRunner(TimeSpan.FromSeconds(2), [folder.Path])));
        Assert.Equal(
            "call --session --dest org.freedesktop.portal.Desktop --object-path /org/freedesktop/portal/desktop --method org.freedesktop.portal.Settings.ReadOne org.freedesktop.appearance reduced-motion",
            File.ReadAllText(asked).Trim());
    }

    private static void Script(TempFolder folder, string name, string? body)
    {
        if (body is null)
        {
            // No file is written, so the folder holds no program of that name.
            return;
        }

        var path = folder.File(name);
        File.WriteAllText(path, "#!/bin/sh\n" + body + "\n");
        // The script can be started directly only with the execute bit set.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
