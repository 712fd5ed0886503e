namespace Reelix.AssetGenerator.Sounds;

/// <summary>Two notes up (E5 to A5).</summary>
public sealed class ButtonPositiveSound : SoundRecipe
{
    public override string Name => "ButtonPositive";

    public override SoundListSettings Settings => SoundListSettings.Effect(0.85, 0.0);

    public override float[] Render() => TwoNoteChime.Render(SAMPLE_RATE, 76, 81, 4000);
}
