using Corvane.Engine;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Scenes;
using Corvane.Scripts.EngineDelivery.Views;

namespace Corvane.Presentation.Screens.Question;

/// <summary>
/// Builds the question screen: a full-canvas backdrop that catches every press, the header band in the category
/// colour with icon and title, the countdown on the header's lower edge, the question card, four stacked answer
/// buttons and the feedback word on a plate over the header, where it covers only the title and icon, which a
/// judged round no longer needs, and leaves the question and the answers readable. With the player's larger
/// text the question and the answers are one size up, the card and the buttons taller.
/// </summary>
public static class QuestionScreenTemplate
{
    public const string Name = "QuestionScreen";
    public const string CHECK_SPRITE = "Sprites/UI/Check";
    public const string CROSS_SPRITE = "Sprites/UI/Cross";
    public const int ANSWER_COUNT = 4;

    private const float HeaderHeight = 300f;
    private const float Margin = 40f;
    private const float FeedbackTop = 30f;
    // Tall enough to cover the category icon, whose shaded edge would otherwise peek out below the plate.
    private const float FeedbackHeight = 164f;

    /// <summary>The normal layout and the one for larger text.</summary>
    private static readonly QuestionLayout Normal = new(CardTop: 420f, CardHeight: 272f, QuestionSize: 40f, AnswersTop: 716f, AnswerHeight: AnswerButtonTemplate.HEIGHT, AnswerGap: 20f, AnswerSize: 40f, AnswerInset: 32f, MarkSize: 72f);
    // Larger text gets a little more width beside a smaller mark, so a long word that just fitted before is not
    // shrunk below the normal size.
    private static readonly QuestionLayout Larger = new(CardTop: 408f, CardHeight: 300f, QuestionSize: 48f, AnswersTop: 726f, AnswerHeight: 118f, AnswerGap: 14f, AnswerSize: 48f, AnswerInset: 24f, MarkSize: 64f);

    /// <param name="desktopReducesMotion">Whether the desktop asks for less motion (the countdown then does not pulse unless the player chose otherwise).</param>
    public static Template Create(ResourceLoader resources, QuestionSettings[] settings, bool desktopReducesMotion = false)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentNullException.ThrowIfNull(settings);
        return new Template(Name, (scene, parent) => Build(scene, parent, resources, settings, new ComfortChoices(scene.Services.Preferences, desktopReducesMotion)));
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

    private static SceneObject Build(Scene scene, SceneObject? parent, ResourceLoader resources, QuestionSettings[] settings, ComfortChoices comfort)
    {
        var layout = comfort.LargerText ? Larger : Normal;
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

        var card = Ui.Panel(scene, root, QuestionScreenParts.Card.Name, new RectF(Margin, layout.CardTop, Canvas.Width - (2f * Margin), layout.CardHeight), Color.White);
        card.CornerRadius = 32f;
        card.ShadowDepth = 8f;
        var question = Ui.Text(scene, card.SceneObject, QuestionScreenParts.TextName, new RectF(32f, 24f, card.SceneObject.Rect.Width - 64f, layout.CardHeight - 48f), string.Empty, layout.QuestionSize, Palette.TextOnLight);
        question.Bold = false;

        var step = layout.AnswerHeight + layout.AnswerGap;
        var answers = Ui.Node(scene, root, QuestionScreenParts.Answers.Name, new RectF(0f, layout.AnswersTop, Canvas.Width, (ANSWER_COUNT * step) - layout.AnswerGap));
        var check = resources.LoadSprite(CHECK_SPRITE);
        var cross = resources.LoadSprite(CROSS_SPRITE);
        var buttons = new AnswerButtonView[ANSWER_COUNT];
        for (var i = 0; i < ANSWER_COUNT; i++)
        {
            buttons[i] = AnswerButtonTemplate.Build(scene, answers, QuestionScreenParts.AnswerName(i), i * step, layout, check, cross);
        }

        var timer = CountdownTemplate.Build(scene, root, HeaderHeight, comfort);

        // The label's object carries the plate too (drawn first), so the word reads on any category colour.
        var plate = Ui.Panel(scene, root, QuestionScreenParts.Feedback.Name, new RectF(Margin, FeedbackTop, Canvas.Width - (2f * Margin), FeedbackHeight), Palette.PanelFace, 36f);
        plate.OutlineColor = Palette.Gold;
        plate.OutlineWidth = 6f;
        plate.ShadowDepth = 8f;
        var feedbackLabel = plate.SceneObject.AddComponent(new Label
        {
            FontSize = 96f,
            Color = Palette.Correct,
            Wrap = false,
        });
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
