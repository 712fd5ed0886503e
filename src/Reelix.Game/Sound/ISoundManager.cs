namespace Corvane.Sound;

/// <summary>Plays, stops and re-volumes the configured sounds by name.</summary>
public interface ISoundManager
{
    void PlaySound(string _name, bool _canReplay, bool _playOneShoot);

    void StopSound(string _name);

    void StopAllSounds();

    void SetVolume(string name, float volume);
}
