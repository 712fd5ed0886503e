using Corvane.Engine;

namespace Package.Scripts;

/// <summary>
/// Plays the package's sounds on a fixed pool of audio sources taken in turn, so at most as many sounds as
/// there are sources overlap and a new one cuts off the oldest.
/// </summary>
public sealed class SoundManagerView : Component
{
    /// <summary>Designer data: the template of one pool member; its root carries an <see cref="AudioSource"/>.</summary>
    public Template? audioSourceTemplate;

    private readonly HashSet<SoundType> _reportedWithoutClip = [];
    private Dictionary<SoundType, List<AudioClip>> _soundClips = [];
    private List<AudioSource> _sources = [];
    private SoundDatabase? _data;
    private int _sourceIndex;
    private SoundManager? _presenter;

    internal IReadOnlyList<AudioSource> Sources => _sources;

    internal SoundManager? Presenter => _presenter;

    /// <summary>Makes this view the one in use, builds a pool of <paramref name="audioChannels"/> sources and reads the database.</summary>
    public void Init(int audioChannels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(audioChannels);
        _presenter = new SoundManager(this);
        CreateAudioSources(audioChannels);
        LoadDatabase();
    }

    /// <summary>
    /// Plays a random clip of <paramref name="type"/>. A type without clips in the database plays nothing; the
    /// first such request of each type is reported once.
    /// </summary>
    public void PlaySound(SoundType type, float pitch, float volume)
    {
        if (GetRandomClip(type) is { } clip)
        {
            PlaySound(clip, pitch, volume);
        }
    }

    /// <summary>
    /// Plays <paramref name="clip"/> on the next pool member, cutting off what it played. A member that no
    /// longer exists is skipped silently; the turn passes to the next one all the same.
    /// </summary>
    public void PlaySound(AudioClip clip, float pitch, float volume)
    {
        if (_sources.Count == 0)
        {
            return;
        }

        var source = _sources[_sourceIndex];
        // Kept within the pool, so the counter cannot overflow on a long run.
        _sourceIndex = (_sourceIndex + 1) % _sources.Count;
        if (source.IsDestroyed)
        {
            return;
        }

        source.Clip = clip;
        source.Volume = volume;
        source.Pitch = pitch;
        source.Play();
    }

    private void CreateAudioSources(int audioChannels)
    {
        var template = audioSourceTemplate
            ?? throw new InvalidOperationException($"{SceneObject.Path} has no {nameof(audioSourceTemplate)} to build its audio sources from.");
        _sourceIndex = 0;
        _sources = [];
        for (var channel = 0; channel < audioChannels; channel++)
        {
            var member = Scene.Instantiate(template, SceneObject);
            _sources.Add(member.GetComponent<AudioSource>()
                ?? throw new InvalidOperationException($"The audio source template \"{template.Name}\" builds no {nameof(AudioSource)} on its root object."));
        }
    }

    private void LoadDatabase()
    {
        _data = SoundDatabase.Load(Scene.Services.Resources, Scene.Services.Log);
        _soundClips = [];
        foreach (var soundData in _data.SoundDatas)
        {
            if (_soundClips.TryGetValue(soundData.type, out var clips))
            {
                clips.Add(soundData.clip);
            }
            else
            {
                _soundClips.Add(soundData.type, [soundData.clip]);
            }
        }
    }

    private AudioClip? GetRandomClip(SoundType type)
    {
        if (!_soundClips.TryGetValue(type, out var clips))
        {
            if (_reportedWithoutClip.Add(type))
            {
                Scene.Services.Log.Warning($"The sound database has no clip of sound type {type}; it plays nothing.");
            }

            return null;
        }

        return clips[Scene.Services.Random.Range(0, clips.Count)];
    }
}
