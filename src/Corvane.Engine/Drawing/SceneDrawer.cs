namespace Corvane.Engine;

/// <summary>
/// Records a scene into a draw list: parents before children, children in order, inactive, destroyed and
/// invisible objects skipped, each object's drawable components in order, its looks around its subtree and its
/// clip around its children; the focus ring over it all.
/// </summary>
public static class SceneDrawer
{
    public static void Record(Scene? scene, DrawList list, ITextMetrics metrics)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(metrics);
        list.Clear();
        if (scene is null)
        {
            return;
        }

        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Record(roots[i], list, metrics);
        }

        // Over everything, so it shows on any background.
        scene.Focus.Draw(list);
    }

    private static void Record(SceneObject node, DrawList list, ITextMetrics metrics)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        // Every descendant multiplies this alpha into its own, so a faded-out subtree shows nothing at all.
        var tint = node.WorldTint;
        if (tint.A <= DrawList.InvisibleAlpha)
        {
            return;
        }

        var (_, scale) = node.WorldTransform;
        var rect = node.WorldRect;
        var context = new DrawContext(rect, node.Rect, scale, tint, metrics);
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ISubtreeLook look)
            {
                look.BeginLook(list, context);
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IDrawable drawable)
            {
                drawable.Draw(list, context);
            }
        }

        RecordChildren(node, rect, list, metrics);
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is ISubtreeLook look)
            {
                look.EndLook(list);
            }
        }
    }

    private static void RecordChildren(SceneObject node, RectF rect, DrawList list, ITextMetrics metrics)
    {
        var children = node.Children;
        if (children.Count == 0)
        {
            return;
        }

        if (node.ClipChildren)
        {
            var clip = list.PushClip(rect);
            if (clip.Width > 0f && clip.Height > 0f)
            {
                for (var i = 0; i < children.Count; i++)
                {
                    Record(children[i], list, metrics);
                }
            }

            list.PopClip();
            return;
        }

        for (var i = 0; i < children.Count; i++)
        {
            Record(children[i], list, metrics);
        }
    }
}
