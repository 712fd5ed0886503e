using Corvane.Sound;

namespace Reelix.Game.Tests.Round;

/// <summary>A sound port that only writes down what it was asked to play.</summary>
internal sealed class RoundSoundRecorder : ISoundManager
{
    public List<(string Name, bool CanReplay, bool OneShot)> Played { get; } = [];

    public int Count(string name) => Played.Count(play => play.Name == name);

    /// <summary>Every requested name but the countdown's hurry-up beeps, in order.</summary>
    public List<string> RoundSounds => [.. Played.Select(play => play.Name).Where(name => name != nameof(SoundType.HurryUp))];

    public void PlaySound(string _name, bool _canReplay, bool _playOneShoot) => Played.Add((_name, _canReplay, _playOneShoot));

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
