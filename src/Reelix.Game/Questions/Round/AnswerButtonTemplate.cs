using Corvane.Engine;
using Corvane.Scripts.EngineDelivery.Scenes;
using R3;

namespace Corvane.Presentation.Screens.Question;

/// <summary>One answer button: a white rounded plate with its text and the hidden check and cross marks.</summary>
internal static class AnswerButtonTemplate
{
    public const float WIDTH = 620f;
    public const float HEIGHT = 112f;
    private const float MarkMargin = 24f;

    /// <param name="layout">The button's height, its text size and the room beside its mark.</param>
    public static AnswerButtonView Build(Scene scene, SceneObject parent, string name, float top, QuestionLayout layout, Sprite? check, Sprite? cross)
    {
        var height = layout.AnswerHeight;
        var markSize = layout.MarkSize;
        var inset = layout.AnswerInset;
        var plate = Ui.Panel(scene, parent, name, new RectF((Canvas.Width - WIDTH) / 2f, top, WIDTH, height), Color.White);
        plate.CornerRadius = 28f;
        plate.ShadowDepth = 6f;
        plate.ShadowColor = new Color(0f, 0f, 0f, 0.25f);
        var button = plate.SceneObject.AddComponent(new Button { TargetImage = plate, DimWhenDisabled = false });

        var text = Ui.Text(scene, plate.SceneObject, QuestionScreenParts.TextName, new RectF(inset, 0f, WIDTH - (2f * inset) - markSize, height), string.Empty, layout.AnswerSize, Palette.TextOnLight);
        var markRect = new RectF(WIDTH - MarkMargin - markSize, (height - markSize) / 2f, markSize, markSize);
        var checkMark = Mark(scene, plate.SceneObject, QuestionScreenParts.CheckName, markRect, check);
        var crossMark = Mark(scene, plate.SceneObject, QuestionScreenParts.CrossName, markRect, cross);

        var view = plate.SceneObject.AddComponent(new AnswerButtonView
        {
            answerText = text,
            button = button,
            checkMark = checkMark,
            crossMark = crossMark,
            textColor = Palette.TextOnLight,
            judgedTextColor = Palette.TextOnJudged,
        });
        button.OnClick.Subscribe(view, static (_, answer) => answer.AnswerButtonClick());
        return view;
    }

    private static Image Mark(Scene scene, SceneObject parent, string name, RectF rect, Sprite? sprite)
    {
        // The glyphs are white; the judged text's near-black reads on both the green and the red plate.
        var mark = Ui.Panel(scene, parent, name, rect, Palette.TextOnJudged);
        mark.Sprite = sprite;
        mark.PreserveAspect = true;
        mark.SceneObject.SetActive(false);
        return mark;
    }
}
