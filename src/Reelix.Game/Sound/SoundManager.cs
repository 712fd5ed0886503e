using Corvane.Engine;

namespace Corvane.Sound;

/// <summary>
/// The game's sound port: gives every configured sound a child object with an audio source of its own when it is
/// created, then plays, stops and re-volumes sounds by exact name (the first entry of a name wins).
/// </summary>
public sealed class SoundManager : Component, ISoundManager
{
    private const string NotFound = "No se encontro el sonido: ";

    /// <summary>Designer data; read once, when the component is created.</summary>
    public Sound[] sounds { get; init; } = [];

    public void PlaySound(string _name, bool _canReplay, bool _playOneShoot) => Find(_name)?.Play(_canReplay, _playOneShoot);

    public void StopSound(string _name) => Find(_name)?.Stop();

    public void StopAllSounds()
    {
        foreach (var sound in sounds)
        {
            sound.Stop();
        }
    }

    /// <summary>The name of the child that plays the sound <paramref name="name"/>.</summary>
    public static string HolderName(string name) => "Sound_" + name;

    /// <summary>An unknown name gets the same warning as a play or stop of it.</summary>
    public void SetVolume(string name, float volume) => Find(name)?.SetVolume(volume);

    protected override void OnCreated()
    {
        foreach (var sound in sounds)
        {
            var holder = Scene.CreateObject(HolderName(sound.name), SceneObject);
            sound.SetSource(holder.AddComponent<AudioSource>());
        }
    }

    private Sound? Find(string name)
    {
        foreach (var sound in sounds)
        {
            if (string.Equals(sound.name, name, StringComparison.Ordinal))
            {
                return sound;
            }
        }

        Scene.Services.Log.Warning(NotFound + name);
        return null;
    }
}
