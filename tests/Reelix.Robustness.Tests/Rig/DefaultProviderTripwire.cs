using R3;

namespace Reelix.Robustness.Tests.Rig;

/// <summary>
/// Replaces R3's process-wide default time and frame providers with ones that only count. Game code must put
/// every timer and frame stream on its scene's clock; anything that reaches a default would outlive its scene
/// (and run on real time), so the runs require both counts to stay at zero.
/// </summary>
public static class DefaultProviderTripwire
{
    private static readonly Lazy<(CountingTimeProvider Time, CountingFrameProvider Frames)> Installed = new(() =>
    {
        var time = new CountingTimeProvider();
        var frames = new CountingFrameProvider();
        ObservableSystem.DefaultTimeProvider = time;
        ObservableSystem.DefaultFrameProvider = frames;
        return (time, frames);
    });

    public static void Install() => _ = Installed.Value;

    /// <summary>Timers and frame items put on the defaults since the process started.</summary>
    public static int Uses
    {
        get
        {
            var (time, frames) = Installed.Value;
            return time.TimersCreated + frames.Registered;
        }
    }

    private sealed class CountingTimeProvider : TimeProvider
    {
        private int _timersCreated;

        public int TimersCreated => Volatile.Read(ref _timersCreated);

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            Interlocked.Increment(ref _timersCreated);
            return new IdleTimer();
        }
    }

    private sealed class IdleTimer : ITimer
    {
        public bool Change(TimeSpan dueTime, TimeSpan period) => true;

        public void Dispose()
        {
        }

        public ValueTask DisposeAsync() => ValueTask.CompletedTask;
    }

    private sealed class CountingFrameProvider : FrameProvider
    {
        private int _registered;

        public int Registered => Volatile.Read(ref _registered);

        public override long GetFrameCount() => 0;

        public override void Register(IFrameRunnerWorkItem callback) => Interlocked.Increment(ref _registered);
    }
}
