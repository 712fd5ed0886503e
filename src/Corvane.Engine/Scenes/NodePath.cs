namespace Corvane.Engine;

/// <summary>
/// Where a node sits in its scene, "Root/Child/Grandchild". A scene builder publishes the paths of the nodes it makes,
/// and whatever finds or clicks them (the headless host, bots, tests) takes those instead of writing the names again.
/// </summary>
public readonly record struct NodePath
{
    private readonly string? _value;

    public NodePath(string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(value);
        if (value.Split('/').Any(string.IsNullOrEmpty))
        {
            throw new ArgumentException($"'{value}' has an empty name in it.", nameof(value));
        }

        _value = value;
    }

    public string Value => _value ?? throw new InvalidOperationException("An empty node path names no node.");

    /// <summary>The node's own name, the last part of the path.</summary>
    public string Name => Value[(Value.LastIndexOf('/') + 1)..];

    public static implicit operator NodePath(string value) => new(value);

    public NodePath Child(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (name.Contains('/', StringComparison.Ordinal))
        {
            throw new ArgumentException($"A child's name holds no '/': '{name}'.", nameof(name));
        }

        return new NodePath(Value + "/" + name);
    }

    public override string ToString() => Value;
}
