using R3;

namespace Corvane.Engine;

/// <summary>The every-frame source of one scene: work items run once per frame until they finish or the scene ends.</summary>
public sealed class SceneFrameProvider : FrameProvider, IDisposable
{
    private readonly List<IFrameRunnerWorkItem> _items = [];
    private readonly List<IFrameRunnerWorkItem> _added = [];
    private readonly Action<Exception> _onError;
    private long _frameCount;
    private bool _running;

    public SceneFrameProvider(Action<Exception>? onError = null) => _onError = onError ?? (_ => { });

    public int ActiveItemCount => _items.Count + _added.Count;

    public bool IsDisposed { get; private set; }

    public override long GetFrameCount() => _frameCount;

    public override void Register(IFrameRunnerWorkItem callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (IsDisposed)
        {
            return;
        }

        // Items registered while a frame runs start on the next frame.
        (_running ? _added : _items).Add(callback);
    }

    /// <summary>Runs one frame of every registered item.</summary>
    public void Tick()
    {
        if (IsDisposed)
        {
            return;
        }

        _frameCount++;
        _running = true;
        var kept = 0;
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            var keep = false;
            try
            {
                keep = item.MoveNext(_frameCount);
            }
            catch (Exception error)
            {
                _onError(error);
            }

            if (IsDisposed)
            {
                break;
            }

            if (keep)
            {
                _items[kept++] = item;
            }
        }

        _running = false;
        if (IsDisposed)
        {
            return;
        }

        _items.RemoveRange(kept, _items.Count - kept);
        _items.AddRange(_added);
        _added.Clear();
    }

    public void Dispose()
    {
        IsDisposed = true;
        _items.Clear();
        _added.Clear();
    }
}
