namespace Corvane.Engine;

/// <summary>What the game may ask of the window it runs in.</summary>
public interface IWindowControls
{
    bool IsFullscreen { get; }

    /// <summary>Enters or leaves fullscreen; asking for the state the window is already in changes nothing.</summary>
    void SetFullscreen(bool fullscreen);
}
