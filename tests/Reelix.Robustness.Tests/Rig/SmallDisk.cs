using System.Diagnostics;

namespace Reelix.Robustness.Tests.Rig;

/// <summary>
/// A 1 MiB tmpfs mounted on a folder for the length of a test, which <see cref="Fill"/> makes full: a real full disk,
/// with "No space left on device" from every write. Mounting needs the super-user (CI runs as root); elsewhere the
/// tests that need it are skipped with <see cref="Unavailable"/> as the reason.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<string?> Problem = new(Probe);

    private SmallDisk(string folder) => Folder = folder;

    /// <summary>Why no small disk can be mounted here, or null when one can.</summary>
    public static string? Unavailable => Problem.Value;

    public string Folder { get; }

    public static SmallDisk MountOn(string folder)
    {
        Directory.CreateDirectory(folder);
        if (Run("mount", "-t", "tmpfs", "-o", "size=1m", "tmpfs", folder) is { } problem)
        {
            throw new InvalidOperationException($"cannot mount a tmpfs on {folder}: {problem}");
        }

        return new SmallDisk(folder);
    }

    /// <summary>Takes every byte left, so the next write fails.</summary>
    public void Fill()
    {
        var chunk = new byte[4096];
        using var filler = new FileStream(Path.Combine(Folder, "filler"), FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            while (true)
            {
                filler.Write(chunk);
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Dispose() => Run("umount", "-l", Folder);

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
        {
            return "a small disk is a tmpfs mount, which needs the super-user (CI runs as root)";
        }

        var probe = Directory.CreateTempSubdirectory("reelix-small-disk-");
        try
        {
            if (Run("mount", "-t", "tmpfs", "-o", "size=1m", "tmpfs", probe.FullName) is { } problem)
            {
                return $"mounting a tmpfs failed here ({problem})";
            }

            Run("umount", probe.FullName);
            return null;
        }
        finally
        {
            probe.Delete();
        }
    }

    private static string? Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true, UseShellExecute = false })!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : errors.Trim();
    }
}
