using System.Globalization;
using System.Text.Json;

namespace Corvane.Engine;

/// <summary>
/// Preferences kept in one JSON file, rewritten whole at every change (<see cref="AtomicFile"/>). A file that
/// cannot be read is kept aside as a backup, reported once, and the store starts empty; a file with some values that cannot be kept keeps the others, and a
/// copy of the original is kept aside; a folder that cannot be written keeps the values for the session.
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

    /// <summary>Where the original file was kept at start: moved there when unreadable, copied there when some values were dropped.</summary>
    public string? BackupPath { get; private set; }

    /// <summary>Runs after the temporary file is written and before it replaces the old one (fault injection in tests).</summary>
    internal Action<string>? BeforeReplace { get; set; }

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
        string fault;
        try
        {
            if (!File.Exists(FilePath))
            {
                return new PreferenceValues();
            }

            var text = JsonFileBytes.Read(FilePath, MaxFileBytes);
            if (text.IsEmpty)
            {
                fault = "it is empty";
            }
            else
            {
                using var document = JsonDocument.Parse(text);
                var dropped = new List<string>();
                if (PreferencesReader.Read(document.RootElement, dropped) is { } values)
                {
                    if (dropped.Count > 0)
                    {
                        KeepCopy(dropped);
                    }

                    return values;
                }

                fault = "it holds no preferences object";
            }
        }
        catch (JsonException error)
        {
            fault = $"it is not valid JSON (line {error.LineNumber + 1}, position {error.BytePositionInLine + 1})";
        }
        catch (InvalidDataException error)
        {
            fault = $"it is {error.Message}";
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

    private string NewBackupPath() => string.Create(CultureInfo.InvariantCulture, $"{FilePath}.corrupt-{DateTime.UtcNow:yyyyMMdd-HHmmss}");

    /// <summary>Some values were dropped: the original is copied aside before the first save rewrites the file without them.</summary>
    private void KeepCopy(List<string> dropped)
    {
        const int Listed = 10;
        var what = string.Join("; ", dropped.Take(Listed)) + (dropped.Count > Listed ? $"; and {dropped.Count - Listed} more" : string.Empty);
        var backup = NewBackupPath();
        try
        {
            File.Copy(FilePath, backup, overwrite: true);
            BackupPath = backup;
            _log.Warning($"Preferences file {FilePath}: {what}. Those values are dropped and every other one is kept; the original was kept as {backup}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            BackupPath = FilePath;
            _saveFailureReported = true;
            _log.Warning($"Preferences file {FilePath}: {what}. Those values are dropped for this session, and as no copy of the file can be made ({error.Message}) it will not be overwritten.");
        }
    }

    private void KeepAside(string fault)
    {
        var backup = NewBackupPath();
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

        try
        {
            AtomicFile.Write(FilePath, stream => PreferencesWriter.Write(stream, _values), BeforeReplace);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!_saveFailureReported)
            {
                _saveFailureReported = true;
                _log.Warning($"Preferences cannot be saved to {FilePath} ({error.Message}); changes are kept for this session only.");
            }
        }
    }
}
