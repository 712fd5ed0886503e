using Corvane.Engine;

namespace Package.Scripts;

/// <summary>
/// The package's entry point: class-level plays that create the player from the "SoundManager" template on first
/// use. The player is an ordinary scene object; once it is gone, plays find no source and stay silent.
/// </summary>
public sealed class SoundManager
{
    public const string TEMPLATE_NAME = "SoundManager";
    public const int AUDIO_CHANNELS = 10;

    private static SoundManagerView? _view;
    private static SoundManager? _instance;

    public SoundManager(SoundManagerView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        _view = view;
        _instance = this;
    }

    /// <summary>The player in use, if one was created.</summary>
    internal static SoundManagerView? View => _view;

    /// <summary>Plays a random clip of <paramref name="type"/> at exactly this pitch and volume.</summary>
    public static void PlaySound(SoundType type, float pitch, float volume)
    {
        if (_instance is null)
        {
            CreateSoundManager();
        }

        _view!.PlaySound(type, pitch, volume);
    }

    /// <summary>Plays <paramref name="clip"/> at exactly this pitch and volume.</summary>
    public static void PlaySound(AudioClip clip, float pitch, float volume)
    {
        if (_instance is null)
        {
            CreateSoundManager();
        }

        _view!.PlaySound(clip, pitch, volume);
    }

    /// <summary>Builds a player in the active scene from the "SoundManager" template; it becomes the one in use.</summary>
    public static void CreateSoundManager()
    {
        var template = Current.Resources.LoadTemplate(TEMPLATE_NAME)
            ?? throw new InvalidOperationException($"No object template named \"{TEMPLATE_NAME}\" is registered; register it (SoundManagerTemplate.Register) before the first sound plays.");
        var player = Current.Scene.Instantiate(template);
        var view = player.GetComponent<SoundManagerView>()
            ?? throw new InvalidOperationException($"The \"{TEMPLATE_NAME}\" template builds no {nameof(SoundManagerView)} on its root object.");
        view.Init(AUDIO_CHANNELS);
    }

    /// <summary>Forgets the player, as a fresh process would have none.</summary>
    internal static void ResetForTests()
    {
        _view = null;
        _instance = null;
    }
}
