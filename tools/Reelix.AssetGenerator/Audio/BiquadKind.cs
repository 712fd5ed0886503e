namespace Reelix.AssetGenerator.Audio;

public enum BiquadKind
{
    LowPass,
    HighPass,
    BandPass,
}
