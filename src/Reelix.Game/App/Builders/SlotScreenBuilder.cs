using Corvane.Engine;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Views;
using R3;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>The slot machine screen: top bar with the prize, the cabinet with three reels and the spin button.</summary>
internal static class SlotScreenBuilder
{
    private const float FocusMargin = 6f;
    private const float CabinetTop = 196f;
    private const float ReelsTop = 262f;
    private static readonly float[] ReelLefts = [60f, 265f, 470f];

    public static ReelixView Build(Scene scene, SymbolArt art, float[] waitTimes, ComfortChoices comfort)
    {
        var root = Ui.Node(scene, null, SlotScreenParts.Root.Name, new RectF(0, 0, Canvas.Width, Canvas.Height));
        var view = root.AddComponent<ReelixView>();

        BuildTopBar(scene, root, art, view);
        BuildCabinet(scene, root, art, view, waitTimes, comfort);

        var spin = Ui.Button(scene, root, SlotScreenParts.SpinButton.Name, new RectF(150, 950, 420, 140), Palette.Primary, "Spin (0)", 58f);
        spin.TargetImage!.OutlineColor = Palette.PrimaryPressed;
        spin.TargetImage.OutlineWidth = 5f;
        view.spinButton = spin;

        Ui.Text(scene, root, "Hint", new RectF(60, 1110, 600, 110), "Gira, elige una casilla con categoría y responde antes de que acabe el tiempo.", 30f, Palette.TextOnDark.WithAlpha(0.85f)).Bold = false;
        BindKeys(root, view, root.FindChild(SlotScreenParts.FocusRing.Name)!.GetComponent<CellFocus>()!);
        return view;
    }

    /// <summary>
    /// Space and Start spin, Escape and East ask to quit, the arrows and the D-pad move the cell ring (held arrows
    /// repeat) while cells can be picked and the focus over the buttons otherwise, Enter and South pick the ring's
    /// cell, or spin while there is no ring (a focused button takes them first).
    /// </summary>
    private static void BindKeys(SceneObject root, ReelixView view, CellFocus focus)
    {
        // The ring is checked before a key, so one left from a pick that a timer ended leaves Enter to the spin,
        // and after it, so it goes in the same frame as the spin or pick that closed the cells.
        Action WithRing(Action act) => () =>
        {
            focus.Refresh();
            act();
            focus.Refresh();
        };

        var spin = view.spinButton!;
        var quit = view.quitButton!;
        var keys = root.BindKeys(spin)
            .On(Key.Space, PadButton.Start, WithRing(() => spin.Click()))
            .OnBack(WithRing(() => quit.Click()))
            .OnConfirm(WithRing(() =>
            {
                if (focus.Focused is null)
                {
                    spin.Click();
                }
                else
                {
                    focus.Pick();
                }
            }));
        (Key Key, PadButton Pad)[] arrows = [(Key.Up, PadButton.DpadUp), (Key.Down, PadButton.DpadDown), (Key.Left, PadButton.DpadLeft), (Key.Right, PadButton.DpadRight)];
        foreach (var (arrow, pad) in arrows)
        {
            bool Move()
            {
                focus.Refresh();
                return focus.Move(arrow);
            }

            keys.Try(arrow, Move, repeats: true).Try(pad, Move);
        }
    }

    private static void BuildTopBar(Scene scene, SceneObject root, SymbolArt art, ReelixView view)
    {
        var bar = Ui.Panel(scene, root, "TopBar", new RectF(0, 0, Canvas.Width, 150), new Color(0f, 0f, 0f, 0.28f));
        bar.GradientBottom = new Color(0f, 0f, 0f, 0.05f);

        view.homeButton = Ui.IconButton(scene, root, SlotScreenParts.HomeButton.Name, new RectF(24, 32, 88, 88), Palette.Secondary, art.Glyph("Home"));

        var plate = Ui.Panel(scene, root, "PrizePlate", new RectF(124, 30, 352, 92), Palette.Gold, 28f);
        plate.GradientBottom = Color.FromHex("#E0A82E");
        plate.OutlineColor = Palette.GoldDark;
        plate.OutlineWidth = 4f;
        plate.ShadowDepth = 6f;
        var prize = Ui.Text(scene, plate.SceneObject, "KeyText", new RectF(14, 4, 324, 84), string.Empty, 34f, Palette.GoldDark);
        view.keyText = prize;

        view.tutorialButton = Ui.IconButton(scene, root, SlotScreenParts.TutorialButton.Name, new RectF(488, 32, 88, 88), Palette.Secondary, art.Glyph("Help"));

        var quit = Ui.Button(scene, root, SlotScreenParts.QuitButton.Name, new RectF(588, 32, 112, 88), Palette.Danger, string.Empty);
        view.quitButton = quit;
        view.quitButtonText = Ui.Text(scene, quit.SceneObject, Ui.LabelName, new RectF(8, 0, 96, 88), "Salir", 30f, Color.White);
    }

    private static void BuildCabinet(Scene scene, SceneObject root, SymbolArt art, ReelixView view, float[] waitTimes, ComfortChoices comfort)
    {
        var frame = Ui.Panel(scene, root, "Cabinet", new RectF(22, CabinetTop, 676, 668), Palette.Gold, 48f);
        frame.GradientBottom = Color.FromHex("#D99A1E");
        frame.OutlineColor = Palette.GoldDark;
        frame.OutlineWidth = 6f;
        frame.ShadowDepth = 16f;
        var inner = Ui.Panel(scene, frame.SceneObject, "Inner", new RectF(22, 22, 632, 624), Palette.Cabinet, 32f);
        inner.GradientBottom = Color.FromHex("#25093F");

        var payline = Ui.Panel(scene, root, "Payline", new RectF(40, ReelsTop + ReelColumnBuilder.CellHeight - 8, 640, ReelColumnBuilder.CellHeight + 16), Palette.Gold.WithAlpha(0.55f), 18f);
        payline.OutlineColor = Palette.GoldLight;
        payline.OutlineWidth = 3f;

        var reels = Ui.Node(scene, root, SlotScreenParts.Reels.Name, new RectF(0, 0, Canvas.Width, Canvas.Height));
        var columns = new JackPot[3];
        for (var c = 0; c < columns.Length; c++)
        {
            columns[c] = ReelColumnBuilder.Build(scene, reels, SlotScreenParts.ReelName(c), ReelLefts[c], ReelsTop, art, waitTimes[c], c, comfort);
        }

        (view.leftColumn, view.middleColumn, view.rightColumn) = (columns[0], columns[1], columns[2]);

        // The pay line is marked over the reels too, so the middle row reads as the winning one.
        var marker = Ui.Panel(scene, root, "PaylineMarker", new RectF(50, ReelsTop + ReelColumnBuilder.CellHeight - 4, 620, ReelColumnBuilder.CellHeight + 8), Color.Clear, 20f);
        marker.OutlineColor = Palette.Gold;
        marker.OutlineWidth = 5f;

        var arrowY = ReelsTop + (ReelColumnBuilder.CellHeight * 1.5f) - 30f;
        Ui.Picture(scene, root, "PaylineArrowLeft", new RectF(2, arrowY, 52, 60), art.Glyph("Arrow"), Palette.GoldLight);
        var right = Ui.Picture(scene, root, "PaylineArrowRight", new RectF(666, arrowY, 52, 60), art.Glyph("Arrow"), Palette.GoldLight);
        right.FlipHorizontal = true;

        var cells = Ui.Node(scene, root, SlotScreenParts.Cells.Name, new RectF(0, 0, Canvas.Width, Canvas.Height));
        var buttons = new List<Button>();
        for (var id = 0; id < SlotScreenParts.CellCount; id++)
        {
            var column = id / 3;
            var cell = id % 3;
            var button = Ui.Node(scene, cells, SlotScreenParts.CellName(id), new RectF(ReelLefts[column], ReelsTop + (cell * ReelColumnBuilder.CellHeight), ReelColumnBuilder.CellWidth, ReelColumnBuilder.CellHeight)).AddComponent<Button>();
            // The cell ring reaches the cells; the buttons' focus keeps to the screen's own buttons.
            button.Focusable = false;
            var buttonId = id;
            button.OnClick.Subscribe(_ => view.OnClickButtonSlot(buttonId));
            buttons.Add(button);
        }

        BuildFocusRing(scene, root, view, buttons, comfort);
    }

    /// <summary>
    /// The keyboard's ring, a little larger than a cell and breathing gently: thick purple, which reads on the
    /// cream reel window, lined with white, which reads on the dark cabinet.
    /// </summary>
    private static void BuildFocusRing(Scene scene, SceneObject root, ReelixView view, List<Button> cells, ComfortChoices comfort)
    {
        const float thickness = 9f;
        var rect = new RectF(0, 0, ReelColumnBuilder.CellWidth + (2f * FocusMargin), ReelColumnBuilder.CellHeight + (2f * FocusMargin));
        var ring = Ui.Panel(scene, root, SlotScreenParts.FocusRing.Name, rect, Color.Clear, 26f);
        ring.OutlineColor = Palette.Secondary;
        ring.OutlineWidth = thickness;
        var lining = Ui.Panel(scene, ring.SceneObject, "Lining", new RectF(thickness, thickness, rect.Width - (2f * thickness), rect.Height - (2f * thickness)), Color.Clear, 18f);
        lining.OutlineColor = Color.White;
        lining.OutlineWidth = 4f;
        ring.SceneObject.AddComponent<Animator>()
            .AddClip("Breathe", new StillWhenReduced(new TweenClip(1.2f, (node, t) => node.Scale = 1f + (0.025f * MathF.Sin(t * MathF.Tau)), loop: true), comfort))
            .SetTrigger("Breathe");
        ring.SceneObject.AddComponent(new CellFocus { cells = cells, view = view });
    }
}
