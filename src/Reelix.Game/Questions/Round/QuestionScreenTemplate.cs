using Corvane.Engine;
using Corvane.Scripts.EngineDelivery.Scenes;
using Corvane.Scripts.EngineDelivery.Views;

namespace Corvane.Presentation.Screens.Question;

/// <summary>
/// Builds the question screen: a full-canvas backdrop that catches every press, the header band in the category
/// colour with icon and title, the countdown on the header's lower edge, the question card, four stacked answer
/// buttons and the feedback label over the card.
/// </summary>
public static class QuestionScreenTemplate
{
    public const string Name = "QuestionScreen";
    public const string CHECK_SPRITE = "Sprites/UI/Check";
    public const string CROSS_SPRITE = "Sprites/UI/Cross";
    public const int ANSWER_COUNT = 4;

    private const float HeaderHeight = 300f;
    private const float Margin = 40f;
    private const float CardTop = 420f;
    private const float CardHeight = 272f;
    private const float AnswersTop = 716f;
    private const float AnswerGap = 20f;

    public static Template Create(ResourceLoader resources, QuestionSettings[] settings)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentNullException.ThrowIfNull(settings);
        return new Template(Name, (scene, parent) => Build(scene, parent, resources, settings));
    }

    /// <summary>1–4, on the row or the keypad, press the answers top to bottom; C answers right, a debugging aid.</summary>
    private static void BindKeys(SceneObject root, QuestionScreenView view)
    {
        Key[] digits = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];
        Key[] keypad = [Key.Keypad1, Key.Keypad2, Key.Keypad3, Key.Keypad4];
        var keys = root.BindKeys(view.answerButtons[0].button).On(Key.C, view.CheatCorrectAnswer);
        for (var i = 0; i < ANSWER_COUNT; i++)
        {
            var answer = view.answerButtons[i].button;
            keys.On(digits[i], answer).On(keypad[i], answer);
        }
    }

    private static SceneObject Build(Scene scene, SceneObject? parent, ResourceLoader resources, QuestionSettings[] settings)
    {
        var backdrop = Ui.Panel(scene, parent, Name, new RectF(0f, 0f, Canvas.Width, Canvas.Height), Palette.BackgroundTop);
        backdrop.GradientBottom = Palette.BackgroundBottom;
        var root = backdrop.SceneObject;
        root.BlocksPointer = true;

        var header = Ui.Panel(scene, root, QuestionScreenParts.Header.Name, new RectF(0f, 0f, Canvas.Width, HeaderHeight), Palette.Neutral);
        header.ShadowDepth = 8f;
        var icon = Ui.Panel(scene, header.SceneObject, QuestionScreenParts.HeaderIcon.Name, new RectF(Margin, 56f, 136f, 136f), Color.White);
        icon.PreserveAspect = true;
        icon.SceneObject.SetActive(false);
        var title = Ui.Text(scene, header.SceneObject, QuestionScreenParts.HeaderTitle.Name, new RectF(196f, 56f, Canvas.Width - 196f - Margin, 136f), string.Empty, 64f, Palette.TextOnDark);
        title.Alignment = HorizontalAlignment.Left;
        title.Wrap = false;
        title.OutlineColor = Palette.TextOnLight;
        title.OutlineWidth = 3f;

        var card = Ui.Panel(scene, root, QuestionScreenParts.Card.Name, new RectF(Margin, CardTop, Canvas.Width - (2f * Margin), CardHeight), Color.White);
        card.CornerRadius = 32f;
        card.ShadowDepth = 8f;
        var question = Ui.Text(scene, card.SceneObject, QuestionScreenParts.TextName, new RectF(32f, 24f, card.SceneObject.Rect.Width - 64f, CardHeight - 48f), string.Empty, 40f, Palette.TextOnLight);
        question.Bold = false;

        var answers = Ui.Node(scene, root, QuestionScreenParts.Answers.Name, new RectF(0f, AnswersTop, Canvas.Width, (ANSWER_COUNT * (AnswerButtonTemplate.HEIGHT + AnswerGap)) - AnswerGap));
        var check = resources.LoadSprite(CHECK_SPRITE);
        var cross = resources.LoadSprite(CROSS_SPRITE);
        var buttons = new AnswerButtonView[ANSWER_COUNT];
        for (var i = 0; i < ANSWER_COUNT; i++)
        {
            buttons[i] = AnswerButtonTemplate.Build(scene, answers, QuestionScreenParts.AnswerName(i), i * (AnswerButtonTemplate.HEIGHT + AnswerGap), check, cross);
        }

        var timer = CountdownTemplate.Build(scene, root, HeaderHeight);

        var feedbackLabel = Ui.Text(scene, root, QuestionScreenParts.Feedback.Name, new RectF(Margin, CardTop + 56f, Canvas.Width - (2f * Margin), 160f), string.Empty, 96f, Palette.Correct);
        feedbackLabel.Wrap = false;
        feedbackLabel.OutlineColor = Palette.TextOnLight;
        feedbackLabel.OutlineWidth = 5f;
        var feedback = feedbackLabel.SceneObject.AddComponent(new TextFeedbackView
        {
            feedbackText = feedbackLabel,
            correctAnswerColor = Palette.Correct,
            incorrectAnswerColor = Palette.Wrong,
            timeOutColor = Palette.TimeOut,
        });
        feedbackLabel.SceneObject.SetActive(false);

        var view = root.AddComponent(new QuestionScreenView
        {
            questionText = question,
            answerButtons = buttons,
            timer = timer,
            categoryTitle = title,
            headerImage = header,
            categoryIcon = icon,
            textFeedbackView = feedback,
            questionSettings = settings,
        });
        BindKeys(root, view);
        return root;
    }
}
