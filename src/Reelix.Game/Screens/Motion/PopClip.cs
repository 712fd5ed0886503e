using Corvane.Engine;

namespace Corvane.Scripts.EngineDelivery.Views;

/// <summary>"Pop": one cell swells to 1.25 and back in 300 ms while its glow flashes.</summary>
public static class PopClip
{
    public static TweenClip Create(SceneObject? glow) => new(0.3f, (cell, t) =>
    {
        var swell = Easing.Pulse(t);
        cell.Scale = 1f + (0.25f * swell);
        if (glow is not null)
        {
            glow.Tint = Color.White.WithAlpha(swell);
        }
    }, Easing.OutQuad);
}
