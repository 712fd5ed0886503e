using R3;

namespace Corvane.Engine;

/// <summary>A loaded scene: its top-level objects and its own clock.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];
    private readonly List<Component> _pendingStarts = [];
    private readonly List<Component> _startBatch = [];
    private readonly Subject<Unit> _activeChanged = new();

    internal Scene(string name, SceneClock clock, EngineServices services)
    {
        Name = name;
        Clock = clock;
        Services = services;
    }

    /// <summary>The services of the host that loaded this scene.</summary>
    public EngineServices Services { get; }

    /// <summary>The canvas the scene is laid out on: the one its host was given.</summary>
    public CanvasSize Canvas => Services.Canvas;

    public string Name { get; }

    /// <summary>The scene's clock: every timer and frame stream of the scene runs on it and dies with it.</summary>
    public SceneClock Clock { get; }

    /// <summary>Where the keys and the pad are on the scene's buttons and sliders.</summary>
    public FocusNavigator Focus { get; } = new();

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>
    /// Emits, right after the change, each time objects of the scene are shown or hidden: an object set active or
    /// inactive under an active parent, or moved under a parent that shows or hides it (once for the whole subtree).
    /// Lets a component that acts on being shown wait for that instead of looking every frame.
    /// </summary>
    public Observable<Unit> ActiveChanged => _activeChanged;

    public bool IsUnloaded { get; private set; }

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var created = new SceneObject(this, name);
        if (parent is null)
        {
            _roots.Add(created);
        }
        else
        {
            created.SetParent(parent);
        }

        return created;
    }

    public SceneObject Instantiate(Template template, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        return template.Build(this, parent);
    }

    /// <summary>
    /// Builds <paramref name="template"/> as a top-level object standing just in front of <paramref name="place"/>,
    /// another top-level object: drawn over what stands before the place and under what stands after it.
    /// </summary>
    public SceneObject InstantiateInFrontOf(Template template, SceneObject place)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(place);
        if (place.Scene != this || place.Parent is not null || place.IsDestroyed)
        {
            throw new ArgumentException($"'{place.Name}' is not a top-level object of the scene '{Name}'.", nameof(place));
        }

        var built = template.Build(this, null);
        _roots.Remove(built);
        _roots.Insert(_roots.IndexOf(place) + 1, built);
        return built;
    }

    /// <summary>Finds an object by a slash-separated path that starts at a top-level object.</summary>
    public SceneObject? Find(NodePath path) => Find(path.Value);

    public SceneObject? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in _roots)
        {
            if (root.Name != rootName)
            {
                continue;
            }

            var found = slash < 0 ? root : root.Find(path[(slash + 1)..]);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of the given type in the scene, depth-first in tree order.</summary>
    public List<T> FindAll<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (var root in _roots)
        {
            Collect(root, found);
        }

        return found;
    }

    internal void AddRoot(SceneObject root)
    {
        root.MoveToScene(this);
        _roots.Add(root);
    }

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    /// <summary>Whether components were shown since the last frame began and wait to start on the next.</summary>
    internal bool HasPendingStarts => _pendingStarts.Count > 0;

    internal void ReportActiveChanged()
    {
        if (!IsUnloaded)
        {
            _activeChanged.OnNext(Unit.Default);
        }
    }

    internal void QueueStart(Component component) => _pendingStarts.Add(component);

    internal void QueueStarts(SceneObject subtree) => subtree.CollectUnstarted(_pendingStarts);

    /// <summary>Starts, in creation order, every component whose object became active.</summary>
    internal void RunPendingStarts()
    {
        while (_pendingStarts.Count > 0)
        {
            _startBatch.AddRange(_pendingStarts);
            _pendingStarts.Clear();
            foreach (var component in _startBatch)
            {
                if (!component.IsDestroyed && component.SceneObject.ActiveInHierarchy)
                {
                    component.RunStart();
                }
            }

            _startBatch.Clear();
        }
    }

    /// <summary>Destroys everything not kept across loads and stops the clock; returns the survivors.</summary>
    internal List<SceneObject> Unload()
    {
        IsUnloaded = true;
        var survivors = new List<SceneObject>();
        foreach (var root in _roots.ToArray())
        {
            if (root.SurvivesSceneLoads)
            {
                survivors.Add(root);
            }
            else
            {
                root.Destroy();
            }
        }

        _roots.Clear();
        _pendingStarts.Clear();
        _activeChanged.Dispose();
        Clock.Dispose();
        return survivors;
    }

    private static void Collect<T>(SceneObject node, List<T> into)
        where T : class
    {
        foreach (var component in node.Components)
        {
            if (component is T match)
            {
                into.Add(match);
            }
        }

        foreach (var child in node.Children)
        {
            Collect(child, into);
        }
    }
}
