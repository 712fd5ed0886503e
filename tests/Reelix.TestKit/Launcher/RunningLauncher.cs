using System.Diagnostics;
using System.Text;

namespace Reelix.Testing;

/// <summary>A launcher child process that runs while the test goes on: its output as it comes, signals, its end.</summary>
public sealed class RunningLauncher : IDisposable
{
    private readonly Process _process;
    private readonly TimeSpan _patience;
    private readonly StringBuilder _output = new();
    private readonly StringBuilder _errors = new();
    private readonly Lock _gate = new();

    public RunningLauncher(ProcessStartInfo start, TimeSpan patience)
    {
        _patience = patience;
        _process = new Process { StartInfo = start, EnableRaisingEvents = true };
        _process.OutputDataReceived += (_, line) => Append(_output, line.Data);
        _process.ErrorDataReceived += (_, line) => Append(_errors, line.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        Exited = _process.WaitForExitAsync();
    }

    public int Id => _process.Id;

    /// <summary>Completes when the process has ended.</summary>
    public Task Exited { get; }

    public string Output
    {
        get
        {
            lock (_gate)
            {
                return _output.ToString();
            }
        }
    }

    /// <summary>Waits until a line of standard output holds <paramref name="text"/>; false if the process ends first.</summary>
    public bool WaitForOutput(string text)
    {
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < _patience)
        {
            if (Output.Contains(text, StringComparison.Ordinal))
            {
                return true;
            }

            if (Exited.IsCompleted)
            {
                return Output.Contains(text, StringComparison.Ordinal);
            }

            Thread.Sleep(50);
        }

        throw new TimeoutException($"The launcher wrote no \"{text}\" within {_patience.TotalSeconds} s:\n{Output}");
    }

    /// <summary>Sends a signal by name ("INT", "TERM") as the shell's kill would.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-" + name, Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    public (int ExitCode, string Output, string Errors) WaitForExit()
    {
        if (!_process.WaitForExit(_patience))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The launcher did not exit within {_patience.TotalSeconds} s.");
        }

        // Drains the asynchronous readers.
        _process.WaitForExit();
        lock (_gate)
        {
            return (_process.ExitCode, _output.ToString(), _errors.ToString());
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }

        _process.Dispose();
    }

    private void Append(StringBuilder text, string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (_gate)
        {
            text.Append(line).Append('\n');
        }
    }
}
