using Corvane.Engine;
using Corvane.Scripts.EngineDelivery.Views;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>The popup that invites to the survey every few games.</summary>
internal sealed class SurveyPopupUnit(SymbolArt art) : PopupUnit<QuizPopUpPresenter>
{
    public override NodePath Root => SurveyPopupParts.Root;

    public override IEnumerable<NodePath> Parts => FieldsOf(typeof(SurveyPopupParts));

    protected override float PanelHeight => 604f + Ui.PopupMargin;

    protected internal override QuizPopUpPresenter Build(Scene scene, SceneObject root)
    {
        var panel = PanelOf(root);
        Ui.Picture(scene, panel, "Mascot", new RectF(225, 30, 150, 150), art.Mascot);
        Ui.Text(scene, panel, "Title", new RectF(30, 190, 540, 120), Texts.Survey.Title, 44f, Palette.Secondary);
        Ui.Text(scene, panel, "Message", new RectF(40, 316, 520, 90), Texts.Survey.Message, 30f, Palette.TextOnLight).Bold = false;
        var quiz = Ui.Button(scene, panel, SurveyPopupParts.QuizButton.Name, new RectF(PopupLayout.ButtonLeft, 426, 480, 88), Palette.Primary, Texts.Survey.Answer, 42f);
        var close = Ui.Button(scene, panel, SurveyPopupParts.CloseButton.Name, new RectF(PopupLayout.ButtonLeft, 530, 480, 74), Palette.Disabled, Texts.Survey.NotNow, 36f);
        root.BindKeys(close).OnBack(close);
        return root.AddComponent(new QuizPopUpPresenter(quiz, close));
    }
}
