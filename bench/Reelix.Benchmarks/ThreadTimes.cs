using System.Globalization;

namespace Reelix.Benchmarks;

/// <summary>
/// The processor time a running process uses, to the nanosecond: each of its threads' time on a processor from
/// <c>/proc/PID/task/TID/schedstat</c>, summed. The process's own total (<c>/proc/PID/stat</c>) counts in 10 ms
/// ticks, too coarse for a program that waits. Sampled often, so a thread that ends between samples loses at most
/// the work of its last interval.
/// </summary>
internal sealed class ThreadTimes(int processId)
{
    private readonly Dictionary<int, long> _first = [];
    private readonly Dictionary<int, long> _latest = [];

    /// <summary>Nanoseconds used since the first sample, over every thread seen.</summary>
    public long Used
    {
        get
        {
            long used = 0;
            foreach (var (thread, latest) in _latest)
            {
                used += latest - _first.GetValueOrDefault(thread);
            }

            return used;
        }
    }

    /// <summary>Reads every thread once; the first call sets the start, threads first seen later count from zero.</summary>
    public void Sample()
    {
        var starting = _latest.Count == 0;
        foreach (var folder in Directory.EnumerateDirectories($"/proc/{processId}/task"))
        {
            if (!int.TryParse(Path.GetFileName(folder), NumberStyles.None, CultureInfo.InvariantCulture, out var thread) || Read(folder) is not { } onCpu)
            {
                continue;
            }

            if (starting)
            {
                _first[thread] = onCpu;
            }

            _latest[thread] = onCpu;
        }
    }

    private static long? Read(string folder)
    {
        try
        {
            var text = File.ReadAllText(Path.Combine(folder, "schedstat"));
            var end = text.IndexOf(' ', StringComparison.Ordinal);
            return long.Parse(end < 0 ? text : text[..end], NumberStyles.None, CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            // The thread ended between listing and reading.
            return null;
        }
    }
}
