namespace Reelix.AssetGenerator.Sounds;

/// <summary>Two notes down (A4 to E4), a little duller than the positive pair.</summary>
public sealed class ButtonNegativeSound : SoundRecipe
{
    public override string Name => "ButtonNegative";

    public override SoundListSettings Settings => SoundListSettings.Effect(0.85, 0.0);

    public override float[] Render() => TwoNoteChime.Render(SAMPLE_RATE, 69, 64, 2200);
}
