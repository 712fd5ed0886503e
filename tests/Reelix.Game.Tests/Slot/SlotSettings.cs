namespace Reelix.Game.Tests.Slot;

/// <summary>Settings for tests: distinct values everywhere, so a field read in place of another shows.</summary>
internal static class SlotSettings
{
    public static SlotCategoryType[] SevenCategories() =>
    [
        SlotCategoryType.Art, SlotCategoryType.Science, SlotCategoryType.Sport, SlotCategoryType.Geography,
        SlotCategoryType.Bonko, SlotCategoryType.Entertainment, SlotCategoryType.History,
    ];

    public static JackpotGameSettings Create(
        bool cumulativePrize = false,
        string prize = "$",
        int initialTurnCost = 3,
        int correctAnswerPrize = 7,
        int bonkoPrize = 10,
        int jackpotBonkoMultiplier = 5,
        int jackpotCategoryMultiplier = 2,
        bool isGameOverWithCrossInPayline = false,
        bool quitButtonEnable = true,
        SlotCategoryType[]? categories = null) =>
        new(
            categories ?? SevenCategories(),
            initialTurnCost,
            premiumPrize: "premium",
            quitButtonEnable,
            quitButtonText: "Salir",
            quitMessage: "¿Salir?",
            cumulativePrize,
            prize,
            correctAnswerPrize,
            bonkoPrize,
            jackpotBonkoMultiplier,
            jackpotCategoryMultiplier,
            isGameOverWithCrossInPayline,
            tutorialText: "tutorial",
            buyMoreTurnsDescription: "buy more");
}
