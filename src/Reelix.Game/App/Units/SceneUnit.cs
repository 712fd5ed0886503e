using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Corvane.Engine;
using Corvane.Scripts.Domain;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>
/// One screen or popup of a scene: it builds its own subtree under one top-level root, names the nodes others may
/// find (its parts, the paths it named its nodes by) and says how it stands over the units behind it. A scene is
/// an ordered list of units (<see cref="SceneUnits"/>), the first at the back; the draw order, and with it the
/// way clicks and keys go from front to back, follows from that list.
/// </summary>
public abstract class SceneUnit
{
    public abstract NodePath Root { get; }

    public abstract UnitLayer Layer { get; }

    /// <summary>Every path the unit publishes, numbered ones included.</summary>
    public abstract IEnumerable<NodePath> Parts { get; }

    /// <summary>Makes the unit's root, as its layer wants it, at the front of <paramref name="scene"/>.</summary>
    /// <param name="comfort">The player's comfort choices, which a popup's entrance follows.</param>
    internal abstract SceneObject MakeRoot(Scene scene, ComfortChoices comfort);

    /// <summary>The paths a parts class publishes as its static fields.</summary>
    protected static IEnumerable<NodePath> FieldsOf([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] Type parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        return parts.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.FieldType == typeof(NodePath))
            .Select(field => (NodePath)field.GetValue(null)!);
    }
}
