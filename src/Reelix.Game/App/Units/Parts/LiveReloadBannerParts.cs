using Corvane.Engine;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>The nodes of the live reload's banner across the top.</summary>
public static class LiveReloadBannerParts
{
    public static readonly NodePath Root = new("LiveReloadBanner");
    public static readonly NodePath Text = Root.Child("Text");
}
