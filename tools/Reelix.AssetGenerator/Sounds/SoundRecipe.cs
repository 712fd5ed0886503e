namespace Reelix.AssetGenerator.Sounds;

/// <summary>One sound of the game: how it is synthesized, how loud it should end up and how the game plays it.</summary>
public abstract class SoundRecipe
{
    public const int SAMPLE_RATE = 44100;

    /// <summary>Loudness every effect is levelled to, so they sit together.</summary>
    protected const double EFFECT_LOUDNESS = -16.0;

    public abstract string Name { get; }

    public abstract SoundListSettings Settings { get; }

    public virtual double TargetLoudness => EFFECT_LOUDNESS;

    public int SampleRate => SAMPLE_RATE;

    public abstract float[] Render();
}
