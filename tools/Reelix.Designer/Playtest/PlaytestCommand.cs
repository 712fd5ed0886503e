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
        return TimeSpan.FromSeconds(scene.columnWaitTimes[0] + ReelixSceneSettings.SettleSeconds + QuestionScreenView.ANSWER_SECONDS)
            + QuestionScreenView.RoundEndDelay;
    }
}
