using Corvane.Engine;
using Corvane.Presentation.Screens.Question;
using Corvane.Scripts.EngineDelivery.Scenes;

namespace Reelix.Designer.Playtest;

/// <summary>Reads the event file and writes the playtest report.</summary>
internal static class PlaytestCommand
{
    public static string Run(PlaytestOptions options, string resourceRoot, TextWriter progress)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(progress);
        var file = LocalEventFile.Read(options.Source);
        if (file.BrokenLines.Count > 0)
        {
            progress.WriteLine($"{file.Path}: skipped {file.BrokenLines.Count} broken line(s): {string.Join(", ", file.BrokenLines.Take(10))}");
        }

        var threshold = TimeOutAfterSpin(resourceRoot);
        return PlaytestReport.Write(file.Path, PlaytestFigures.Count(file, threshold), threshold, options.Out);
    }

    /// <summary>From a spin press to the answer of a round that ran out: the spin's report, the countdown, the round's close.</summary>
    public static TimeSpan TimeOutAfterSpin(string resourceRoot)
    {
        using var log = new EngineLog();
        var scene = ReelixSceneSettings.Load(new ResourceLoader(resourceRoot, log));
        // The asset's times are single-precision; whole milliseconds keep 2 + 1.7 at 3.7 s.
        var spinReport = TimeSpan.FromMilliseconds(Math.Round((scene.columnWaitTimes[0] + ReelixSceneSettings.SettleSeconds) * 1000.0));
        return spinReport + TimeSpan.FromSeconds(QuestionScreenView.ANSWER_SECONDS) + QuestionScreenView.RoundEndDelay;
    }
}
