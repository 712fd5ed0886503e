namespace Corvane.Scripts.Domain;

/// <summary>The settings asset as stored: every field may be absent, so the loader can name the one that is.</summary>
internal sealed class JackpotGameSettingsAsset
{
    public SlotCategoryType[]? Categories { get; set; }

    public int? InitialTurnCost { get; set; }

    public string? PremiumPrize { get; set; }

    public bool? QuitButtonEnable { get; set; }

    public string? QuitButtonText { get; set; }

    public string? QuitMessage { get; set; }

    public bool? CumulativePrize { get; set; }

    public string? Prize { get; set; }

    public int? CorrectAnswerPrize { get; set; }

    public int? BonkoPrize { get; set; }

    public int? JackpotBonkoMultiplier { get; set; }

    public int? JackpotCategoryMultiplier { get; set; }

    public bool? IsGameOverWithCrossInPayline { get; set; }

    public string? TutorialText { get; set; }

    public string? BuyMoreTurnsDescription { get; set; }
}
