using Corvane.Scripts.Domain;

namespace Corvane.Scripts.Services;

/// <summary>The settings asset of the game, plus the running prize, the starting turns and the lock switch.</summary>
public interface IGameSettingsService
{
    SlotCategoryType[] GetCategories();

    int GetTotalTurns();

    int GetInitialTurnCost();

    void SetTurns(int turns);

    string GetPrize();

    string GetPremiumPrize();

    bool GetQuitButtonEnable();

    string GetQuitButtonText();

    string GetQuitMessage();

    void AddPrize(int prize);

    void ResetPrize();

    void SetSettings(JackpotGameSettings jackpotGameSetting);

    bool IsCumulativePrize();

    int GetCorrectAnswerPrize();

    int GetBonkoPrize();

    void MultiplyScore(int multiplier);

    int GetJackpotBonkoMultiplier();

    int GetJackpotCategoryMultiplier();

    bool IsGameOverWithCrossInPayline();

    void SetActiveX(bool isOn);

    bool IsXActive();

    string GetTutorialText();

    string GetBuyTurnDescription();
}
