using System.Globalization;
using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Scripts.Presentation;

namespace Reelix.Game.Tests.Fakes;

/// <summary>Records every call of the slot presenter in order, as "Name(arguments)"; arrays read "[a, b, c]".</summary>
public sealed class FakeReelixView : IReelixView
{
    public List<string> Calls { get; } = [];

    public List<Question> QuestionsShown { get; } = [];

    public void ShowResult(int[] firstColumnValues, int[] secondColumnValues, int[] thirdColumnValues) =>
        Record(nameof(ShowResult), firstColumnValues, secondColumnValues, thirdColumnValues);

    public void ShowCurrentTurn(int currentTurn) => Record(nameof(ShowCurrentTurn), currentTurn);

    public void ShowReward(int turn) => Record(nameof(ShowReward), turn);

    public void ShowBuyTurnButton() => Record(nameof(ShowBuyTurnButton));

    public void ShowTurnCost(int cost) => Record(nameof(ShowTurnCost), cost);

    public void ShowQuestionScreenWith(Question question)
    {
        QuestionsShown.Add(question);
        Record(nameof(ShowQuestionScreenWith), question.Text);
    }

    public void SetSlots(int[] firstColumn, int[] secondColumn, int[] thirdColumn) =>
        Record(nameof(SetSlots), firstColumn, secondColumn, thirdColumn);

    public void UpdateSlots(int[] firstColumnValues, int[] secondColumnValues, int[] thirdColumnValues) =>
        Record(nameof(UpdateSlots), firstColumnValues, secondColumnValues, thirdColumnValues);

    public void ShowSpinButton() => Record(nameof(ShowSpinButton));

    public void HideSpinButton() => Record(nameof(HideSpinButton));

    public void TriggerPaylineAnimation() => Record(nameof(TriggerPaylineAnimation));

    public void UpdateKeyText(string text) => Record(nameof(UpdateKeyText), text);

    public void ShowPrize(string prize) => Record(nameof(ShowPrize), prize);

    public void ShowQuitButton(string message) => Record(nameof(ShowQuitButton), message);

    public void ShowQuitPopup(string message) => Record(nameof(ShowQuitPopup), message);

    public void HideQuitPopup() => Record(nameof(HideQuitPopup));

    public void HideQuitButton() => Record(nameof(HideQuitButton));

    public void PayPrize(string prize, int turn) => Record(nameof(PayPrize), prize, turn);

    public void ShowGameOverPopup() => Record(nameof(ShowGameOverPopup));

    public void HideGameOverPopup() => Record(nameof(HideGameOverPopup));

    public void ShowBuyMoreTurnsPopup() => Record(nameof(ShowBuyMoreTurnsPopup));

    public void OpenSurveyPopUp() => Record(nameof(OpenSurveyPopUp));

    public void OnTutorialButtonPressed() => Record(nameof(OnTutorialButtonPressed));

    /// <summary>The calls recorded since the last take, which are then forgotten.</summary>
    public List<string> TakeCalls()
    {
        var taken = new List<string>(Calls);
        Calls.Clear();
        return taken;
    }

    private void Record(string name, params object[] arguments) =>
        Calls.Add($"{name}({string.Join(", ", arguments.Select(Format))})");

    private static string Format(object argument) => argument switch
    {
        int[] values => "[" + string.Join(", ", values.Select(value => value.ToString(CultureInfo.InvariantCulture))) + "]",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => argument.ToString() ?? string.Empty,
    };
}
