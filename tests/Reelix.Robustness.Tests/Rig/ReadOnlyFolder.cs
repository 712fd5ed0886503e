using System.Diagnostics;

namespace Reelix.Robustness.Tests.Rig;

/// <summary>
/// Makes a folder refuse writes for the length of a test. Permissions do it for a normal user; the super-user
/// ignores them, so then the folder is marked immutable; where neither works, the name the store writes to first
/// is taken by a folder, which fails the same way.
/// </summary>
public sealed class ReadOnlyFolder : IDisposable
{
    private readonly string _folder;
    private readonly string? _blocker;
    private readonly bool _immutable;

    public ReadOnlyFolder(string folder, string temporaryName)
    {
        _folder = folder;
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute);
            if (!CanWrite(folder))
            {
                How = "permissions 0550";
                return;
            }

            if (Chattr("+i", folder) && !CanWrite(folder))
            {
                _immutable = true;
                How = "immutable flag";
                return;
            }
        }

        _blocker = Path.Combine(folder, temporaryName);
        Directory.CreateDirectory(_blocker);
        How = "a folder in place of the temporary file";
    }

    /// <summary>How the folder was made to refuse writes, for the test output.</summary>
    public string How { get; }

    public void Dispose()
    {
        if (_immutable)
        {
            Chattr("-i", _folder);
        }

        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(_folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        if (_blocker is not null)
        {
            Directory.Delete(_blocker);
        }
    }

    private static bool CanWrite(string folder)
    {
        var probe = Path.Combine(folder, ".write-probe");
        try
        {
            File.WriteAllText(probe, string.Empty);
            File.Delete(probe);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool Chattr(string flag, string folder)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("chattr", [flag, folder]) { RedirectStandardError = true, UseShellExecute = false });
            if (process is null)
            {
                return false;
            }

            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
