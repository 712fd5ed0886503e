using System.Globalization;
using System.Text.Json;

namespace Corvane.Engine;

/// <summary>
/// Preferences kept in one JSON file, rewritten atomically (temporary file in the same folder, flushed to disk,
/// then renamed over the old one) at every change. A file that cannot be read is kept aside as a backup,
/// reported once, and the store starts empty; a folder that cannot be written keeps the values for the session.
/// </summary>
public sealed class FilePreferences : IPreferences
{
    /// <summary>Larger files are not preferences of ours; they are kept aside rather than read.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    private readonly EngineLog _log;
    private readonly PreferenceValues _values;
    private bool _saveFailureReported;

    public FilePreferences(string filePath, EngineLog log)
    {
        FilePath = Path.GetFullPath(filePath);
        _log = log;
        _values = Load();
    }

    public string FilePath { get; }

    /// <summary>Where an unreadable file was moved to, when that happened at start.</summary>
    public string? BackupPath { get; private set; }

    /// <summary>Runs after the temporary file is written and before it replaces the old one (fault injection in tests).</summary>
    internal Action<string>? BeforeReplace { get; set; }

    /// <summary>The user's preferences file: <c>$XDG_CONFIG_HOME</c> or <c>~/.config</c>, then <c>reelix/preferences.json</c>.</summary>
    public static string DefaultPath()
    {
        var configHome = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrWhiteSpace(configHome) || !Path.IsPathRooted(configHome))
        {
            configHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        }

        return Path.Combine(configHome, "reelix", "preferences.json");
    }

    public int GetInt(string key) => _values.GetInt(key);

    public void SetInt(string key, int value)
    {
        if (_values.Ints.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        _values.Ints[key] = value;
        Save();
    }

    public string GetString(string key) => _values.GetString(key);

    public void SetString(string key, string value)
    {
        value ??= string.Empty;
        if (_values.Strings.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        _values.Strings[key] = value;
        Save();
    }

    public bool HasKey(string key) => _values.HasKey(key);

    private PreferenceValues Load()
    {
        string? fault;
        try
        {
            var info = new FileInfo(FilePath);
            if (!info.Exists)
            {
                return new PreferenceValues();
            }

            if (info.Length > MaxFileBytes)
            {
                fault = $"it is larger than {MaxFileBytes} bytes";
            }
            else if (info.Length == 0)
            {
                fault = "it is empty";
            }
            else
            {
                var loaded = JsonSerializer.Deserialize(File.ReadAllBytes(FilePath), PreferencesJsonContext.Default.PreferenceValues);
                if (loaded is not null)
                {
                    return Sanitized(loaded);
                }

                fault = "it holds no preferences object";
            }
        }
        catch (JsonException error)
        {
            fault = $"it is not valid JSON (line {error.LineNumber + 1}, position {error.BytePositionInLine + 1})";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Preferences file {FilePath} cannot be read ({error.Message}); the game starts with empty preferences and will not overwrite it.");
            _saveFailureReported = true;
            BackupPath = FilePath;
            return new PreferenceValues();
        }

        KeepAside(fault);
        return new PreferenceValues();
    }

    private void KeepAside(string fault)
    {
        var backup = string.Create(CultureInfo.InvariantCulture, $"{FilePath}.corrupt-{DateTime.UtcNow:yyyyMMdd-HHmmss}");
        try
        {
            File.Move(FilePath, backup, overwrite: true);
            BackupPath = backup;
            _log.Warning($"Preferences file {FilePath} is unreadable: {fault}. It was kept as {backup}; the game starts with empty preferences.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            BackupPath = FilePath;
            _saveFailureReported = true;
            _log.Warning($"Preferences file {FilePath} is unreadable: {fault}, and it cannot be moved aside ({error.Message}). The game starts with empty preferences and will not overwrite it.");
        }
    }

    private void Save()
    {
        if (_saveFailureReported && BackupPath == FilePath)
        {
            // The original could not be moved aside: never overwrite what we could not read.
            return;
        }

        var temporary = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, _values, PreferencesJsonContext.Default.PreferenceValues);
                stream.Flush(flushToDisk: true);
            }

            BeforeReplace?.Invoke(temporary);
            File.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            if (!_saveFailureReported)
            {
                _saveFailureReported = true;
                _log.Warning($"Preferences cannot be saved to {FilePath} ({error.Message}); changes are kept for this session only.");
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: the old file is intact either way.
        }
    }

    private static PreferenceValues Sanitized(PreferenceValues loaded)
    {
        var clean = new PreferenceValues();
        foreach (var (key, value) in loaded.Ints ?? [])
        {
            clean.Ints[key] = value;
        }

        foreach (var (key, value) in loaded.Strings ?? [])
        {
            clean.Strings[key] = value ?? string.Empty;
        }

        return clean;
    }
}
