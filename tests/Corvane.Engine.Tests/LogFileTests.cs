using System.Text.RegularExpressions;

namespace Corvane.Engine.Tests;

public sealed partial class LogFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string LogPath => _folder.File("game.log");

    [Fact]
    public void The_file_is_rotated_at_its_size_keeps_whole_lines_and_only_the_newest_rotated_files()
    {
        File.WriteAllText(LogPath, "the previous run\n");
        const int cap = 4096;
        using (var log = new EngineLog(null, LogPath, cap))
        {
            for (var i = 0; i < 400; i++)
            {
                log.Info($"line {i:000} ñandú");
            }
        }

        var files = Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(["game.log", "game.log.1", "game.log.2"], files);
        var all = new[] { LogPath + ".2", LogPath + ".1", LogPath }.SelectMany(File.ReadAllLines).ToList();
        Assert.All(files, name => Assert.InRange(new FileInfo(_folder.File(name!)).Length, 1, cap));
        Assert.All(all, line => Assert.Matches(WholeLine(), line));

        // The newest lines survive, in order and without a gap; the oldest went with the dropped files.
        var numbers = all.Select(line => int.Parse(WholeLine().Match(line).Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(399, numbers[^1]);
        Assert.Equal(Enumerable.Range(numbers[0], numbers.Count), numbers);
    }

    [Fact]
    public void The_previous_runs_file_is_kept_as_the_first_rotated_one()
    {
        File.WriteAllText(LogPath, "the previous run\n");

        using (var log = new EngineLog(null, LogPath))
        {
            log.Info("this run");
        }

        Assert.Equal("the previous run\n", File.ReadAllText(LogPath + ".1"));
        Assert.EndsWith("[info] this run", File.ReadAllText(LogPath).TrimEnd(), StringComparison.Ordinal);
    }

    [Fact]
    public void Detail_lines_go_to_the_file_and_the_stream_but_not_to_the_console()
    {
        using var console = new StringWriter();
        var streamed = new List<string>();
        using (var log = new EngineLog(console, LogPath))
        {
            log.MessageReceivedThreaded += (message, _, _) => streamed.Add(message);
            log.Detail("la categoria es Art");
            log.Info("shown");
        }

        Assert.DoesNotContain("la categoria es", console.ToString(), StringComparison.Ordinal);
        Assert.Contains("[info] shown", console.ToString(), StringComparison.Ordinal);
        Assert.Contains("[info] la categoria es Art", File.ReadAllText(LogPath), StringComparison.Ordinal);
        Assert.Equal(["la categoria es Art", "shown"], streamed);
    }

    [Fact]
    public void A_full_disk_gives_up_the_file_with_one_console_warning_and_logging_goes_on()
    {
        if (!File.Exists("/dev/full"))
        {
            return;
        }

        var full = _folder.File("full.log");
        File.CreateSymbolicLink(full, "/dev/full");
        using var console = new StringWriter();
        using (var log = new EngineLog(console, full))
        {
            for (var i = 0; i < 100; i++)
            {
                log.Info($"line {i}");
            }

            log.Warning("still logging");
            Assert.Equal(100, log.InfoCount);

            // A message that points a person to the file must no longer point there.
            Assert.False(log.FileWritten);
        }

        var lines = console.ToString().Split('\n');
        Assert.Single(lines, line => line.Contains($"the log file {full} can no longer be written", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.EndsWith("[warning] still logging", StringComparison.Ordinal));
    }

    public void Dispose() => _folder.Dispose();

    [GeneratedRegex(@"^\d\d:\d\d:\d\d\.\d{3} \[info\] line (\d{3}) ñandú$")]
    private static partial Regex WholeLine();
}
