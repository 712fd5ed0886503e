using System.Numerics;
using Corvane.Engine;
using Corvane.Scripts.Domain;
using R3;

namespace Corvane.Scripts.EngineDelivery.Views;

/// <summary>
/// Each time its object is shown, its children (the confetti pieces) burst out and fall until they have faded;
/// with reduced motion they stay hidden. It looks only on frames after something was shown or hidden, and while
/// the pieces fall.
/// </summary>
public sealed class ConfettiBurst(ComfortChoices comfort) : Component
{
    private const float Gravity = 900f;
    private const float Seconds = 2.6f;

    private readonly System.Random _random = new(20261223);
    private Vector2[] _velocities = [];
    private float[] _spins = [];
    private bool _wasShown;
    private long _shownAt;
    private IDisposable? _frames;
    private IDisposable? _shown;

    protected override void OnCreated()
    {
        _shown = Scene.ActiveChanged.Subscribe(this, static (_, burst) => burst.Watch());
        Watch();
    }

    protected override void OnDestroyed()
    {
        _shown?.Dispose();
        _frames?.Dispose();
    }

    private void Watch() =>
        _frames ??= Observable.EveryUpdate(Clock.Frames).Subscribe(this, static (_, burst) => burst.Step());

    private void Step()
    {
        var shown = SceneObject.ActiveInHierarchy;
        if (shown && !_wasShown)
        {
            Launch();
        }

        _wasShown = shown;

        // Hidden, or shown with every piece faded out: nothing changes until it is shown or hidden again.
        if (!shown || !Fall((float)Clock.Time.GetElapsedTime(_shownAt).TotalSeconds))
        {
            _frames?.Dispose();
            _frames = null;
        }
    }

    /// <summary>Places the pieces <paramref name="t"/> seconds into the burst; false once they have all faded.</summary>
    private bool Fall(float t)
    {
        var pieces = SceneObject.Children;
        var still = comfort.ReducedMotion;
        for (var i = 0; i < pieces.Count && i < _velocities.Length; i++)
        {
            var v = _velocities[i];
            pieces[i].Offset = new Vector2(v.X * t, (v.Y * t) + (0.5f * Gravity * t * t));
            pieces[i].Scale = 0.6f + (0.4f * MathF.Abs(MathF.Sin(_spins[i] * t)));
            pieces[i].Tint = Color.White.WithAlpha(still ? 0f : Math.Clamp(1f - ((t - (Seconds * 0.6f)) / (Seconds * 0.4f)), 0f, 1f));
        }

        return t < Seconds;
    }

    private void Launch()
    {
        _shownAt = Clock.Time.GetTimestamp();
        var count = SceneObject.Children.Count;
        _velocities = new Vector2[count];
        _spins = new float[count];
        for (var i = 0; i < count; i++)
        {
            var angle = (float)((_random.NextDouble() * Math.PI) + Math.PI);
            var speed = 500f + ((float)_random.NextDouble() * 700f);
            _velocities[i] = new Vector2(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed);
            _spins[i] = 3f + ((float)_random.NextDouble() * 6f);
        }
    }
}
