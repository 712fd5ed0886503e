using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Scripts.Presentation;

namespace Reelix.Designer.Balance;

/// <summary>
/// A slot screen whose reels, rounds and popups take no time: it remembers what the presenter asked for, and the
/// bot answers it (ends the spin, answers the question) once the presenter's call has returned, as the real
/// screen does a frame later. A popup that covers the screen ends the game when its only button leaves it; the
/// buy-more-turns popup opened while a pick is open offers to carry on, and the bot does.
/// </summary>
internal sealed class InstantReelixView : IReelixView
{
    private readonly int _prizeLabelLength;

    public InstantReelixView(int prizeLabelLength) => _prizeLabelLength = prizeLabelLength;

    /// <summary>Whether the game can go on when a popup opens: the screen asks the presenter whether a pick is open.</summary>
    public Func<bool> CanGoOn { get; set; } = () => false;

    /// <summary>Buy-more-turns popups that offered to carry on (three locks on the pay line), closed by the bot.</summary>
    public int GoOnOffers { get; private set; }

    /// <summary>The nine cells of the latest spin in cell-button order, as the presenter showed them.</summary>
    public int[] Cells { get; } = new int[9];

    /// <summary>A spin was started and has not been reported complete yet.</summary>
    public bool SpinPending { get; set; }

    public Question? QuestionAsked { get; set; }

    public int CurrentTurn { get; private set; }

    public GameEnd End { get; private set; }

    /// <summary>The amount of the paid prize, read back from the prize text (cumulative mode).</summary>
    public int? PrizePaid { get; private set; }

    public int TurnPriceOffers { get; private set; }

    /// <summary>The first price offered in this game (0 when none was).</summary>
    public int FirstTurnPrice { get; private set; }

    public void ShowResult(int[] firstColumnValues, int[] secondColumnValues, int[] thirdColumnValues)
    {
        UpdateSlots(firstColumnValues, secondColumnValues, thirdColumnValues);
        SpinPending = true;
    }

    public void ShowCurrentTurn(int currentTurn) => CurrentTurn = currentTurn;

    public void ShowReward(int turn) => EndWith(GameEnd.Won);

    public void ShowBuyTurnButton()
    {
    }

    public void ShowTurnCost(int cost)
    {
        // A price shown in the same call after a popup ended the game is under that popup: no player sees it.
        if (End != GameEnd.None)
        {
            return;
        }

        if (TurnPriceOffers++ == 0)
        {
            FirstTurnPrice = cost;
        }
    }

    public void ShowQuestionScreenWith(Question question) => QuestionAsked = question;

    public void SetSlots(int[] firstColumn, int[] secondColumn, int[] thirdColumn)
    {
    }

    public void UpdateSlots(int[] firstColumnValues, int[] secondColumnValues, int[] thirdColumnValues)
    {
        firstColumnValues.CopyTo(Cells, 0);
        secondColumnValues.CopyTo(Cells, 3);
        thirdColumnValues.CopyTo(Cells, 6);
    }

    public void ShowSpinButton()
    {
    }

    public void HideSpinButton()
    {
    }

    public void TriggerPaylineAnimation()
    {
    }

    public void UpdateKeyText(string text)
    {
    }

    public void ShowPrize(string prize)
    {
    }

    public void ShowQuitButton(string message)
    {
    }

    public void ShowQuitPopup(string message)
    {
    }

    public void HideQuitPopup()
    {
    }

    public void HideQuitButton()
    {
    }

    /// <summary>The real screen shows the win popup with the prize: the game is won and paid.</summary>
    public void PayPrize(string prize, int turn)
    {
        if (End == GameEnd.None)
        {
            PrizePaid = int.Parse(prize.AsSpan(_prizeLabelLength), System.Globalization.CultureInfo.InvariantCulture);
        }

        EndWith(GameEnd.Won);
    }

    public void ShowGameOverPopup() => EndWith(GameEnd.LockOnPayline);

    public void HideGameOverPopup()
    {
    }

    public void ShowBuyMoreTurnsPopup()
    {
        if (End != GameEnd.None)
        {
            return;
        }

        if (CanGoOn())
        {
            GoOnOffers++;
            return;
        }

        EndWith(GameEnd.BuyMoreTurns);
    }

    public void OpenSurveyPopUp()
    {
    }

    public void OnTutorialButtonPressed()
    {
    }

    /// <summary>The bot gives up: no turn is left and nothing can be picked, so spin would only leave the game.</summary>
    public void GiveUp() => EndWith(GameEnd.OutOfTurns);

    // The first popup decides; delayed steps that land later cannot change a game already left.
    private void EndWith(GameEnd end)
    {
        if (End == GameEnd.None)
        {
            End = end;
        }
    }
}
