namespace Corvane.Analytics.Clients.Delivery;

internal static class FileFault
{
    /// <summary>
    /// A fault of the disk or of what lies at a path (full, read-only, not a regular file, too large), which the
    /// client reports and works around; anything else is a fault of the client.
    /// </summary>
    public static bool Is(Exception exception) => exception is IOException or UnauthorizedAccessException or InvalidDataException;
}
