namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>The designer files the live reload watches.</summary>
public enum WatchedAsset
{
    Settings,
    Questions,
    Scene,
    Strips,
}
