using System.Text.Json;
using Corvane.Engine;
using Microsoft.Extensions.Configuration;

namespace Reelix.Desktop.Configuration;

/// <summary>
/// One deployment settings file, read as the game's other data files are: only a regular file, no larger than
/// <see cref="MaxBytes"/>, in UTF-8, its JSON checked before use. A file that fails is named in a warning with its
/// fault (and, for a syntax error, the line) and left out alone: the other settings file still applies.
/// </summary>
internal static class SettingsFile
{
    /// <summary>Settings are a few lines; a larger file is not ours.</summary>
    public const long MaxBytes = 1024 * 1024;

    // As the configuration reader takes it.
    private static readonly JsonDocumentOptions Tolerant = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public static void AddTo(IConfigurationBuilder builder, string path, EngineLog log)
    {
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            return;
        }

        string fault;
        var text = ReadOnlyMemory<byte>.Empty;
        try
        {
            text = JsonFileBytes.Read(path, MaxBytes);
            using (JsonDocument.Parse(text, Tolerant))
            {
            }

            builder.AddJsonStream(new MemoryStream(text.ToArray(), writable: false));
            return;
        }
        catch (InvalidDataException error)
        {
            fault = $"the file is {error.Message}";
        }
        catch (JsonException error)
        {
            fault = $"it is not valid JSON ({JsonFault.Place(text.Span, error)})";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            fault = $"it cannot be read ({error.Message})";
        }

        log.Warning($"The settings file {path} is not used: {fault}. The other settings still apply.");
    }
}
