namespace Reelix.AssetGenerator.Sounds.Music;

/// <summary>A bar's harmony: the bass root and a close voicing around middle C.</summary>
public sealed record Chord(int Root, int[] Voicing)
{
    public static readonly Chord C = new(36, [60, 64, 67]);
    public static readonly Chord G = new(43, [59, 62, 67]);
    public static readonly Chord Am = new(45, [60, 64, 69]);
    public static readonly Chord F = new(41, [60, 65, 69]);
    public static readonly Chord Dm = new(38, [62, 65, 69]);
}
