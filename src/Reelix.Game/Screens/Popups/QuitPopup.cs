using Corvane.Engine;

/// <summary>The popup that asks before leaving, as built: its root, the question and its two answers.</summary>
public sealed record QuitPopup(SceneObject Root, Label Text, Button ConfirmExitButton, Button ContinueButton);
