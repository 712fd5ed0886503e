namespace Corvane.Testing;

/// <summary>The headless host's window: keeps the fullscreen state it was set to and every request, in order.</summary>
public sealed class RecordingWindowControls : IWindowControls
{
    private readonly List<bool> _requests = [];

    public bool IsFullscreen { get; private set; }

    /// <summary>The argument of every <see cref="SetFullscreen"/> call.</summary>
    public IReadOnlyList<bool> Requests => _requests;

    public void SetFullscreen(bool fullscreen)
    {
        _requests.Add(fullscreen);
        IsFullscreen = fullscreen;
    }
}
