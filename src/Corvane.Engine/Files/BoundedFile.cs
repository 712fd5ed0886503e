using System.Buffers;
using System.Globalization;

namespace Corvane.Engine;

/// <summary>
/// Reads a whole file the game keeps its data in, and only a regular one: a named pipe, a device or a socket (also
/// behind a symbolic link) is refused before it is opened, so it can neither hang the start nor fill the memory, and
/// no more than a given size is ever read, even from a file that grows while it is read. Faults are
/// <see cref="InvalidDataException"/>s whose message completes "the file is …"; a missing file or one that may not
/// be read raises the usual <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.
/// </summary>
public static class BoundedFile
{
    /// <summary>At most <paramref name="maxBytes"/> bytes of the regular file at <paramref name="path"/>; more is a fault.</summary>
    public static ReadOnlyMemory<byte> ReadRegular(string path, long maxBytes)
    {
        ArgumentNullException.ThrowIfNull(path);
        RefuseUnlessRegular(path);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1, FileOptions.SequentialScan);

        // The name may have been pointed elsewhere between the look and the opening.
        RefuseUnlessRegular(stream.SafeFileHandle);
        var known = stream.Length;
        if (known > maxBytes)
        {
            throw new InvalidDataException(string.Create(CultureInfo.InvariantCulture, $"{known} bytes, more than the {maxBytes} the game reads"));
        }

        // Sized to the file up front, so a large asset is not copied while it is read.
        using var content = new MemoryStream((int)known);
        var buffer = ArrayPool<byte>.Shared.Rent(64 * 1024);
        try
        {
            int read;
            while ((read = stream.Read(buffer)) > 0)
            {
                if (content.Length + read > maxBytes)
                {
                    throw new InvalidDataException(string.Create(CultureInfo.InvariantCulture, $"longer than the {maxBytes} bytes the game reads"));
                }

                content.Write(buffer, 0, read);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }

        return new ReadOnlyMemory<byte>(content.GetBuffer(), 0, (int)content.Length);
    }

    /// <summary>
    /// What <paramref name="path"/> names when it is something other than a regular file ("a named pipe", "a device",
    /// "a folder", …), also behind a link; null for a regular file, for a name that resolves to nothing, and where
    /// the kind cannot be asked. For a file that is written as well as read: a pipe would hang the opening and a
    /// device would swallow what is written.
    /// </summary>
    public static string? NotRegular(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return UnixFileKind.OfPath(path) is { } kind && kind != UnixFileKind.Regular ? UnixFileKind.Describe(kind) : null;
    }

    /// <summary>Throws when <paramref name="path"/> names something other than a regular file (see <see cref="NotRegular"/>).</summary>
    /// <exception cref="InvalidDataException">The message completes "the file is …".</exception>
    public static void RefuseUnlessRegular(string path)
    {
        if (NotRegular(path) is { } kind)
        {
            throw new InvalidDataException($"{kind}, not a regular file");
        }
    }

    private static void RefuseUnlessRegular(Microsoft.Win32.SafeHandles.SafeFileHandle handle)
    {
        if (UnixFileKind.OfHandle(handle) is { } kind && kind != UnixFileKind.Regular)
        {
            throw new InvalidDataException($"{UnixFileKind.Describe(kind)}, not a regular file");
        }
    }
}
