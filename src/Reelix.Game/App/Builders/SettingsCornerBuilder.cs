using Corvane.Engine;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Views;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>The menu's settings corner: the gear top right and the compact panel it opens below it.</summary>
internal static class SettingsCornerBuilder
{
    private const float PanelWidth = 600f;
    private const float RowStep = 116f;
    private const float FirstToggleTop = 420f;
    private const float PanelHeight = FirstToggleTop + (4f * RowStep) + 16f;
    private const float Margin = 32f;
    private const float RowWidth = PanelWidth - (2f * Margin);

    public static SettingsCornerView Build(Scene scene, SceneObject menu, SymbolArt art, ComfortChoices comfort)
    {
        var open = Ui.IconButton(scene, menu, MainMenuParts.SettingsButton.Name, new RectF(Canvas.Width - Margin - 88f, Margin, 88, 88), Palette.Secondary, art.Glyph("Gear"));

        var root = Ui.Node(scene, menu, MainMenuParts.SettingsPanel.Name, new RectF(0, 0, Canvas.Width, Canvas.Height));
        var outside = Ui.Panel(scene, root, "Outside", new RectF(0, 0, Canvas.Width, Canvas.Height), new Color(0f, 0f, 0f, 0.4f));
        outside.SceneObject.BlocksPointer = true;
        var panel = Ui.Panel(scene, root, MainMenuParts.SettingsFace.Name, new RectF(Canvas.Width - Margin - PanelWidth, 136, PanelWidth, PanelHeight), Palette.PanelFace, 40f);
        panel.OutlineColor = Palette.Gold;
        panel.OutlineWidth = 6f;
        panel.ShadowDepth = 14f;
        panel.SceneObject.BlocksPointer = true;
        var face = panel.SceneObject;

        Ui.Text(scene, face, "Title", new RectF(Margin, 20, 400, 76), "Ajustes", 52f, Palette.Secondary, HorizontalAlignment.Left);
        var close = Ui.IconButton(scene, face, MainMenuParts.SettingsCloseButton.Name, new RectF(PanelWidth - 24f - 80f, 18, 80, 80), Palette.Secondary, art.Glyph("Close"));

        var view = root.AddComponent<SettingsCornerView>();
        (view.musicSlider, view.musicValue) = VolumeRow(scene, face, "Music", "Música", 108f);
        (view.effectsSlider, view.effectsValue) = VolumeRow(scene, face, "Effects", "Efectos", 260f);
        (view.muteButton, view.muteLabel, view.muteIcon) = ToggleRow(scene, face, MainMenuParts.MuteButton.Name, FirstToggleTop, art.Glyph("SoundOn"));
        (view.fullscreenButton, view.fullscreenLabel, _) = ToggleRow(scene, face, MainMenuParts.FullscreenButton.Name, FirstToggleTop + RowStep, art.Glyph("Fullscreen"));
        (view.reducedMotionButton, view.reducedMotionLabel, _) = ToggleRow(scene, face, MainMenuParts.ReducedMotionButton.Name, FirstToggleTop + (2f * RowStep), art.Glyph("Motion"));
        (view.largerTextButton, view.largerTextLabel, _) = ToggleRow(scene, face, MainMenuParts.LargerTextButton.Name, FirstToggleTop + (3f * RowStep), art.Glyph("TextSize"));
        view.openButton = open;
        view.panel = root;
        view.closeButton = close;
        view.soundOnIcon = art.Glyph("SoundOn");
        view.soundOffIcon = art.Glyph("SoundOff");
        root.BindKeys(view.musicSlider).OnBack(close);

        root.AddComponent(new AppearOnShow { overlay = outside.SceneObject, panel = face, comfort = comfort });
        root.SetActive(false);
        return view;
    }

    private static (Slider Slider, Label Value) VolumeRow(Scene scene, SceneObject face, string name, string caption, float top)
    {
        Ui.Text(scene, face, name + "Caption", new RectF(Margin, top, 360, 48), caption, 38f, Palette.TextOnLight, HorizontalAlignment.Left);
        var value = Ui.Text(scene, face, name + "Value", new RectF(PanelWidth - Margin - 176f, top, 176, 48), string.Empty, 32f, Palette.TextOnLight, HorizontalAlignment.Right);
        value.Bold = false;
        var slider = Ui.Slider(scene, face, name + "Slider", new RectF(Margin, top + 44f, RowWidth, 96));
        return (slider, value);
    }

    private static (Button Button, Label Label, Image Icon) ToggleRow(Scene scene, SceneObject face, string name, float top, Sprite? icon)
    {
        var button = Ui.Button(scene, face, name, new RectF(Margin, top, RowWidth, 96), Palette.Secondary, string.Empty);
        var picture = Ui.Picture(scene, button.SceneObject, "Icon", new RectF(24, 16, 64, 64), icon);
        var label = Ui.Text(scene, button.SceneObject, Ui.LabelName, new RectF(104, 0, RowWidth - 128f, 96), string.Empty, 36f, Palette.TextOnDark, HorizontalAlignment.Left);
        label.Wrap = false;
        label.ShrinkToFit = true;
        return (button, label, picture);
    }
}
