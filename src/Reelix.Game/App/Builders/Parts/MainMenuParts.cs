using Corvane.Engine;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>The nodes of the main menu, and of the settings corner it holds.</summary>
public static class MainMenuParts
{
    public static readonly NodePath Root = new("MainMenu");
    public static readonly NodePath PlayButton = Root.Child("PlayButton");
    public static readonly NodePath SurveyButton = Root.Child("SurveyButton");
    public static readonly NodePath SurveyUnavailable = Root.Child("SurveyUnavailable");
    public static readonly NodePath SettingsButton = Root.Child("SettingsButton");
    public static readonly NodePath SettingsPanel = Root.Child("SettingsPanel");

    /// <summary>The settings' face, which holds its rows.</summary>
    public static readonly NodePath SettingsFace = SettingsPanel.Child(Ui.PanelName);
    public static readonly NodePath SettingsCloseButton = SettingsFace.Child("CloseButton");
    public static readonly NodePath MusicSlider = SettingsFace.Child("MusicSlider");
    public static readonly NodePath MusicValue = SettingsFace.Child("MusicValue");
    public static readonly NodePath EffectsSlider = SettingsFace.Child("EffectsSlider");
    public static readonly NodePath EffectsValue = SettingsFace.Child("EffectsValue");
    public static readonly NodePath MuteButton = SettingsFace.Child("MuteButton");
    public static readonly NodePath MuteLabel = MuteButton.Child(Ui.LabelName);
    public static readonly NodePath FullscreenButton = SettingsFace.Child("FullscreenButton");
    public static readonly NodePath FullscreenLabel = FullscreenButton.Child(Ui.LabelName);
    public static readonly NodePath ReducedMotionButton = SettingsFace.Child("ReducedMotionButton");
    public static readonly NodePath ReducedMotionLabel = ReducedMotionButton.Child(Ui.LabelName);
    public static readonly NodePath LargerTextButton = SettingsFace.Child("LargerTextButton");
    public static readonly NodePath LargerTextLabel = LargerTextButton.Child(Ui.LabelName);
}
