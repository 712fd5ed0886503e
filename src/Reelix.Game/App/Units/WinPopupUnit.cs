using Corvane.Engine;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Views;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>The jackpot popup: confetti in the category colours, the dancing mascot, the prize and two ways on.</summary>
internal sealed class WinPopupUnit(SymbolArt art, IReadOnlyList<Color> confettiColours, ComfortChoices comfort) : PopupUnit<WinPopup>
{
    public override NodePath Root => WinPopupParts.Root;

    public override IEnumerable<NodePath> Parts => [.. FieldsOf(typeof(WinPopupParts)), WinPopupParts.ConfettiPiece(0), WinPopupParts.ConfettiPiece(PieceCount - 1)];

    protected override float PanelHeight => 794f + Ui.PopupMargin;

    private const int PieceCount = 36;

    protected internal override WinPopup Build(Scene scene, SceneObject root)
    {
        var panel = PanelOf(root);
        var top = panel.Rect.Y;
        var confetti = Ui.Node(scene, root, WinPopupParts.Confetti.Name, new RectF(340, top + 120, 40, 40));
        for (var i = 0; i < PieceCount; i++)
        {
            Ui.Picture(scene, confetti, WinPopupParts.PieceName(i), new RectF(0, 0, 34, 34), art.Glyph("Star"), confettiColours[i % confettiColours.Count]);
        }

        confetti.AddComponent(new ConfettiBurst(comfort));

        var title = Ui.Text(scene, panel, "Title", new RectF(20, 30, 560, 110), Texts.Win.Title, 92f, Palette.Gold);
        title.OutlineColor = Palette.GoldDark;
        title.OutlineWidth = 6f;
        title.Wrap = false;
        var mascot = Ui.Picture(scene, panel, "Mascot", new RectF(170, 140, 260, 260), art.Mascot);
        var dance = new TweenClip(0.9f, (node, t) => node.Scale = 1f + (0.07f * MathF.Abs(MathF.Sin(t * MathF.PI))), loop: true);
        mascot.SceneObject.AddComponent<Animator>().AddClip("Dance", new StillWhenReduced(dance, comfort)).SetTrigger("Dance");
        Ui.Text(scene, panel, "Subtitle", new RectF(30, 410, 540, 60), Texts.Win.Subtitle, 40f, Palette.TextOnLight);
        var prize = Ui.Text(scene, panel, WinPopupParts.JackpotPrizeText.Name, new RectF(30, 470, 540, 110), Texts.Win.Prize, 44f, Palette.Secondary);
        var take = Ui.Button(scene, panel, WinPopupParts.TakeJackpotButton.Name, new RectF(PopupLayout.ButtonLeft, 600, 480, 96), Palette.Gold, Texts.Win.Take, 42f, Palette.GoldDark);
        var replay = Ui.Button(scene, panel, WinPopupParts.ReplayButton.Name, new RectF(PopupLayout.ButtonLeft, 710, 480, 84), Palette.Primary, Texts.Win.Replay, 38f);
        root.BindKeys(take).OnBack(take);
        return new WinPopup(root, prize, take, replay);
    }
}
