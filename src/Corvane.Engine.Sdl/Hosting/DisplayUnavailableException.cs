namespace Corvane.Engine.Sdl;

/// <summary>The window could not be opened because there is no usable display.</summary>
public sealed class DisplayUnavailableException : Exception
{
    public DisplayUnavailableException()
        : base(NoDisplayMessage)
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

    /// <summary>What a player reads when no window can be opened: what is missing and what to do, in Spanish and English.</summary>
    public const string NoDisplayMessage =
        "no hay ninguna pantalla disponible; ábrelo desde un escritorio gráfico (X11 o Wayland) o indica cuál usar con DISPLAY o WAYLAND_DISPLAY. " +
        "No display is available; start it from a graphical desktop (X11 or Wayland) or name one with DISPLAY or WAYLAND_DISPLAY.";
}
