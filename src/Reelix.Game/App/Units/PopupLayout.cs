namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>Measures every popup's panel shares.</summary>
internal static class PopupLayout
{
    /// <summary>Where a full-width button of a popup's panel starts.</summary>
    public const float ButtonLeft = 60f;
}
