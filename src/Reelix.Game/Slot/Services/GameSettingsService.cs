using System.Globalization;
using Corvane.Scripts.Domain;
using Corvane.Scripts.Utils;

namespace Corvane.Scripts.Services;

/// <summary>
/// Reads the shared settings asset and keeps the game state that outlives one presenter call. The running prize
/// saturates at the 32-bit bounds rather than wrapping to the other sign.
/// </summary>
public sealed class GameSettingsService : IGameSettingsService
{
    private JackpotGameSettings? _jackpotGameSettings;
    private int _currentPrize;
    private int _totalTurns = 1;
    private bool _isXActive;

    private JackpotGameSettings Settings =>
        _jackpotGameSettings ?? throw new InvalidOperationException("No settings asset yet: SetSettings must come before the settings are read.");

    public SlotCategoryType[] GetCategories() => Settings.Categories;

    public int GetTotalTurns() => _totalTurns;

    public int GetInitialTurnCost() => Settings.InitialTurnCost;

    public void SetTurns(int turns) => _totalTurns = turns;

    public string GetPrize()
    {
        var settings = Settings;
        return settings.CumulativePrize
            ? settings.Prize + _currentPrize.ToString(CultureInfo.InvariantCulture)
            : settings.Prize;
    }

    public string GetPremiumPrize() => Settings.PremiumPrize;

    public bool GetQuitButtonEnable() => Settings.QuitButtonEnable;

    public string GetQuitButtonText() => Settings.QuitButtonText;

    public string GetQuitMessage() => Settings.QuitMessage;

    public void AddPrize(int prize) => _currentPrize = SaturatingMath.Add(_currentPrize, prize);

    public void ResetPrize() => _currentPrize = 0;

    public void SetSettings(JackpotGameSettings jackpotGameSetting) =>
        _jackpotGameSettings = jackpotGameSetting ?? throw new ArgumentNullException(nameof(jackpotGameSetting));

    public bool IsCumulativePrize() => Settings.CumulativePrize;

    public int GetCorrectAnswerPrize() => Settings.CorrectAnswerPrize;

    public int GetBonkoPrize() => Settings.GetBonkoPrize;

    public void MultiplyScore(int multiplier) => _currentPrize = SaturatingMath.Multiply(_currentPrize, multiplier);

    public int GetJackpotBonkoMultiplier() => Settings.GetJackpotBonkoMultiplier;

    public int GetJackpotCategoryMultiplier() => Settings.GetJackpotCategoryMultiplier;

    public bool IsGameOverWithCrossInPayline() => Settings.IsGameOverWithCrossInPayline;

    public void SetActiveX(bool isOn) => _isXActive = isOn;

    public bool IsXActive() => _isXActive;

    public string GetTutorialText() => Settings.GetTutorialText;

    public string GetBuyTurnDescription() => Settings.BuyMoreTurnsDescription;
}
