using System.Numerics;

namespace Corvane.Engine;

/// <summary>Finds the topmost object under the pointer that catches presses, in draw order, honouring clipping.</summary>
internal static class PointerHitTester
{
    public static SceneObject? Find(Scene scene, Vector2 point)
    {
        SceneObject? hit = null;
        foreach (var root in scene.Roots)
        {
            Walk(root, point, ref hit);
        }

        return hit;
    }

    private static void Walk(SceneObject node, Vector2 point, ref SceneObject? hit)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        var rect = node.WorldRect;
        if (node.BlocksPointer && rect.Contains(point.X, point.Y))
        {
            hit = node;
        }

        if (node.ClipChildren && !rect.Contains(point.X, point.Y))
        {
            return;
        }

        foreach (var child in node.Children)
        {
            Walk(child, point, ref hit);
        }
    }
}
