using Corvane.Engine;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Views;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>One reel column: a clipped window with the spinning strip and the three resting cells.</summary>
internal static class ReelColumnBuilder
{
    public const float CellWidth = 190f;
    public const float CellHeight = 170f;
    private const int StripPictures = 10;

    /// <summary>
    /// How much later each column starts turning than the one on its left: at full speed a third of a cell more than
    /// one cell, so neighbouring reels never pass the same row together.
    /// </summary>
    public const float StartLagSeconds = (4f / 3f) * CellHeight / 1800f;

    /// <param name="index">The column's place from the left (0 to 2), which sets its start lag.</param>
    public static JackPot Build(Scene scene, SceneObject parent, string name, float x, float y, SymbolArt art, float waitTime, int index, ComfortChoices comfort)
    {
        var window = Ui.Panel(scene, parent, name, new RectF(x, y, CellWidth, CellHeight * 3f), Palette.ReelWindow, 22f);
        window.GradientBottom = Color.FromHex("#E9DDC3");
        window.SceneObject.ClipChildren = true;

        var strip = Ui.Node(scene, window.SceneObject, "Strip", new RectF(0, 0, CellWidth, CellHeight * 3f));
        var images = new List<Image>();
        for (var i = 0; i < StripPictures; i++)
        {
            var cell = Ui.Picture(scene, strip, $"Strip{i}", CellRect(i), null);
            AddSpeedGhosts(scene, cell.SceneObject);
            images.Add(cell);
        }

        var resting = Ui.Node(scene, window.SceneObject, "Resting", new RectF(0, 0, CellWidth, CellHeight * 3f));
        resting.SetActive(false);
        var finals = new List<Image>();
        for (var k = 0; k < 3; k++)
        {
            var holder = Ui.Node(scene, resting, $"Cell{k}", CellRect(k));
            var glow = Ui.Picture(scene, holder, "Glow", new RectF(-20, -20, CellWidth + 40, CellHeight + 40), art.Glyph("Glow"), Palette.GoldLight);
            glow.PreserveAspect = false;
            glow.SceneObject.Tint = Color.White.WithAlpha(0f);
            var picture = Ui.Picture(scene, holder, "Symbol", new RectF(8, 6, CellWidth - 16, CellHeight - 12), null);
            holder.AddComponent<Animator>().AddClip("Pop", PopClip.Create(glow.SceneObject, comfort));
            finals.Add(picture);
        }

        var animator = window.SceneObject.AddComponent<Animator>();
        animator.AddClip("Reset", new ReelSpinClip(strip, resting, CellHeight, index * StartLagSeconds, comfort));
        animator.AddClip("Stop", new ReelStopClip(strip, resting, CellHeight, comfort));

        var column = window.SceneObject.AddComponent<JackPot>();
        column.images = images;
        column.imagesFinal = finals;
        column.sprites = art.Symbols;
        column._animator = animator;
        column._waitTime = waitTime;
        column._comfort = comfort;
        return column;
    }

    private static RectF CellRect(int index) => new(0, index * CellHeight, CellWidth, CellHeight);

    /// <summary>Faded copies above a strip picture; hidden until the strip moves (the spin shows them).</summary>
    private static void AddSpeedGhosts(Scene scene, SceneObject cell)
    {
        float[] alphas = [0.28f, 0.12f];
        for (var g = 0; g < alphas.Length; g++)
        {
            var ghost = Ui.Picture(scene, cell, $"Ghost{g}", new RectF(8, -46f * (g + 1), CellWidth - 16, CellHeight - 12), null);
            ghost.SceneObject.Tint = Color.White.WithAlpha(alphas[g]);
            ghost.SceneObject.SetActive(false);
        }
    }
}
