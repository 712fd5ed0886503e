using Corvane.Sound;

namespace Reelix.Designer.Balance;

/// <summary>Sounds change nothing in the rules, so the simulated games play none.</summary>
internal sealed class SilentSoundManager : ISoundManager
{
    public void PlaySound(string _name, bool _canReplay, bool _playOneShoot)
    {
    }

    public void StopSound(string _name)
    {
    }

    public void StopAllSounds()
    {
    }

    public void SetVolume(string name, float volume)
    {
    }
}
