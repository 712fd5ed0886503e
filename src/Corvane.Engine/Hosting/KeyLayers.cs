namespace Corvane.Engine;

/// <summary>
/// The key layers shown now, in draw order: every active <see cref="KeyBindings"/> root, each marked as blocking
/// when a pointer-blocking node over the whole of the scene's canvas lies in its subtree, and such a node outside
/// any layer as a stop of its own. The global bindings are gathered beside them.
/// </summary>
internal sealed class KeyLayers
{
    private readonly List<(KeyBindings? Layer, bool Blocks)> _entries = [];
    private readonly List<KeyBindings> _globals = [];

    public IReadOnlyList<KeyBindings> Globals => _globals;

    /// <summary>Bottom first: a layer, or null for a blocking overlay in no layer, and whether keys stop there.</summary>
    public IReadOnlyList<(KeyBindings? Layer, bool Blocks)> Entries => _entries;

    public KeyLayers Collect(Scene scene)
    {
        _entries.Clear();
        _globals.Clear();
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Walk(roots[i], -1, scene.Canvas);
        }

        return this;
    }

    /// <summary>Whether keys reach <paramref name="layer"/>: it is shown and nothing above it blocks them.</summary>
    public bool Reaches(KeyBindings layer)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_entries[i].Layer, layer))
            {
                return true;
            }

            if (_entries[i].Blocks)
            {
                return false;
            }
        }

        return false;
    }

    private void Walk(SceneObject node, int enclosing, CanvasSize canvas)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        if (node.GetComponent<KeyBindings>() is { IsDestroyed: false } bindings)
        {
            if (bindings.Global)
            {
                _globals.Add(bindings);
            }
            else
            {
                _entries.Add((bindings, false));
                enclosing = _entries.Count - 1;
            }
        }

        if (node.BlocksPointer && canvas.IsCoveredBy(node.WorldRect))
        {
            if (enclosing < 0)
            {
                _entries.Add((null, true));
            }
            else
            {
                _entries[enclosing] = (_entries[enclosing].Layer, true);
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i], enclosing, canvas);
        }
    }
}
