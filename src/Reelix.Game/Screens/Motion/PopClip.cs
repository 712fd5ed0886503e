using Corvane.Engine;
using Corvane.Scripts.Domain;

namespace Corvane.Scripts.EngineDelivery.Views;

/// <summary>"Pop": one cell swells to 1.25 and back in 300 ms while its glow flashes; with reduced motion only the glow flashes.</summary>
public static class PopClip
{
    public static TweenClip Create(SceneObject? glow, ComfortChoices? comfort) => new(0.3f, (cell, t) =>
    {
        var swell = Easing.Pulse(t);
        cell.Scale = comfort?.ReducedMotion == true ? 1f : 1f + (0.25f * swell);
        if (glow is not null)
        {
            glow.Tint = Color.White.WithAlpha(swell);
        }
    }, Easing.OutQuad);
}
