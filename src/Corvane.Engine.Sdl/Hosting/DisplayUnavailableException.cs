namespace Corvane.Engine.Sdl;

/// <summary>
/// The window could not be opened because there is no usable display. <see cref="Exception.Message"/> says so and
/// what to do, and ends with what the window library reported (<see cref="Reason"/>), when it said anything, for
/// whoever reads the message to help. A game says it in its own language from <see cref="Reason"/>.
/// </summary>
public sealed class DisplayUnavailableException : Exception
{
    public const string NoDisplayMessage =
        "no display is available. Start it from a graphical desktop (X11 or Wayland); if you are on one, check that DISPLAY or WAYLAND_DISPLAY is set.";

    public DisplayUnavailableException()
        : this(NoDisplayMessage)
    {
    }

    public DisplayUnavailableException(string message)
        : base(message)
    {
    }

    public DisplayUnavailableException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    private DisplayUnavailableException(string message, string reason)
        : base(message)
    {
        Reason = reason;
    }

    /// <summary>The window library's own words, e.g. "Couldn't connect to X server"; null when it said nothing.</summary>
    public string? Reason { get; }

    /// <summary>The no-display message followed by the window library's own words.</summary>
    public static DisplayUnavailableException WithReason(string reason) =>
        string.IsNullOrWhiteSpace(reason)
            ? new DisplayUnavailableException()
            : new DisplayUnavailableException($"{NoDisplayMessage} ({reason})", reason);
}
