using Corvane.Engine;
using Corvane.Scripts.Events;
using R3;

/// <summary>Tutorial pages stepped through with continue or left with skip; every step is tagged.</summary>
/// <param name="pages">The pages in reading order; exactly one is active while the popup shows.</param>
public sealed class TutorialPopup(Button continueButton, Button skipButton, IReadOnlyList<SceneObject> pages) : Component
{
    private int currentPageIndex;

    private Action? _continueCallback;
    private GameEventLog? _events;

    public void init(GameEventLog events)
    {
        currentPageIndex = 0;
        _events = events;
        continueButton.OnClick.Subscribe(_ => OnContinue());
        skipButton.OnClick.Subscribe(_ => OnSkip());
    }

    public void ShowPopup()
    {
        SceneObject.SetActive(true);
        Tag(new ShowTutorial(currentPageIndex + 1));
    }

    public void HidePopup()
    {
        pages[^1].SetActive(false);
        pages[0].SetActive(true);
        SceneObject.SetActive(false);
    }

    public void SetContinueButtonCallback(Action continueButtonCallback) => _continueCallback = continueButtonCallback;

    private void OnContinue()
    {
        var count = pages.Count;
        if (currentPageIndex >= count - 1 || count < 2)
        {
            Tag(new EndTutorial());
            currentPageIndex = 0;
            _continueCallback?.Invoke();
            HidePopup();
            return;
        }

        pages[currentPageIndex].SetActive(false);
        currentPageIndex++;
        pages[currentPageIndex].SetActive(true);
        Tag(new ShowTutorial(currentPageIndex + 1));
    }

    private void OnSkip()
    {
        Tag(new SkipTutorial(currentPageIndex + 1));
        pages[currentPageIndex].SetActive(false);
        currentPageIndex = 0;
        pages[0].SetActive(true);
        SceneObject.SetActive(false);
    }

    private void Tag(GameEvent gameEvent) => _events!.Tag(gameEvent);
}
