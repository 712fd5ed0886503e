namespace Corvane.Engine;

/// <summary>Scenes registered by name; a load requested during a frame happens at its end, once.</summary>
public sealed class SceneLoader
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly EngineServices _services;
    private readonly Func<SceneClock> _createClock;
    private string? _pendingLoad;

    internal SceneLoader(EngineServices services, Func<SceneClock> createClock)
    {
        _services = services;
        _createClock = createClock;
    }

    public Scene? ActiveScene { get; private set; }

    public string ActiveSceneName => ActiveScene?.Name ?? string.Empty;

    /// <summary>How many scene loads have completed, for tests and soak runs.</summary>
    public int LoadCount { get; private set; }

    public bool HasPendingLoad => _pendingLoad is not null;

    public void Register(string name, Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(build);
        _builders[name] = build;
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Asks for the scene to load at the end of the current frame (the active one again reloads it).</summary>
    public void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        }

        _pendingLoad = name;
    }

    internal void ApplyPendingLoad()
    {
        if (_pendingLoad is null)
        {
            return;
        }

        var name = _pendingLoad;
        _pendingLoad = null;
        LoadNow(name);
    }

    internal void LoadNow(string name)
    {
        var build = _builders[name];
        var survivors = ActiveScene?.Unload() ?? [];
        var scene = new Scene(name, _createClock(), _services);
        foreach (var survivor in survivors)
        {
            scene.AddRoot(survivor);
        }

        ActiveScene = scene;
        build(scene);
        scene.RunPendingStarts();
        LoadCount++;
    }
}
