namespace Corvane.Engine.Sdl;

/// <summary>
/// The window could not be opened because there is no usable display. <see cref="Exception.Message"/> says so in
/// English, <see cref="SpanishMessage"/> in Spanish; both say what to do, and end with what the window library
/// reported, when it said anything, for whoever reads the message to help.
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

    private DisplayUnavailableException(string englishMessage, string spanishMessage)
        : base(englishMessage)
    {
        _spanishMessage = spanishMessage;
    }

    public DisplayUnavailableException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    private readonly string? _spanishMessage;

    public string SpanishMessage => _spanishMessage ?? (Message == NoDisplayMessage ? NoDisplaySpanishMessage : Message);

    /// <summary>The no-display messages followed by the window library's own words, e.g. "Couldn't connect to X server".</summary>
    public static DisplayUnavailableException WithReason(string reason) =>
        string.IsNullOrWhiteSpace(reason)
            ? new DisplayUnavailableException()
            : new DisplayUnavailableException($"{NoDisplayMessage} ({reason})", $"{NoDisplaySpanishMessage} ({reason})");
}
