using static Raylib_cs.Raylib;

namespace Corvane.Engine.Raylib;

/// <summary>
/// Sprite pictures decoded with their mipmap chains on another thread before they are drawn, so their first frame
/// only uploads them. Each picture is taken once; what is never taken is freed with the set.
/// </summary>
internal sealed class PreparedSprites : IDisposable
{
    private readonly Dictionary<string, Decoded> _images = new(StringComparer.Ordinal);

    public static PreparedSprites None { get; } = new();

    public int Count
    {
        get
        {
            lock (_images)
            {
                return _images.Count;
            }
        }
    }

    /// <summary>Decodes each existing PNG of <paramref name="files"/> (the rest are left to the texture cache, which reports them); callable from any thread.</summary>
    public static PreparedSprites Decode(IEnumerable<string> files)
    {
        ArgumentNullException.ThrowIfNull(files);
        var prepared = new PreparedSprites();
        foreach (var file in files)
        {
            if (prepared._images.ContainsKey(file) || !File.Exists(file))
            {
                continue;
            }

            var image = LoadImage(file);
            if (!IsImageValid(image))
            {
                continue;
            }

            ImageMipmaps(ref image);
            prepared._images[file] = new Decoded(image);
        }

        return prepared;
    }

    /// <summary>The set <paramref name="preparing"/> makes, once made; none when making it failed.</summary>
    public static PreparedSprites Await(Task<PreparedSprites> preparing)
    {
        ArgumentNullException.ThrowIfNull(preparing);
        ((IAsyncResult)preparing).AsyncWaitHandle.WaitOne();
        return preparing.IsCompletedSuccessfully ? preparing.Result : None;
    }

    /// <summary>Frees the set <paramref name="preparing"/> makes, whenever it is made.</summary>
    public static void Discard(Task<PreparedSprites>? preparing) =>
        preparing?.ContinueWith(static done => done.Result.Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);

    /// <summary>The decoded picture of <paramref name="file"/>, now the caller's to unload.</summary>
    public bool TryTake(string file, out Raylib_cs.Image image)
    {
        lock (_images)
        {
            var found = _images.Remove(file, out var decoded);
            image = decoded?.Image ?? default;
            return found;
        }
    }

    public void Dispose()
    {
        lock (_images)
        {
            foreach (var decoded in _images.Values)
            {
                UnloadImage(decoded.Image);
            }

            _images.Clear();
        }
    }

    // An object, not raylib's struct, in the map: see the texture cache.
    private sealed record Decoded(Raylib_cs.Image Image);
}
