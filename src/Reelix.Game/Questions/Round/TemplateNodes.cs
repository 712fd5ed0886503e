using Corvane.Engine;

namespace Corvane.Presentation.Screens.Question;

/// <summary>Small building steps shared by the question screen's template parts.</summary>
internal static class TemplateNodes
{
    public static SceneObject Node(Scene scene, SceneObject? parent, string name, RectF rect)
    {
        var node = scene.CreateObject(name, parent);
        node.Rect = rect;
        return node;
    }

    public static Image Box(Scene scene, SceneObject? parent, string name, RectF rect, Color color) =>
        Node(scene, parent, name, rect).AddComponent(new Image { Color = color });

    public static Label Text(Scene scene, SceneObject parent, string name, RectF rect, float fontSize, Color color) =>
        Node(scene, parent, name, rect).AddComponent(new Label { FontSize = fontSize, Color = color });
}
