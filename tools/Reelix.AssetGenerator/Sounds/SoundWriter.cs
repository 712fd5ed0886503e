using Reelix.AssetGenerator.Audio;

namespace Reelix.AssetGenerator.Sounds;

public static class SoundWriter
{
    public const string FOLDER = "Sounds";

    private const double PEAK_CEILING_DB = -1.0;
    private const double EDGE_FADE_SECONDS = 0.002;

    /// <summary>Renders, levels and writes one sound; returns its measured figures.</summary>
    public static LoudnessReport Write(SoundRecipe recipe, string resourceRoot)
    {
        var samples = recipe.Render();
        if (!recipe.Settings.Loop)
        {
            // A loop must keep its ends as they are; anything else starts and ends in silence.
            Fades.Edges(samples, recipe.SampleRate, EDGE_FADE_SECONDS, EDGE_FADE_SECONDS);
        }

        var report = Leveler.Level(samples, recipe.SampleRate, recipe.TargetLoudness, PEAK_CEILING_DB);
        var folder = Path.Combine(resourceRoot, FOLDER);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, recipe.Name + ".wav"), WavWriter.Encode(samples, recipe.SampleRate));
        return report;
    }
}
