using R3;

namespace Corvane.Engine;

/// <summary>
/// The one clock of a scene: a manual <see cref="TimeProvider"/> for timers and an R3 <see cref="FrameProvider"/>
/// for every-frame streams, both advanced by the host once per frame on the main thread, both dead with the scene.
/// </summary>
public sealed class SceneClock : IDisposable
{
    private readonly ManualTimeProvider _time;
    private readonly SceneFrameProvider _frames;

    public SceneClock(Action<Exception>? onError = null)
    {
        _time = new ManualTimeProvider(onError);
        _frames = new SceneFrameProvider(onError);
    }

    public TimeProvider Time => _time;

    public FrameProvider Frames => _frames;

    /// <summary>Scene time since the scene loaded.</summary>
    public TimeSpan Elapsed => _time.Elapsed;

    /// <summary>Timers still waiting to fire plus every-frame items still running; zero once the scene is gone.</summary>
    public int LiveTimers => _time.ActiveTimerCount;

    public int LiveFrameItems => _frames.ActiveItemCount;

    /// <summary>Scene time until the next timer falls due, or null when no timer is set.</summary>
    public TimeSpan? UntilNextTimer => _time.UntilNextDue;

    public bool IsDisposed => _time.IsDisposed;

    /// <summary>Advances time by <paramref name="delta"/>, firing due timers, then runs one frame.</summary>
    public void Advance(TimeSpan delta)
    {
        _time.Advance(delta);
        _frames.Tick();
    }

    public void Dispose()
    {
        _time.Dispose();
        _frames.Dispose();
    }
}
