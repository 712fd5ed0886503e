using Corvane.Engine;

namespace Corvane.Scripts.EngineDelivery.Views;

/// <summary>
/// The place in the scene's list of units where each question round's screen opens: made from its template when a
/// cell is picked, it stands in front of the units before the place and behind those after it.
/// </summary>
public sealed class QuestionScreenPlace(Template screen) : Component
{
    /// <summary>Makes a question screen, shown, at this place; whoever opens it destroys it when the round ends.</summary>
    public SceneObject Open() => Scene.InstantiateInFrontOf(screen, SceneObject);
}
