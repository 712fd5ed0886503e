using Corvane.Sound;

namespace Reelix.Game.Tests.Fakes;

/// <summary>Records sound requests in order.</summary>
public sealed class RecordingSoundManager : ISoundManager
{
    public List<(string Name, bool CanReplay, bool OneShot)> Played { get; } = [];

    public List<string> Stopped { get; } = [];

    public Dictionary<string, float> Volumes { get; } = [];

    /// <summary>The names played so far.</summary>
    public IEnumerable<string> Names => Played.Select(play => play.Name);

    public void PlaySound(string _name, bool _canReplay, bool _playOneShoot) => Played.Add((_name, _canReplay, _playOneShoot));

    public void StopSound(string _name) => Stopped.Add(_name);

    public void StopAllSounds() => Stopped.Add("*");

    public void SetVolume(string name, float volume) => Volumes[name] = volume;
}
