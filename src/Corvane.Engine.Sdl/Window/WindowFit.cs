namespace Corvane.Engine.Sdl;

/// <summary>Fits a window to a screen.</summary>
public static class WindowFit
{
    /// <summary>Room left for the window's title bar and frame, which the usable area does not count.</summary>
    public const int FrameAllowance = 40;

    /// <summary>
    /// A window larger than the screen's usable area (less the room its frame takes), scaled down to fit it with its
    /// proportions kept; a smaller one as it is.
    /// </summary>
    public static (int Width, int Height) Fit(int width, int height, int usableWidth, int usableHeight)
    {
        var roomWidth = usableWidth;
        var roomHeight = usableHeight - FrameAllowance;
        if (roomWidth <= 0 || roomHeight <= 0 || (width <= roomWidth && height <= roomHeight))
        {
            return (width, height);
        }

        var scale = Math.Min((double)roomWidth / width, (double)roomHeight / height);
        return (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
    }
}
