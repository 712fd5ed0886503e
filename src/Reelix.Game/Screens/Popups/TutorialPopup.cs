using Corvane.Analytics;
using Corvane.Analytics.Data;
using Corvane.Analytics.Domain;
using Corvane.Engine;
using R3;

/// <summary>Tutorial pages stepped through with continue or left with skip; every step is tagged.</summary>
/// <param name="pages">The pages in reading order; exactly one is active while the popup shows.</param>
public sealed class TutorialPopup(Button continueButton, Button skipButton, IReadOnlyList<SceneObject> pages) : Component
{
    private int currentPageIndex;
    private string GAME_ID = string.Empty;

    private Action? _continueCallback;
    private IEventTagger? _tagger;

    public void init(IEventTagger tagger, string gameID)
    {
        currentPageIndex = 0;
        _tagger = tagger;
        GAME_ID = gameID;
        continueButton.OnClick.Subscribe(_ => OnContinue());
        skipButton.OnClick.Subscribe(_ => OnSkip());
    }

    public void ShowPopup()
    {
        SceneObject.SetActive(true);
        Tag("_show_tutorial", currentPageIndex + 1);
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
            Tag("_end_tutorial", page: null);
            currentPageIndex = 0;
            _continueCallback?.Invoke();
            HidePopup();
            return;
        }

        pages[currentPageIndex].SetActive(false);
        currentPageIndex++;
        pages[currentPageIndex].SetActive(true);
        Tag("_show_tutorial", currentPageIndex + 1);
    }

    private void OnSkip()
    {
        Tag("_skip_tutorial", currentPageIndex + 1);
        pages[currentPageIndex].SetActive(false);
        currentPageIndex = 0;
        pages[0].SetActive(true);
        SceneObject.SetActive(false);
    }

    private void Tag(string suffix, int? page)
    {
        var properties = new Properties();
        properties.Add("game_id", GAME_ID);
        if (page is { } number)
        {
            properties.Add("page", number);
        }

        _tagger!.TagEvent(EventCategories.Gameplay.GetPrefix() + suffix, properties);
    }
}
