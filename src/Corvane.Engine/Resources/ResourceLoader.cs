using System.Buffers.Binary;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Corvane.Engine;

/// <summary>
/// Loads resources by path relative to the resource root (Assets/Resources next to the game). A path that leaves
/// the root is refused with an error; a missing resource yields nothing; a broken one raises
/// <see cref="AssetLoadException"/> naming the file and the fault.
/// </summary>
public sealed class ResourceLoader
{
    /// <summary>Settings assets larger than this are refused rather than read.</summary>
    public const long MaxAssetBytes = 64L * 1024 * 1024;

    private readonly EngineLog _log;
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);

    public ResourceLoader(string root, EngineLog log)
    {
        Root = Path.GetFullPath(root);
        _log = log;
    }

    /// <summary>The resource folder copied next to the built game.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "Assets", "Resources");

    public string Root { get; }

    /// <summary>The file behind a resource path with the given extension, or null when the path leaves the root.</summary>
    public string? ResolveFile(string path, string extension)
    {
        if (string.IsNullOrWhiteSpace(path) || Path.IsPathRooted(path) || path.Contains('\\', StringComparison.Ordinal) ||
            path.Split('/').Any(segment => segment is ".." or "."))
        {
            _log.Error($"Resource path '{path}' is refused: resource paths are relative to {Root} and may not leave it.");
            return null;
        }

        // The file system would throw on it rather than find nothing.
        if (path.Contains('\0', StringComparison.Ordinal))
        {
            _log.Error($"Resource path '{path.Replace('\0', '?')}' is refused: it holds a null character.");
            return null;
        }

        var full = Path.GetFullPath(Path.Combine(Root, path + extension));
        if (!full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            _log.Error($"Resource path '{path}' is refused: it leaves {Root}.");
            return null;
        }

        return full;
    }

    /// <summary>Loads the JSON settings asset "<paramref name="path"/>.json"; null when it does not exist.</summary>
    /// <param name="content">What the file holds, as its faults call it ("settings", "questions").</param>
    public T? LoadAsset<T>(string path, JsonTypeInfo<T> typeInfo, string content = "settings")
        where T : class
    {
        ArgumentNullException.ThrowIfNull(typeInfo);
        var file = ResolveFile(path, ".json");
        if (file is null || !File.Exists(file))
        {
            return null;
        }

        var text = ReadOnlyMemory<byte>.Empty;
        try
        {
            text = JsonFileBytes.Read(file, MaxAssetBytes);
            return JsonSerializer.Deserialize(text.Span, typeInfo)
                ?? throw new AssetLoadException(file, $"the file holds null instead of its {content}");
        }
        catch (InvalidDataException error)
        {
            throw new AssetLoadException(file, $"the file is {error.Message}", error);
        }
        catch (JsonException error)
        {
            var where = error.Path is { Length: > 1 } jsonPath ? $" at {jsonPath}" : string.Empty;
            throw new AssetLoadException(file, $"invalid {content}{where} ({JsonFault.Place(text.Span, error)}): {JsonFault.Plain(error, typeInfo)}", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new AssetLoadException(file, $"cannot be read: {error.Message}", error);
        }
    }

    /// <summary>The whole text of the text resource "<paramref name="path"/>.txt" (UTF-8), or null when it does not exist.</summary>
    public string? LoadText(string path)
    {
        var file = ResolveFile(path, ".txt");
        if (file is null || !File.Exists(file))
        {
            return null;
        }

        try
        {
            var bytes = BoundedFile.ReadRegular(file, MaxAssetBytes).Span;
            return Encoding.UTF8.GetString(bytes.StartsWith("\uFEFF"u8) ? bytes[3..] : bytes);
        }
        catch (InvalidDataException error)
        {
            _log.Warning($"Text resource {file} cannot be read: the file is {error.Message}.");
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Text resource {file} cannot be read: {error.Message}");
            return null;
        }
    }

    /// <summary>The PNG picture "<paramref name="path"/>.png", or null (with one warning) when it is missing or not a PNG.</summary>
    public Sprite? LoadSprite(string path)
    {
        // Pictures do not change while the game runs; scene reloads ask for the same ones again.
        if (!_sprites.TryGetValue(path, out var sprite))
        {
            sprite = ReadSprite(path);
            _sprites[path] = sprite;
        }

        return sprite;
    }

    private Sprite? ReadSprite(string path)
    {
        var file = ResolveFile(path, ".png");
        if (file is null)
        {
            return null;
        }

        try
        {
            Span<byte> header = stackalloc byte[24];
            using var stream = File.OpenRead(file);
            if (stream.Read(header) < 24 || header[1] != 'P' || header[2] != 'N' || header[3] != 'G')
            {
                ReportOnce(file, $"Sprite {file} is not a PNG picture; it is not shown.");
                return null;
            }

            var width = BinaryPrimitives.ReadInt32BigEndian(header[16..]);
            var height = BinaryPrimitives.ReadInt32BigEndian(header[20..]);
            return new Sprite(path, file, width, height);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            ReportOnce(file, $"Sprite {file} cannot be read ({error.Message}); it is not shown.");
            return null;
        }
    }

    /// <summary>The WAV clip "<paramref name="path"/>.wav", or null (with one warning) when it is missing or not a WAV file.</summary>
    public AudioClip? LoadClip(string path)
    {
        var file = ResolveFile(path, ".wav");
        if (file is null)
        {
            return null;
        }

        try
        {
            var length = WaveHeader.ReadLength(file);
            if (length is null)
            {
                ReportOnce(file, $"Sound {file} is not a PCM WAV file; it stays silent.");
                return null;
            }

            return new AudioClip(path, file, length.Value);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            ReportOnce(file, $"Sound {file} cannot be read ({error.Message}); it stays silent.");
            return null;
        }
    }

    public void RegisterTemplate(Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        _templates[template.Name] = template;
    }

    /// <summary>The template registered under <paramref name="name"/>, or null.</summary>
    public Template? LoadTemplate(string name) => _templates.GetValueOrDefault(name);

    private void ReportOnce(string file, string message)
    {
        if (_reportedMissing.Add(file))
        {
            _log.Warning(message);
        }
    }
}
