using Corvane.Engine;
using Corvane.Scripts.Domain;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>
/// A scene's units in order, the first at the back. Adding a unit builds it at once in front of the ones before,
/// so the order of the adds is the order the scene is drawn in and clicks and keys go the other way.
/// </summary>
/// <param name="comfort">The player's comfort choices, for the roots the units' layers make.</param>
public sealed class SceneUnits(Scene scene, ComfortChoices comfort)
{
    private readonly List<SceneUnit> _units = [];

    /// <summary>The scene the units are built in.</summary>
    public Scene Scene => scene;

    /// <summary>The units added so far, back to front.</summary>
    public IReadOnlyList<SceneUnit> InOrder => _units;

    public TBuilt Add<TBuilt>(SceneUnit<TBuilt> unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        if (_units.Any(other => other.Root == unit.Root))
        {
            throw new InvalidOperationException($"The scene already has a unit with the root '{unit.Root}'.");
        }

        if (unit.Root.Name != unit.Root.Value)
        {
            throw new InvalidOperationException($"A unit's root is a top-level node, not '{unit.Root}'.");
        }

        var root = unit.MakeRoot(scene, comfort);
        _units.Add(unit);
        return unit.Build(scene, root);
    }
}
