using System.Diagnostics;
using System.Globalization;

namespace Reelix.Benchmarks;

/// <summary>
/// Processor use of the menu left standing, the game started normally (no frame limit) against the bare loop capped
/// at the same rate (<c>Reelix.BareWindow standing</c>), each in its own child process, taking turns: the processor
/// time each uses from 5 s after its start over the next <c>seconds</c>. Needs a display.
/// </summary>
public static class StandingMenu
{
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(5);

    public static int Run(int seconds, int rounds)
    {
        var length = TimeSpan.FromSeconds(seconds);
        var bare = new List<double>();
        var game = new List<double>();
        for (var round = 0; round < rounds; round++)
        {
            bare.Add(Measure("Reelix.BareWindow.dll", ["standing", (Settle + length + TimeSpan.FromSeconds(5)).TotalSeconds.ToString(CultureInfo.InvariantCulture)], length));
            game.Add(Measure("Reelix.Desktop.dll", [], length));
        }

        var floor = Summary.Of(bare);
        var standing = Summary.Of(game);
        Console.WriteLine($"Processor use while standing {seconds} s (share of one core), {rounds} rounds:");
        Console.WriteLine($"  bare loop, capped   {floor.Format("%", "0.0")}");
        Console.WriteLine($"  game, menu          {standing.Format("%", "0.0")}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  difference of medians: {standing.Median - floor.Median:0.0} points of one core"));
        return 0;
    }

    private static double Measure(string program, string[] arguments, TimeSpan length)
    {
        var home = Path.Combine(Path.GetTempPath(), "reelix-standing-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(home);
        var start = Child.StartInfo(program, arguments);
        Child.UseHome(start, home);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        _ = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        try
        {
            Thread.Sleep(Settle);
            process.Refresh();
            var before = process.TotalProcessorTime;
            var clock = Stopwatch.StartNew();
            Thread.Sleep(length);
            process.Refresh();
            var used = process.TotalProcessorTime - before;
            if (process.HasExited)
            {
                throw new InvalidOperationException($"{program} ended before the measurement did.");
            }

            return 100.0 * used.TotalMilliseconds / clock.Elapsed.TotalMilliseconds;
        }
        finally
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit();
            }

            Directory.Delete(home, recursive: true);
        }
    }
}
