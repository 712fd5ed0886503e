namespace Reelix.AssetGenerator.Audio;

public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
}
