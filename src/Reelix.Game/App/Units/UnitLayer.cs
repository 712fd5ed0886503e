namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>How a unit stands over the units behind it.</summary>
public enum UnitLayer
{
    /// <summary>A full-canvas root that takes clicks and keys only where its own widgets are; the rest reach the units behind.</summary>
    Screen,

    /// <summary>
    /// Hidden until shown; then a dimmed overlay over the whole canvas stops every click, and so every key it
    /// leaves unbound, from reaching the units behind, and its panel sits in the middle.
    /// </summary>
    Popup,

    /// <summary>A root with no area that draws nothing and takes nothing: a home for the scene's services.</summary>
    Service,

    /// <summary>
    /// Hidden until shown; then it only draws, over the units behind: no click and no key stops at it, so the
    /// screen under it plays on as if it were not there.
    /// </summary>
    Notice,
}
