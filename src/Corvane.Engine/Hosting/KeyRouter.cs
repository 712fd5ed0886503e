namespace Corvane.Engine;

/// <summary>
/// Takes a key or pad press through the scene: the global bindings first, then the key layers front to back until
/// one takes it or a blocking one is passed. In each layer the shown focus takes Enter and South first, then the
/// layer's own bindings, then the focus takes the arrows and the D-pad.
/// </summary>
internal static class KeyRouter
{
    public static void Route(Scene scene, KeyLayers layers, in InputEvent input)
    {
        layers.Collect(scene);
        var globals = layers.Globals;
        for (var i = 0; i < globals.Count; i++)
        {
            if (globals[i].TryHandle(input))
            {
                return;
            }
        }

        var focus = scene.Focus;
        var entries = layers.Entries;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Layer is { } layer && (focus.TryPress(layer, input) || layer.TryHandle(input) || focus.TryMove(layer, input)))
            {
                return;
            }

            if (entries[i].Blocks)
            {
                return;
            }
        }
    }
}
