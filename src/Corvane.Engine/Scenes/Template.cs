namespace Corvane.Engine;

/// <summary>A named factory of an object tree; every instantiation builds a fresh instance.</summary>
public sealed class Template
{
    private readonly Func<Scene, SceneObject?, SceneObject> _build;

    public Template(string name, Func<Scene, SceneObject?, SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal SceneObject Build(Scene scene, SceneObject? parent) => _build(scene, parent);
}
