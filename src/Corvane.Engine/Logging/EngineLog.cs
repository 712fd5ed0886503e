using System.Globalization;

namespace Corvane.Engine;

/// <summary>
/// The engine log: information, warning, error and exception lines to the console and a log file, plus the
/// threaded message stream. Safe to call from any thread. Only warnings and worse are kept in memory, bounded.
/// </summary>
public sealed class EngineLog : IDisposable
{
    private const int KeptEntries = 1000;
    private readonly Lock _gate = new();
    private readonly Queue<LogEntry> _kept = new();
    private readonly TextWriter? _console;
    private readonly StreamWriter? _file;
    private int _infoCount;
    private int _warningCount;
    private int _errorCount;

    /// <param name="console">Where lines are echoed (null: nowhere).</param>
    /// <param name="filePath">A log file to append to (null: none). A file that cannot be opened is reported on the console and skipped.</param>
    public EngineLog(TextWriter? console = null, string? filePath = null)
    {
        _console = console;
        if (filePath is not null)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
                _file = new StreamWriter(filePath, append: false) { AutoFlush = true };
                FilePath = filePath;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                _console?.WriteLine($"[warning] cannot write the log file {filePath}: {error.Message}");
            }
        }
    }

    /// <summary>Raised for every message on the writing thread, after it was written.</summary>
    public event LogMessageHandler? MessageReceivedThreaded;

    public string? FilePath { get; }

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

    private void Write(LogType type, string message, string stackTrace)
    {
        message ??= string.Empty;
        var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:HH:mm:ss.fff} [{Label(type)}] {message}");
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

            _console?.WriteLine(line);
            _file?.WriteLine(line);
            if (type == LogType.Exception && stackTrace.Length > 0)
            {
                _console?.WriteLine(stackTrace);
                _file?.WriteLine(stackTrace);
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

    private static string Label(LogType type) => type switch
    {
        LogType.Log => "info",
        LogType.Warning => "warning",
        LogType.Assert => "assert",
        LogType.Error => "error",
        _ => "exception",
    };
}
