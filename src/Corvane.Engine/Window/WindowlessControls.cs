namespace Corvane.Engine;

/// <summary>For a host that has no window to switch: it is never fullscreen, and asking for it changes nothing.</summary>
public sealed class WindowlessControls : IWindowControls
{
    public bool IsFullscreen => false;

    public void SetFullscreen(bool fullscreen)
    {
    }
}
