using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>
/// The one rule for the game's own data files: only a regular file is opened (links are followed to it). A named
/// pipe would hang the open until someone writes to it, and a device such as /dev/zero reads without end or swallows
/// what is written, so neither is ever opened; bounded reads go through <see cref="ReadBounded"/>.
/// </summary>
public static class RegularFile
{
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;

    /// <summary>
    /// Throws when <paramref name="path"/> names something other than a regular file; a path that names nothing
    /// passes (it is made at the first write).
    /// </summary>
    /// <exception cref="InvalidDataException">The message completes "the file is …" ("a named pipe (FIFO), not a regular file").</exception>
    public static void Require(string path)
    {
        if (OtherKind(path) is { } kind)
        {
            throw new InvalidDataException($"{kind}, not a regular file");
        }
    }

    /// <summary>At most <paramref name="maxBytes"/> bytes of a regular file; a larger file or another kind of file is a fault.</summary>
    /// <exception cref="InvalidDataException">The file is not a regular file, or is larger than <paramref name="maxBytes"/>.</exception>
    public static ReadOnlyMemory<byte> ReadBounded(string path, long maxBytes)
    {
        Require(path);
        return JsonFileBytes.ReadBounded(path, maxBytes);
    }

    /// <summary>What <paramref name="path"/> is when it is not a regular file ("a directory", "a named pipe (FIFO)", …); null otherwise.</summary>
    public static string? OtherKind(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (OperatingSystem.IsWindows())
        {
            return Directory.Exists(path) ? "a directory" : null;
        }

        // The runtime's own portable stat, whose layout is the same on every Unix; the type bits are those of POSIX.
        if (Stat(path, out var status) != 0)
        {
            return null;
        }

        return (status.Mode & TypeMask) switch
        {
            RegularType => null,
            0x4000 => "a directory",
            0x1000 => "a named pipe (FIFO)",
            0x2000 => "a character device",
            0x6000 => "a block device",
            0xC000 => "a socket",
            _ => "not a file",
        };
    }

    // A plain import: the generated kind would need unsafe code in the whole engine for one call.
#pragma warning disable SYSLIB1054
    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out NativeFileStatus status);
#pragma warning restore SYSLIB1054

    // Only the mode is read; the size leaves room for the fields after it.
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct NativeFileStatus
    {
        [FieldOffset(4)]
        public int Mode;
    }
}
