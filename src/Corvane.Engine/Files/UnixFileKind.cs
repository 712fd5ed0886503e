using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Corvane.Engine;

/// <summary>
/// What kind of file a name or an open file is on Linux and macOS (regular, named pipe, device…), asked of the
/// runtime's own native layer: the managed file API cannot tell a named pipe from a regular file before opening it,
/// and opening a pipe for reading waits for a writer. Null where the question cannot be asked (Windows, or the
/// name does not resolve; opening it then reports the fault).
/// </summary>
internal static class UnixFileKind
{
    public const int Regular = 0x8000;

    private const int KindMask = 0xF000;
    private const int Pipe = 0x1000;
    private const int CharacterDevice = 0x2000;
    private const int Directory = 0x4000;
    private const int BlockDevice = 0x6000;
    private const int Socket = 0xC000;

    public static int? OfPath(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        return Stat(path, out var status) == 0 ? status.Mode & KindMask : null;
    }

    public static int? OfHandle(SafeFileHandle handle)
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        return FStat(handle, out var status) == 0 ? status.Mode & KindMask : null;
    }

    public static string Describe(int kind) => kind switch
    {
        Pipe => "a named pipe",
        CharacterDevice => "a device",
        BlockDevice => "a disk device",
        Directory => "a folder",
        Socket => "a socket",
        _ => "a special file",
    };

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", CharSet = CharSet.Ansi, SetLastError = true)]
    private static extern int Stat(string path, out FileStatus output);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_FStat", SetLastError = true)]
    private static extern int FStat(SafeFileHandle fd, out FileStatus output);

    /// <summary>
    /// The runtime's file status record. Only its first fields are read; the padding leaves room for the rest of it,
    /// whose length differs between runtime versions.
    /// </summary>
    [StructLayout(LayoutKind.Sequential, Size = 512)]
    private struct FileStatus
    {
        public int Flags;
        public int Mode;
    }
}
