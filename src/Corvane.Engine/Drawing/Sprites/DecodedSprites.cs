namespace Corvane.Engine;

/// <summary>
/// Sprite pictures decoded before they are first drawn (while the window opens, on another thread), so the first
/// frame only uploads them. Each picture is taken once; what was never taken is dropped with the set.
/// </summary>
public sealed class DecodedSprites
{
    private readonly Dictionary<string, SpritePicture> _pictures = new(StringComparer.Ordinal);

    public static DecodedSprites None { get; } = new();

    public int Count
    {
        get
        {
            lock (_pictures)
            {
                return _pictures.Count;
            }
        }
    }

    /// <summary>Decodes each readable picture of <paramref name="files"/> (the others are reported when drawn); callable from any thread.</summary>
    public static DecodedSprites Decode(IEnumerable<string> files)
    {
        ArgumentNullException.ThrowIfNull(files);
        var decoded = new DecodedSprites();
        foreach (var file in files)
        {
            if (!decoded._pictures.ContainsKey(file) && SpritePicture.Decode(file, out _) is { } picture)
            {
                decoded._pictures[file] = picture;
            }
        }

        return decoded;
    }

    /// <summary>The set <paramref name="decoding"/> makes, once made; none when making it failed.</summary>
    public static DecodedSprites Await(Task<DecodedSprites> decoding)
    {
        ArgumentNullException.ThrowIfNull(decoding);
        ((IAsyncResult)decoding).AsyncWaitHandle.WaitOne();
        return decoding.IsCompletedSuccessfully ? decoding.Result : None;
    }

    /// <summary>The picture of <paramref name="file"/>, if it was decoded and not taken yet.</summary>
    public bool TryTake(string file, out SpritePicture? picture)
    {
        lock (_pictures)
        {
            return _pictures.Remove(file, out picture);
        }
    }
}
