using Corvane.Engine;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Views;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>Small builders for the scene's widgets, so layouts read as a list of placed parts.</summary>
public static class Ui
{
    /// <summary>Gives the scene's focus ring the game's colours.</summary>
    public static void DressFocus(Scene scene)
    {
        scene.Focus.RingColor = Palette.FocusRing;
        scene.Focus.EdgeColor = Palette.FocusRingEdge;
    }

    public static SceneObject Node(Scene scene, SceneObject? parent, string name, RectF rect)
    {
        var node = scene.CreateObject(name, parent);
        node.Rect = rect;
        return node;
    }

    public static Image Panel(Scene scene, SceneObject? parent, string name, RectF rect, Color color, float radius = 0f)
    {
        var image = Node(scene, parent, name, rect).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    public static Image Picture(Scene scene, SceneObject? parent, string name, RectF rect, Sprite? sprite, Color? tint = null)
    {
        var image = Node(scene, parent, name, rect).AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.Color = tint ?? Color.White;
        return image;
    }

    public static Label Text(
        Scene scene,
        SceneObject? parent,
        string name,
        RectF rect,
        string text,
        float size,
        Color color,
        HorizontalAlignment alignment = HorizontalAlignment.Center)
    {
        var label = Node(scene, parent, name, rect).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>The name of the caption under a button.</summary>
    public const string LabelName = "Label";

    /// <summary>The name of the panel under a popup.</summary>
    public const string PanelName = "Panel";

    /// <summary>The room a popup's panel keeps below its lowest button.</summary>
    public const float PopupMargin = 36f;

    /// <summary>A rounded, shadowed button with a caption in a child named <see cref="LabelName"/>.</summary>
    public static Button Button(Scene scene, SceneObject? parent, string name, RectF rect, Color color, string caption, float captionSize = 48f, Color? captionColor = null)
    {
        var image = Panel(scene, parent, name, rect, color, Math.Min(rect.Height / 2f, 36f));
        image.ShadowDepth = 8f;
        image.OutlineColor = Palette.ButtonEdge;
        image.OutlineWidth = 3f;
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetImage = image;
        if (caption.Length > 0)
        {
            var label = Text(scene, image.SceneObject, LabelName, new RectF(12, 0, rect.Width - 24, rect.Height), caption, captionSize, captionColor ?? Color.White);
            label.Wrap = false;
        }

        return button;
    }

    /// <summary>A round button showing a white glyph.</summary>
    public static Button IconButton(Scene scene, SceneObject? parent, string name, RectF rect, Color color, Sprite? glyph)
    {
        var button = Button(scene, parent, name, rect, color, string.Empty);
        button.TargetImage!.CornerRadius = rect.Height / 2f;
        Picture(scene, button.SceneObject, "Icon", new RectF(rect.Width * 0.2f, rect.Height * 0.2f, rect.Width * 0.6f, rect.Height * 0.6f), glyph);
        return button;
    }

    /// <summary>
    /// A volume slider: a rounded track across the middle of <paramref name="rect"/>, a green fill and a round
    /// white knob; the whole rectangle takes the pointer, so it is easy to grab.
    /// </summary>
    public static Slider Slider(Scene scene, SceneObject parent, string name, RectF rect)
    {
        const float knobSize = 60f;
        const float trackHeight = 24f;
        var root = Node(scene, parent, name, rect);
        var trackTop = (rect.Height - trackHeight) / 2f;
        var trackRect = new RectF(knobSize / 2f, trackTop, rect.Width - knobSize, trackHeight);
        var track = Panel(scene, root, "Track", trackRect, Palette.Secondary.WithAlpha(0.25f), trackHeight / 2f);
        track.OutlineColor = Palette.Secondary.WithAlpha(0.45f);
        track.OutlineWidth = 2f;
        var fill = Panel(scene, root, "Fill", trackRect, Palette.Primary, trackHeight / 2f);
        var knob = Panel(scene, root, "Knob", new RectF(0, (rect.Height - knobSize) / 2f, knobSize, knobSize), Color.White, knobSize / 2f);
        knob.Ellipse = true;
        knob.OutlineColor = Palette.Gold;
        knob.OutlineWidth = 5f;
        knob.ShadowDepth = 5f;
        return root.AddComponent(new Slider { Track = track, Fill = fill, Knob = knob.SceneObject });
    }

    /// <summary>
    /// A popup: a dimmed full-canvas overlay that catches every click, and a centred rounded panel that eases in.
    /// Starts hidden. Returns the root; the panel is its child <see cref="PanelName"/>.
    /// </summary>
    public static SceneObject Popup(Scene scene, SceneObject? parent, string name, ComfortChoices comfort, float panelHeight, float panelWidth = 600f)
    {
        var root = Node(scene, parent, name, new RectF(0, 0, Canvas.Width, Canvas.Height));
        var overlay = Panel(scene, root, "Overlay", new RectF(0, 0, Canvas.Width, Canvas.Height), Palette.Overlay);
        overlay.SceneObject.BlocksPointer = true;
        var panel = Panel(scene, root, PanelName, new RectF((Canvas.Width - panelWidth) / 2f, (Canvas.Height - panelHeight) / 2f, panelWidth, panelHeight), Palette.PanelFace, 40f);
        panel.OutlineColor = Palette.Gold;
        panel.OutlineWidth = 6f;
        panel.ShadowDepth = 14f;
        panel.SceneObject.BlocksPointer = true;
        root.AddComponent(new AppearOnShow(overlay.SceneObject, panel.SceneObject, comfort));
        root.SetActive(false);
        return root;
    }
}
