using System.Runtime.Versioning;

namespace Reelix.Robustness.Tests.Rig;

/// <summary>A fresh folder under the system's temporary folder, removed with everything in it.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "reelix-robustness-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        if (!OperatingSystem.IsWindows())
        {
            MakeWritable(Path);
        }

        Directory.Delete(Path, recursive: true);
    }

    [UnsupportedOSPlatform("windows")]
    private static void MakeWritable(string folder)
    {
        // Fault tests take permissions away; give them back so the folder can go.
        System.IO.File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        foreach (var child in Directory.GetDirectories(folder))
        {
            MakeWritable(child);
        }
    }
}
