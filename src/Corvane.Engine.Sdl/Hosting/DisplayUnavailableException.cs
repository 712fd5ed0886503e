namespace Corvane.Engine.Sdl;

/// <summary>
/// The window could not be opened because there is no usable display. <see cref="Exception.Message"/> says so in
/// English, <see cref="SpanishMessage"/> in Spanish; both say what to do.
/// </summary>
public sealed class DisplayUnavailableException : Exception
{
    public const string NoDisplayMessage =
        "no display is available. Start it from a graphical desktop (X11 or Wayland); if you are on one, check that DISPLAY or WAYLAND_DISPLAY is set.";

    public const string NoDisplaySpanishMessage =
        "no hay ninguna pantalla disponible. Ábrelo desde un escritorio gráfico (X11 o Wayland); si ya estás en uno, comprueba que DISPLAY o WAYLAND_DISPLAY estén definidas.";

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

    public string SpanishMessage => Message == NoDisplayMessage ? NoDisplaySpanishMessage : Message;
}
