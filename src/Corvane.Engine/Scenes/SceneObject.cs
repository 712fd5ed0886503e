using System.Numerics;

namespace Corvane.Engine;

/// <summary>A node of the scene tree with a rectangle in the canvas, components and children.</summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
    }

    public string Name { get; set; }

    public Scene Scene { get; internal set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Layout rectangle relative to the parent's top-left corner.</summary>
    public RectF Rect { get; set; }

    /// <summary>Displacement applied by animations on top of <see cref="Rect"/>.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Uniform scale around the rectangle's centre; children scale with it.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>Colour multiplied into everything this object and its children draw.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether drawing and pointer hits of the children are clipped to this rectangle.</summary>
    public bool ClipChildren { get; set; }

    /// <summary>Whether this object catches pointer presses (so nothing below it is hit).</summary>
    public bool BlocksPointer { get; set; }

    public bool IsDestroyed { get; private set; }

    internal bool SurvivesSceneLoads { get; private set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var node = this; node is not null; node = node.Parent)
            {
                if (!node._activeSelf || node.IsDestroyed)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        // Only a change below an active parent shows or hides anything.
        var seen = !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);
        _activeSelf = active;
        if (active && ActiveInHierarchy)
        {
            Scene.QueueStarts(this);
        }

        if (seen)
        {
            Scene.ReportActiveChanged();
        }
    }

    public void SetParent(SceneObject? parent)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var node = parent; node is not null; node = node.Parent)
        {
            if (node == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
            }
        }

        var wasActive = ActiveInHierarchy;

        if (Parent is null)
        {
            Scene.RemoveRoot(this);
        }
        else
        {
            Parent._children.Remove(this);
        }

        Parent = parent;
        if (parent is null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            parent._children.Add(this);
        }

        if (ActiveInHierarchy)
        {
            Scene.QueueStarts(this);
        }

        if (ActiveInHierarchy != wasActive)
        {
            Scene.ReportActiveChanged();
        }
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {typeof(T).Name} to the destroyed object '{Name}'.");
        }

        component.Attach(this);
        _components.Add(component);
        component.RunCreated();
        if (ActiveInHierarchy)
        {
            Scene.QueueStart(component);
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>This object's component, or the nearest ancestor's.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            var found = node.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>This object's component, or the first one found depth-first among its children (inactive ones included).</summary>
    public T? GetComponentInChildren<T>()
        where T : class
    {
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Finds a descendant by a slash-separated path of names.</summary>
    public SceneObject? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var node = this;
        foreach (var segment in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = node.FindChild(segment);
            if (node is null)
            {
                return null;
            }
        }

        return node;
    }

    public SceneObject? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>The path of names from the scene root down to this object.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Keeps this object (moved to the top level) alive when another scene loads.</summary>
    public void KeepAcrossSceneLoads()
    {
        SetParent(null);
        SurvivesSceneLoads = true;
    }

    /// <summary>Destroys this object, its children and all their components, at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        foreach (var child in _children.ToArray())
        {
            child.Destroy();
        }

        IsDestroyed = true;
        foreach (var component in _components)
        {
            component.RunDestroy();
        }

        if (Parent is null)
        {
            Scene.RemoveRoot(this);
        }
        else
        {
            Parent._children.Remove(this);
        }
    }

    /// <summary>World transform: the top-left corner in canvas units and the accumulated scale.</summary>
    public (Vector2 Origin, float Scale) WorldTransform
    {
        get
        {
            var (parentOrigin, parentScale) = Parent?.WorldTransform ?? (Vector2.Zero, 1f);
            var halfSize = new Vector2(Rect.Width / 2f, Rect.Height / 2f);
            var localOrigin = new Vector2(Rect.X, Rect.Y) + Offset + (halfSize * (1f - Scale));
            return (parentOrigin + (localOrigin * parentScale), parentScale * Scale);
        }
    }

    public RectF WorldRect
    {
        get
        {
            var (origin, scale) = WorldTransform;
            return new RectF(origin.X, origin.Y, Rect.Width * scale, Rect.Height * scale);
        }
    }

    /// <summary>The product of this object's tint and all its ancestors'.</summary>
    public Color WorldTint => Parent is null ? Tint : Parent.WorldTint.Multiply(Tint);

    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in _children)
        {
            child.MoveToScene(scene);
        }
    }

    internal void CollectUnstarted(List<Component> into)
    {
        if (!_activeSelf || IsDestroyed)
        {
            return;
        }

        foreach (var component in _components)
        {
            if (!component.HasStarted)
            {
                into.Add(component);
            }
        }

        foreach (var child in _children)
        {
            child.CollectUnstarted(into);
        }
    }

    public override string ToString() => Path;
}
