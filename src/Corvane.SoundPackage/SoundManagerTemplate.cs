using Corvane.Engine;

namespace Package.Scripts;

/// <summary>The player's template: a "SoundManager" object with its view, whose pool members each carry an audio source.</summary>
public static class SoundManagerTemplate
{
    private static readonly Template PoolMember = new("SoundManagerSource", static (scene, parent) =>
    {
        var member = scene.CreateObject("Source", parent);
        member.AddComponent<AudioSource>();
        return member;
    });

    /// <summary>Registers the template under "SoundManager", where the package looks for it.</summary>
    public static void Register(ResourceLoader resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        resources.RegisterTemplate(Create());
    }

    public static Template Create() => new(SoundManager.TEMPLATE_NAME, static (scene, parent) =>
    {
        var player = scene.CreateObject(SoundManager.TEMPLATE_NAME, parent);
        player.AddComponent(new SoundManagerView { audioSourceTemplate = PoolMember });
        return player;
    });
}
