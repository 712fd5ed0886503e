using System.Globalization;
using Corvane.Presentation.Screens.Question;
using Reelix.Testing;

namespace Reelix.Game.Tests.Desktop;

/// <summary>Everything a player or an analyst could tell apart about a game, as lines to compare.</summary>
internal static class SceneState
{
    private static readonly NodePath[] Objects =
    [
        MainMenuParts.Root, MainMenuParts.SettingsPanel, SlotScreenParts.Root, SlotScreenParts.QuitButton, SlotScreenParts.FocusRing,
        WinPopupParts.Root, QuitPopupParts.Root, GameOverPopupParts.Root, BuyMoreTurnsPopupParts.Root, SurveyPopupParts.Root,
        TutorialParts.Root, TutorialParts.Page(1), TutorialParts.Page(2),
        QuestionScreenParts.Root, QuestionScreenParts.Feedback,
        .. Enumerable.Range(0, 4).SelectMany(i => new[] { QuestionScreenParts.AnswerCheck(i), QuestionScreenParts.AnswerCross(i) }),
    ];

    private static readonly NodePath[] Labels =
    [
        SlotScreenParts.SpinButtonLabel, QuestionScreenParts.CardText, QuestionScreenParts.TimerText,
        MainMenuParts.MuteLabel, MainMenuParts.FullscreenLabel,
    ];

    private static readonly string[] PreferenceKeys =
        ["TutorialDone2", "TimesPlayed", PlayerSettings.MutedKey, PlayerSettings.FullscreenKey, PlayerSettings.MusicVolumeKey, PlayerSettings.EffectsVolumeKey];

    public static List<string> Of(GameScene game)
    {
        var host = game.Host;
        var preferences = host.Services.Preferences;
        var lines = new List<string> { $"loads {game.Loads}", $"browser {game.Browser.Opened.Count}" };
        lines.AddRange(game.Amplitude.Events.Select(entry => $"event {entry.Key} {string.Join(",", entry.Properties.Select(property => $"{property.Key}={property.Value}"))}"));
        lines.AddRange(Objects.Select(path => $"{path} {(host.IsActive(path) ? "shown" : "hidden")}"));
        lines.AddRange(Labels.Where(path => host.Find(path) is not null).Select(path => $"{path} \"{host.Label(path)}\""));
        if (host.Find(SlotScreenParts.SpinButton)?.GetComponent<Button>() is { } spin)
        {
            lines.Add($"spin interactable {spin.Interactable}");
        }

        if (host.Find(SlotScreenParts.FocusRing) is not null)
        {
            lines.Add($"ring on {GameStates.Focus(game).Focused?.ToString(CultureInfo.InvariantCulture) ?? "none"}");
        }

        var audio = (RecordingAudioBackend)host.Audio;
        lines.Add($"muted {audio.Muted}, fullscreen {host.Window.IsFullscreen}");
        lines.AddRange(audio.Plays.Select(play => string.Create(CultureInfo.InvariantCulture, $"sound {play.Clip} {play.Volume:0.000} {play.BusGain:0.00}")));
        lines.AddRange(PreferenceKeys.Select(key => $"preference {key} {preferences.GetInt(key)} \"{preferences.GetString(key)}\""));
        return lines;
    }
}
