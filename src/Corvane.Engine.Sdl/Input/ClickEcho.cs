namespace Corvane.Engine.Sdl;

/// <summary>
/// Recognises a click that arrives twice: some window managers replay the press and release their click-to-focus
/// binding took, a fraction of a millisecond after the real pair, at the same place. A second down/up pair of the
/// same button at the same window point that starts within <see cref="Window"/> of the first pair's end is dropped,
/// both its press and its release; any other event in between makes the next pair count again.
/// </summary>
internal sealed class ClickEcho
{
    /// <summary>
    /// The replayed pair comes a fraction of a millisecond later on an idle machine, several on a busy one; no hand
    /// clicks twice at one point within this (a quick double click is some 60 ms or more apart).
    /// </summary>
    public static readonly TimeSpan Window = TimeSpan.FromMilliseconds(20);

    private (byte Button, float X, float Y, ulong ReleasedNs)? _lastClick;
    private (byte Button, float X, float Y, ulong PressedNs)? _press;
    private bool _droppingPress;

    /// <summary>Whether a press should be dropped as the echo of the click just before it.</summary>
    public bool IsEchoPress(byte button, float x, float y, ulong timestampNs)
    {
        _droppingPress = _lastClick is { } last && last.Button == button && last.X == x && last.Y == y &&
            timestampNs >= last.ReleasedNs && timestampNs - last.ReleasedNs <= (ulong)Window.Ticks * 100;
        _press = _droppingPress ? null : (button, x, y, timestampNs);
        _lastClick = null;
        return _droppingPress;
    }

    /// <summary>Whether a release should be dropped because its press was.</summary>
    public bool IsEchoRelease(byte button, float x, float y, ulong timestampNs)
    {
        if (_droppingPress)
        {
            _droppingPress = false;
            return true;
        }

        _lastClick = _press is { } press && press.Button == button && press.X == x && press.Y == y ? (button, x, y, timestampNs) : null;
        _press = null;
        return false;
    }

    /// <summary>Anything else the player did (a move elsewhere, a key) ends the chance of an echo.</summary>
    public void Interrupt()
    {
        _lastClick = null;
    }
}
