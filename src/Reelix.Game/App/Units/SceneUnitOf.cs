using Corvane.Engine;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>A unit that hands the scene what its other units use of it: its view, its popup's component.</summary>
/// <typeparam name="TBuilt">What the unit gives back once built.</typeparam>
public abstract class SceneUnit<TBuilt> : SceneUnit
{
    /// <summary>Builds the unit's nodes under <paramref name="root"/>, which <see cref="SceneUnit.MakeRoot"/> made.</summary>
    protected internal abstract TBuilt Build(Scene scene, SceneObject root);
}
