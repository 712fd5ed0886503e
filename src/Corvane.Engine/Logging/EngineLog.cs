using System.Globalization;

namespace Corvane.Engine;

/// <summary>
/// The engine log: information, warning, error and exception lines to the console and a log file, plus the
/// threaded message stream. Safe to call from any thread. Only warnings and worse are kept in memory, bounded.
/// The file is bounded too: past <see cref="DefaultMaxFileBytes"/> (or the size given) it is rotated, and a file that can no longer be
/// written (a full disk) is given up with one console warning while the game goes on.
/// </summary>
public sealed class EngineLog : IDisposable
{
    /// <summary>The default size of one log file before it is rotated.</summary>
    public const long DefaultMaxFileBytes = 8L * 1024 * 1024;

    /// <summary>Rotated files kept beside the current one (the file's name + ".1" is the newest).</summary>
    public const int RotatedFiles = 2;

    private const int KeptEntries = 1000;
    private readonly Lock _gate = new();
    private readonly Queue<LogEntry> _kept = new();
    private readonly TextWriter? _console;
    private readonly LogFile? _file;
    private int _infoCount;
    private int _warningCount;
    private int _errorCount;

    /// <param name="console">Where lines are echoed (null: nowhere).</param>
    /// <param name="filePath">
    /// The log file (null: none). The previous run's file becomes the first rotated one. A file that cannot be opened
    /// is reported on the console and skipped.
    /// </param>
    /// <param name="maxFileBytes">The size past which the file is rotated.</param>
    public EngineLog(TextWriter? console = null, string? filePath = null, long maxFileBytes = DefaultMaxFileBytes)
    {
        _console = console;
        if (filePath is not null)
        {
            _file = LogFile.Open(filePath, maxFileBytes, RotatedFiles, out var problem);
            if (_file is null)
            {
                _console?.WriteLine($"[warning] cannot write the log file {filePath}: {problem}");
            }
            else
            {
                FilePath = filePath;
            }
        }
    }

    /// <summary>Raised for every message on the writing thread, after it was written.</summary>
    public event LogMessageHandler? MessageReceivedThreaded;

    public string? FilePath { get; }

    /// <summary>Whether the log file still takes lines (false once it was given up, or when there is none).</summary>
    public bool FileWritten
    {
        get
        {
            lock (_gate)
            {
                return _file is { Broken: false };
            }
        }
    }

    public int InfoCount => Volatile.Read(ref _infoCount);

    public int WarningCount => Volatile.Read(ref _warningCount);

    /// <summary>Errors and exceptions written so far.</summary>
    public int ErrorCount => Volatile.Read(ref _errorCount);

    /// <summary>The latest warnings, errors and exceptions (at most a thousand).</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_gate)
            {
                return [.. _kept];
            }
        }
    }

    public void Info(string message) => Write(LogType.Log, message, string.Empty);

    /// <summary>An information line for the log file only: written in bulk, it would drown the console.</summary>
    /// <param name="now">Written to the file at once rather than with the next line: for lines that come at a human pace.</param>
    public void Detail(string message, bool now = false) => Write(LogType.Log, message, string.Empty, toConsole: false, flushDetail: now);

    public void Warning(string message) => Write(LogType.Warning, message, string.Empty);

    public void Error(string message) => Write(LogType.Error, message, Environment.StackTrace);

    public void Exception(Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        Write(LogType.Exception, $"{error.GetType().Name}: {error.Message}", error.StackTrace ?? string.Empty);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
        }
    }

    private void Write(LogType type, string message, string stackTrace, bool toConsole = true, bool flushDetail = false)
    {
        message ??= string.Empty;

        // A log that writes nowhere (a test's, a simulation's) only counts and keeps: no line to make.
        var line = _console is null && _file is null
            ? string.Empty
            : string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:HH:mm:ss.fff} [{Label(type)}] {message}");
        lock (_gate)
        {
            switch (type)
            {
                case LogType.Log:
                    _infoCount++;
                    break;
                case LogType.Warning or LogType.Assert:
                    _warningCount++;
                    break;
                default:
                    _errorCount++;
                    break;
            }

            if (type != LogType.Log)
            {
                if (_kept.Count == KeptEntries)
                {
                    _kept.Dequeue();
                }

                _kept.Enqueue(new LogEntry(type, message, stackTrace));
            }

            if (toConsole)
            {
                _console?.WriteLine(line);
            }

            // A detail line waits in the file's buffer: a bank of questions writes hundreds at once.
            var withTrace = type == LogType.Exception && stackTrace.Length > 0;
            WriteToFile(line, flush: (toConsole || flushDetail) && !withTrace);
            if (withTrace)
            {
                _console?.WriteLine(stackTrace);
                WriteToFile(stackTrace, flush: true);
            }
        }

        var handlers = MessageReceivedThreaded;
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((LogMessageHandler)handler)(message, stackTrace, type);
            }
            catch (Exception)
            {
                // A failing listener must neither break logging nor log about itself (that would loop).
            }
        }
    }

    /// <summary>Under the gate.</summary>
    private void WriteToFile(string text, bool flush)
    {
        if (_file is null || _file.Broken)
        {
            return;
        }

        if (!_file.TryWrite(text, flush, out var problem))
        {
            _console?.WriteLine($"[warning] the log file {FilePath} can no longer be written ({problem}); the log goes on on the console only.");
        }
    }

    private static string Label(LogType type) => type switch
    {
        LogType.Log => "info",
        LogType.Warning => "warning",
        LogType.Assert => "assert",
        LogType.Error => "error",
        _ => "exception",
    };
}
