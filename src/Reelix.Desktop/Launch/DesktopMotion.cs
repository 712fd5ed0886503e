using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Corvane.Engine;

namespace Reelix.Desktop.Launch;

/// <summary>
/// Whether the desktop asks applications for less motion, asked once at start-up. The window library has no
/// such query, so each family is asked in its own way: the free desktops through their desktop portal's
/// appearance setting (shared by the GNOME and KDE portals), or else GNOME's own animations switch; Windows
/// through its client-area animation switch; macOS through its accessibility setting. Where none answers, the
/// answer is no.
/// </summary>
internal static partial class DesktopMotion
{
    public const string PortalProgram = "gdbus";
    public const string GnomeSettingsProgram = "gsettings";
    public const string MacDefaultsProgram = "defaults";

    public static bool AsksForLessMotion(UserPlatform platform, ProgramRunner programs)
    {
        ArgumentNullException.ThrowIfNull(programs);
        return platform switch
        {
            UserPlatform.Windows => WindowsAnimationsOff(),
            UserPlatform.MacOS => programs.Output(MacDefaultsProgram, "read", "com.apple.universalaccess", "reduceMotion") == "1",
            _ => FreeDesktop(programs),
        };
    }

    /// <summary>The portal's answer when it gives one (1 asks for less motion), else GNOME's switch.</summary>
    private static bool FreeDesktop(ProgramRunner programs)
    {
        var portal = programs.Output(
            PortalProgram,
            "call",
            "--session",
            "--dest",
            "org.freedesktop.portal.Desktop",
            "--object-path",
            "/org/freedesktop/portal/desktop",
            "--method",
            "org.freedesktop.portal.Settings.ReadOne",
            "org.freedesktop.appearance",
            "reduced-motion");
        if (portal is not null && PortalValue().Match(portal) is { Success: true } value)
        {
            return value.Groups[1].Value == "1";
        }

        return programs.Output(GnomeSettingsProgram, "get", "org.gnome.desktop.interface", "enable-animations") == "false";
    }

    private static bool WindowsAnimationsOff()
    {
        if (!OperatingSystem.IsWindows())
        {
            return false;
        }

        const uint getClientAreaAnimation = 0x1042;
        return SystemParametersInfo(getClientAreaAnimation, 0, out var animations, 0) && !animations;
    }

    [GeneratedRegex(@"uint32 (\d+)")]
    private static partial Regex PortalValue();

    [LibraryImport("user32.dll", EntryPoint = "SystemParametersInfoW")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SystemParametersInfo(uint action, uint parameter, [MarshalAs(UnmanagedType.Bool)] out bool value, uint flags);
}
