using Corvane.Core.MainApplication.Infrastructure.Questions;

namespace Corvane.Scripts.Presentation;

/// <summary>What the slot presenter asks of the slot screen. Windows are three cells: before the stop, the stop, after it.</summary>
public interface IReelixView
{
    /// <summary>Spins the reels to rest on these windows, then calls the presenter's spin-complete once.</summary>
    void ShowResult(int[] firstColumnValues, int[] secondColumnValues, int[] thirdColumnValues);

    void ShowCurrentTurn(int currentTurn);

    /// <summary>The game is won, with <paramref name="turn"/> turns left.</summary>
    void ShowReward(int turn);

    void ShowBuyTurnButton();

    void ShowTurnCost(int cost);

    /// <summary>Runs a question round, then calls the presenter's question-answered once with the same question.</summary>
    void ShowQuestionScreenWith(Question question);

    /// <summary>Redraws the three reel strips from the board's columns.</summary>
    void SetSlots(int[] firstColumn, int[] secondColumn, int[] thirdColumn);

    /// <summary>Redraws the shown cells, marking the ones that changed.</summary>
    void UpdateSlots(int[] firstColumnValues, int[] secondColumnValues, int[] thirdColumnValues);

    void ShowSpinButton();

    void HideSpinButton();

    void TriggerPaylineAnimation();

    void UpdateKeyText(string text);

    void ShowPrize(string prize);

    void ShowQuitButton(string message);

    void ShowQuitPopup(string message);

    void HideQuitPopup();

    void HideQuitButton();

    /// <summary>Shows the won prize; collecting it calls the presenter's collect-jackpot.</summary>
    void PayPrize(string prize, int turn);

    void ShowGameOverPopup();

    void HideGameOverPopup();

    void ShowBuyMoreTurnsPopup();

    void OpenSurveyPopUp();

    void OnTutorialButtonPressed();
}
