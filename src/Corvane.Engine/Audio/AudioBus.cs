namespace Corvane.Engine;

/// <summary>Mixer groups with a volume of their own.</summary>
public enum AudioBus
{
    Effects,
    Music,
}
