using System.Globalization;
using System.Text;
using System.Text.Unicode;

namespace Corvane.Engine;

/// <summary>
/// Preferences kept in one JSON file, rewritten whole at every change (<see cref="AtomicFile"/>). A damaged file gives
/// up only what is damaged: every value that can still be read is kept, the original is copied aside once per damage
/// and reported once. A file with nothing to read is moved aside and the store starts empty. A file behind a symbolic
/// link is rewritten where the link points; a read-only file, or a folder that cannot be written, keeps the values
/// for the session.
/// </summary>
public sealed class FilePreferences : IPreferences
{
    /// <summary>Larger files are not preferences of ours; they are kept aside rather than read.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    private const string BackupMarker = ".corrupt-";

    private readonly EngineLog _log;
    private readonly PreferenceValues _values;
    private bool _saveFailureReported;
    private bool _neverOverwrite;
    private string? _readOnlyMode;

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

        // Removed first, so a key spelt otherwise in the file is written as the game spells it.
        _values.Ints.Remove(key);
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

        _values.Strings.Remove(key);
        _values.Strings[key] = value;
        Save();
    }

    public bool HasKey(string key) => _values.HasKey(key);

    private PreferenceValues Load()
    {
        byte[] content;
        try
        {
            if (!File.Exists(FilePath))
            {
                return new PreferenceValues();
            }

            content = BoundedFile.ReadRegular(FilePath, MaxFileBytes).ToArray();
            _readOnlyMode = ReadOnlyMode(FilePath);
        }
        catch (InvalidDataException error)
        {
            KeepAside($"it is {error.Message}");
            return new PreferenceValues();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Preferences file {FilePath} cannot be read ({error.Message}); the game starts with empty preferences and will not overwrite it.");
            _neverOverwrite = true;
            BackupPath = FilePath;
            return new PreferenceValues();
        }

        var body = content.AsSpan(content.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0);
        if (body.IsEmpty)
        {
            KeepAside("it is empty");
            return new PreferenceValues();
        }

        string? encodingFault = null;
        if (!Utf8.IsValid(body))
        {
            try
            {
                JsonFileBytes.Utf8Body(content);
            }
            catch (InvalidDataException error)
            {
                encodingFault = $"it is {error.Message}";
            }

            body = Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(body));
        }

        var notes = new List<string>();
        var values = PreferencesReader.Read(body, encodingFault is not null, notes, out var syntaxFault);
        var fault = encodingFault ?? syntaxFault;
        if (values is null || (fault is not null && values.Count == 0))
        {
            KeepAside(fault ?? "it holds no preferences object");
            return new PreferenceValues();
        }

        if (fault is not null || notes.Count > 0)
        {
            KeepCopy(content, fault, notes, values.Count);
        }

        return values;
    }

    private string NewBackupPath() => string.Create(CultureInfo.InvariantCulture, $"{FilePath}{BackupMarker}{DateTime.UtcNow:yyyyMMdd-HHmmss}");

    /// <summary>A copy of the same damaged file kept at an earlier start, so each damage is kept once.</summary>
    private string? EarlierCopy(byte[] content)
    {
        var folder = Path.GetDirectoryName(FilePath)!;
        foreach (var candidate in Directory.EnumerateFiles(folder, Path.GetFileName(FilePath) + BackupMarker + "*"))
        {
            if (new FileInfo(candidate).Length == content.Length && File.ReadAllBytes(candidate).AsSpan().SequenceEqual(content))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>Some values could not be read: the original is copied aside before the first save rewrites the file with the others.</summary>
    private void KeepCopy(byte[] content, string? fault, List<string> notes, int kept)
    {
        const int Listed = 10;
        var what = string.Join("; ", notes.Take(Listed)) + (notes.Count > Listed ? $"; and {notes.Count - Listed} more" : string.Empty);
        var damage = fault is null ? what : $"{fault}; {kept} values could still be read" + (what.Length > 0 ? $"; {what}" : string.Empty);
        try
        {
            var earlier = EarlierCopy(content);
            var backup = earlier ?? NewBackupPath();
            if (earlier is null)
            {
                File.Copy(FilePath, backup, overwrite: true);
            }

            BackupPath = backup;
            var where = earlier is null ? $"the original was kept as {backup}" : $"the original is the copy kept at an earlier start, {backup}";
            _log.Warning($"Preferences file {FilePath}: {damage}. Every value that could be read is kept and will be saved without the damage; {where}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            BackupPath = FilePath;
            _neverOverwrite = true;
            _log.Warning($"Preferences file {FilePath}: {damage}. The values that could be read are kept for this session, and as no copy of the file can be made ({error.Message}) it will not be overwritten.");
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
            _neverOverwrite = true;
            _log.Warning($"Preferences file {FilePath} is unreadable: {fault}, and it cannot be moved aside ({error.Message}). The game starts with empty preferences and will not overwrite it.");
        }
    }

    /// <summary>The mode of a file its owner has made read-only (as "0444"), or null when it may be written.</summary>
    private static string? ReadOnlyMode(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return File.GetAttributes(path).HasFlag(FileAttributes.ReadOnly) ? "read-only" : null;
        }

        var mode = File.GetUnixFileMode(path);
        return mode.HasFlag(UnixFileMode.UserWrite) ? null : "mode " + Convert.ToString((int)mode, 8).PadLeft(4, '0');
    }

    /// <summary>Where a save goes: through a symbolic link to the file it points to, so the link stays.</summary>
    private string WriteTarget()
    {
        if (new FileInfo(FilePath).LinkTarget is null)
        {
            return FilePath;
        }

        return Path.GetFullPath(File.ResolveLinkTarget(FilePath, returnFinalTarget: true)!.FullName);
    }

    private void Save()
    {
        if (_neverOverwrite)
        {
            // The original could not be moved or copied aside: never overwrite what we could not read.
            return;
        }

        if (_readOnlyMode is not null)
        {
            if (!_saveFailureReported)
            {
                _saveFailureReported = true;
                _log.Warning($"Preferences file {FilePath} is read-only ({_readOnlyMode}), so it is not overwritten; changes are kept for this session only.");
            }

            return;
        }

        try
        {
            AtomicFile.Write(WriteTarget(), stream => PreferencesWriter.Write(stream, _values), BeforeReplace);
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
