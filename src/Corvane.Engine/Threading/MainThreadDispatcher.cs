using System.Collections.Concurrent;
using R3;

namespace Corvane.Engine;

/// <summary>
/// Work posted from any thread runs on the main thread at the start of the next frame, in posting order. A host
/// whose loop sleeps at rest gives a wake-up, called once after the first post since the latest frame began.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> _queue = new();
    private readonly Action<Exception> _onError;
    private readonly Action? _wake;
    private int _wakeSent;

    public MainThreadDispatcher(Action<Exception> onError, Action? wake = null)
    {
        _onError = onError;
        _wake = wake;
    }

    public int PendingCount => _queue.Count;

    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        _queue.Enqueue(work);
        if (_wake is not null && Interlocked.Exchange(ref _wakeSent, 1) == 0)
        {
            _wake();
        }
    }

    /// <summary>Posts <paramref name="work"/>; on the main thread the stream emits once and completes, or completes with the failure.</summary>
    public Observable<Unit> Run(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        return Observable.Create<Unit, (MainThreadDispatcher Dispatcher, Action Work)>((this, work), static (observer, state) =>
        {
            state.Dispatcher.Post(() =>
            {
                try
                {
                    state.Work();
                }
                catch (Exception error)
                {
                    observer.OnCompleted(Result.Failure(error));
                    return;
                }

                observer.OnNext(Unit.Default);
                observer.OnCompleted();
            });
            return Disposable.Empty;
        });
    }

    /// <summary>Runs what was queued when the frame began; work posted meanwhile waits for the next frame.</summary>
    internal void Drain()
    {
        // Work posted from here on wakes the loop again; work posted before is run now.
        Interlocked.Exchange(ref _wakeSent, 0);
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var work); i++)
        {
            try
            {
                work();
            }
            catch (Exception error)
            {
                _onError(error);
            }
        }
    }
}
