using System.Globalization;
using System.Text;
using Reelix.AssetGenerator.Audio;

namespace Reelix.AssetGenerator.Sounds;

/// <summary>The measured figures of every sound as a Markdown table, for the asset notes.</summary>
public static class LoudnessTable
{
    public static string Format(IEnumerable<(SoundRecipe Recipe, LoudnessReport Report)> rows)
    {
        var text = new StringBuilder();
        text.AppendLine("| Sound | Length (s) | Rate (Hz) | Peak (dBFS) | RMS (dBFS) | Loudness (LUFS, loudest 200 ms) | List volume |");
        text.AppendLine("|---|---:|---:|---:|---:|---:|---:|");
        foreach (var (recipe, report) in rows)
        {
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"| {recipe.Name} | {report.Seconds:0.000} | {recipe.SampleRate} | {report.PeakDb:0.0} | {report.RmsDb:0.0} | {report.LoudnessDb:0.0} | {recipe.Settings.Volume:0.00} |"));
        }

        return text.ToString();
    }
}
