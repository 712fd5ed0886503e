using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Finds the topmost object under the pointer that catches presses, in draw order, honouring clipping: one that
/// blocks the pointer over its rectangle, or one whose pointer target says the point is on it.
/// </summary>
internal static class PointerHitTester
{
    /// <summary>The pointer target of the topmost object under <paramref name="point"/> (null when that object has none).</summary>
    public static IPointerTarget? TargetAt(Scene scene, Vector2 point)
    {
        SceneObject? hit = null;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Walk(roots[i], point, ref hit);
        }

        return hit is null ? null : TargetOf(hit);
    }

    private static IPointerTarget? TargetOf(SceneObject node)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IPointerTarget target)
            {
                return target;
            }
        }

        return null;
    }

    private static void Walk(SceneObject node, Vector2 point, ref SceneObject? hit)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        var rect = node.WorldRect;
        var inside = rect.Contains(point.X, point.Y);
        if ((node.BlocksPointer && inside) || TargetOf(node)?.HitTest(point) == true)
        {
            hit = node;
        }

        if (node.ClipChildren && !inside)
        {
            return;
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i], point, ref hit);
        }
    }
}
