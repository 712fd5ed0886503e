using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Scripts.Domain;
using Corvane.Scripts.Services;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>What the launcher (or a test) decides about the slot scene.</summary>
public sealed record ReelixSceneOptions
{
    public const string NormalSettings = "GameSettings";
    public const string CumulativeSettings = "GameSettingsCumulative";

    public required ReelixDeployment Deployment { get; init; }

    /// <summary>The settings asset of the game: normal play or the cumulative prize.</summary>
    public string SettingsAsset { get; init; } = NormalSettings;

    /// <summary>The question bank, read already; without one the scene reads it from its resources as it starts.</summary>
    public IQuestionService? Questions { get; init; }

    /// <summary>The reel strips every game starts from.</summary>
    public ISlotCategoryColumnBuilder Strips { get; init; } = new SlotCategoryColumnBuilder();

    /// <summary>The settings asset, read already; without it every scene load reads <see cref="SettingsAsset"/> again.</summary>
    public JackpotGameSettings? Settings { get; init; }

    /// <summary>The scene's own designer data, read already; without it every scene load reads it again.</summary>
    public ReelixSceneSettings? Layout { get; init; }

    /// <summary>Whether the desktop asks for less motion; the game follows it until the player chooses.</summary>
    public bool DesktopReducesMotion { get; init; }
}
