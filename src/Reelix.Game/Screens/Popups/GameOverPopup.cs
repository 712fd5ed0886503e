using Corvane.Engine;

/// <summary>The game over popup as built: its root and the restart button.</summary>
public sealed record GameOverPopup(SceneObject Root, Button RestartButton);
