using Corvane.Engine;
using Corvane.Scripts.Domain;
using R3;

namespace Corvane.Scripts.EngineDelivery.Views;

/// <summary>
/// Each time its object is shown: fades the overlay in and lets the panel grow in with a small overshoot; with
/// reduced motion the panel only fades in. It looks only on frames after something was shown or hidden, and
/// while it animates.
/// </summary>
/// <param name="overlay">Faded in; none when the object has no overlay.</param>
/// <param name="panel">Grown in; none when the object has no panel.</param>
public sealed class AppearOnShow(SceneObject? overlay, SceneObject? panel, ComfortChoices comfort) : Component
{
    private const float FadeSeconds = 0.15f;
    private const float GrowSeconds = 0.25f;

    private bool _wasShown;
    private long _shownAt;
    private bool _animating;
    private IDisposable? _frames;
    private IDisposable? _shown;

    protected override void OnCreated()
    {
        _shown = Scene.ActiveChanged.Subscribe(this, static (_, appear) => appear.Watch());
        Watch();
    }

    protected override void OnDestroyed()
    {
        _shown?.Dispose();
        _frames?.Dispose();
    }

    private void Watch() =>
        _frames ??= Observable.EveryUpdate(Clock.Frames).Subscribe(this, static (_, appear) => appear.Step());

    private void Step()
    {
        Look();

        // Nothing changes until the object is shown or hidden again.
        if (!_animating || !_wasShown)
        {
            _frames?.Dispose();
            _frames = null;
        }
    }

    private void Look()
    {
        var shown = SceneObject.ActiveInHierarchy;
        if (shown && !_wasShown)
        {
            _shownAt = Clock.Time.GetTimestamp();
            _animating = true;
        }

        _wasShown = shown;
        if (!_animating || !shown)
        {
            return;
        }

        var seconds = (float)Clock.Time.GetElapsedTime(_shownAt).TotalSeconds;
        if (overlay is not null)
        {
            overlay.Tint = Color.White.WithAlpha(Math.Clamp(seconds / FadeSeconds, 0f, 1f));
        }

        if (panel is not null)
        {
            var grow = comfort.ReducedMotion ? 1f : Math.Clamp(seconds / GrowSeconds, 0f, 1f);
            panel.Scale = 0.8f + (0.2f * Easing.OutBack(grow));
            panel.Tint = Color.White.WithAlpha(Math.Clamp(seconds / FadeSeconds, 0f, 1f));
        }

        _animating = seconds < GrowSeconds;
    }
}
