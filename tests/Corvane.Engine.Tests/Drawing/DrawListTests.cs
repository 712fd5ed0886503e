using System.Numerics;

namespace Corvane.Engine.Tests;

/// <summary>What each widget writes into the draw list, read on the headless host: which command, where, in which colour.</summary>
public sealed class DrawListTests
{
    private static readonly Color Green = Color.FromHex("#27AE60");
    private static readonly Color Gold = Color.FromHex("#F7C948");
    private static readonly Color Outline = Color.FromHex("#7A4B00");
    private static readonly Sprite Picture = new("Fixture", "/nowhere/fixture.png", 64, 32);

    [Fact]
    public void A_card_draws_its_shadow_fill_and_outline_in_order_and_its_label_as_text_lines()
    {
        using var host = Host(scene =>
        {
            var card = Add(scene, "Card", new RectF(60, 80, 600, 220));
            card.AddComponent(new Image { Color = Green, GradientBottom = Gold, CornerRadius = 32, OutlineColor = Outline, OutlineWidth = 6, ShadowDepth = 10 });
            Add(scene, "Text", new RectF(24, 0, 552, 220), card).AddComponent(new Label { Text = "¡Sí! ¿Qué tal?\nñ", FontSize = 48, OutlineColor = Color.Black, OutlineWidth = 3 });
        });

        var commands = host.Draw().Commands.ToArray();

        Assert.Equal([DrawKind.FillShape, DrawKind.FillShape, DrawKind.OutlineShape, DrawKind.Text, DrawKind.Text], commands.Select(command => command.Kind));
        Assert.Equal(new RectF(60, 90, 600, 220), commands[0].Rect);
        Assert.Equal(commands[0].Color, commands[0].SecondColor);
        Assert.Equal((new RectF(60, 80, 600, 220), 32f, Green, Gold), (commands[1].Rect, commands[1].Radius, commands[1].Color, commands[1].SecondColor));
        Assert.Equal((6f, Outline), (commands[2].Width, commands[2].Color));
        Assert.Equal(["¡Sí! ¿Qué tal?", "ñ"], commands[3..].Select(command => command.Text));
        Assert.All(commands[3..], line =>
        {
            Assert.Equal((48f, 3f, Color.Black), (line.FontSize, line.Width, line.SecondColor));
            Assert.InRange(line.Rect.X, 84f, 660f);
        });
        Assert.True(commands[4].Rect.Y > commands[3].Rect.Y, "the second line is not below the first");
    }

    [Fact]
    public void A_held_button_draws_itself_and_its_caption_smaller_and_a_disabled_one_draws_grey_without_a_shadow()
    {
        using var host = Host(scene =>
        {
            var play = Add(scene, "Play", new RectF(100, 100, 400, 100));
            play.AddComponent(new Image { Color = Gold, CornerRadius = 40 });
            play.AddComponent<Button>();
            Add(scene, "Label", new RectF(0, 0, 400, 100), play).AddComponent(new Label { Text = "JUGAR", FontSize = 40 });

            var locked = Add(scene, "Locked", new RectF(100, 300, 400, 100));
            locked.AddComponent(new Image { Color = Green, ShadowDepth = 8 });
            locked.AddComponent(new Button { Interactable = false });

            var kept = Add(scene, "Kept", new RectF(100, 500, 400, 100));
            kept.AddComponent(new Image { Color = Green });
            kept.AddComponent(new Button { Interactable = false, DimWhenDisabled = false });
        });
        var released = host.Draw().Commands.ToArray();
        host.Services.Input.PressPointer(new Vector2(300, 150));
        host.Step(TimeSpan.Zero);

        var held = host.Draw().Commands.ToArray();

        Assert.Equal(new RectF(100, 100, 400, 100), released[0].Rect);
        Assert.Equal(new RectF(110, 102.5f, 380, 95), held[0].Rect);
        Assert.Equal(40f * Button.PressedScale, held[0].Radius, 3);
        Assert.Equal(released[1].FontSize * Button.PressedScale, held[1].FontSize, 3);
        Assert.Equal(300f, held[1].Rect.CenterX(), 1);

        var locked = Assert.Single(held, command => command.Rect.Y == 300f);
        Assert.Equal(Green.Desaturate(1f), locked.Color);
        Assert.DoesNotContain(held, command => command.Rect.Y == 308f);
        Assert.Equal(Green, Assert.Single(held, command => command.Rect.Y == 500f).Color);
    }

    [Fact]
    public void Sprites_keep_their_aspect_mirror_fill_and_sweep_and_turn_grey_on_a_disabled_button()
    {
        using var host = Host(scene =>
        {
            Add(scene, "Kept", new RectF(0, 0, 200, 200)).AddComponent(new Image { Sprite = Picture, PreserveAspect = true });
            Add(scene, "Mirrored", new RectF(0, 300, 120, 60)).AddComponent(new Image { Sprite = Picture, FlipHorizontal = true });
            Add(scene, "Left", new RectF(0, 400, 120, 60)).AddComponent(new Image { Sprite = Picture, FillMethod = FillMethod.Horizontal, FillAmount = 0.25f });
            Add(scene, "Lower", new RectF(0, 500, 120, 60)).AddComponent(new Image { Sprite = Picture, FillMethod = FillMethod.Vertical, FillAmount = 0.5f });
            Add(scene, "Sweep", new RectF(0, 600, 120, 60)).AddComponent(new Image { Sprite = Picture, FillMethod = FillMethod.Radial360, FillAmount = 0.5f });
            Add(scene, "Empty", new RectF(0, 700, 120, 60)).AddComponent(new Image { Sprite = Picture, FillMethod = FillMethod.Vertical, FillAmount = 0f });
            var grey = Add(scene, "Grey", new RectF(0, 800, 120, 60));
            grey.AddComponent(new Image { Sprite = Picture });
            grey.AddComponent(new Button { Interactable = false });
        });

        var commands = host.Draw().Commands.ToArray();

        Assert.Equal(7 - 1, commands.Length);
        Assert.Equal((new RectF(0, 50, 200, 100), new RectF(0, 0, 1, 1)), (commands[0].Rect, commands[0].Source));
        Assert.Equal(new RectF(0, 0, -1, 1), commands[1].Source);
        Assert.Equal((new RectF(0, 400, 30, 60), new RectF(0, 0, 0.25f, 1)), (commands[2].Rect, commands[2].Source));
        Assert.Equal((new RectF(0, 530, 120, 30), new RectF(0, 0.5f, 1, 0.5f)), (commands[3].Rect, commands[3].Source));
        Assert.Equal((DrawKind.SpriteSweep, 0.5f), (commands[4].Kind, commands[4].Amount));
        Assert.Equal([false, false, false, false, false, true], commands.Select(command => command.Grey));
    }

    [Fact]
    public void Rings_bars_and_ellipses_draw_what_they_fill_and_a_clip_holds_its_children()
    {
        using var host = Host(scene =>
        {
            Add(scene, "Ring", new RectF(60, 620, 200, 200)).AddComponent(new Image { Color = Gold, RingThickness = 30, FillMethod = FillMethod.Radial360, FillAmount = 0.25f });
            Add(scene, "Bar", new RectF(300, 640, 360, 40)).AddComponent(new Image { Color = Green, CornerRadius = 20, FillMethod = FillMethod.Horizontal, FillAmount = 0.5f });
            Add(scene, "Dot", new RectF(300, 720, 80, 80)).AddComponent(new Image { Color = Gold, Ellipse = true });
            var window = Add(scene, "Window", new RectF(60, 880, 600, 200));
            window.ClipChildren = true;
            Add(scene, "Strip", new RectF(0, -100, 600, 400), window).AddComponent(new Image { Color = Green });
            var shut = Add(scene, "Shut", new RectF(0, 0, 0, 100));
            shut.ClipChildren = true;
            Add(scene, "Hidden", new RectF(0, 0, 100, 100), shut).AddComponent(new Image { Color = Green });
        });

        var commands = host.Draw().Commands.ToArray();

        Assert.Equal(
            [DrawKind.Sector, DrawKind.Clip, DrawKind.FillShape, DrawKind.Clip, DrawKind.FillShape, DrawKind.Clip, DrawKind.FillShape, DrawKind.Clip, DrawKind.Clip, DrawKind.Clip],
            commands.Select(command => command.Kind));
        Assert.Equal((30f, 0.25f), (commands[0].Width, commands[0].Amount));
        Assert.Equal((true, new RectF(300, 640, 180, 40)), (commands[1].Clipped, commands[1].Rect));
        Assert.Equal(new RectF(300, 640, 360, 40), commands[2].Rect);
        Assert.False(commands[3].Clipped);
        Assert.True(commands[4].Ellipse);
        Assert.Equal(new RectF(60, 880, 600, 200), commands[5].Rect);
        Assert.Equal(new RectF(60, 780, 600, 400), commands[6].Rect);
        Assert.Equal(0f, commands[8].Rect.Width);
    }

    [Fact]
    public void Faded_out_subtrees_are_skipped_and_tints_multiply_down_the_tree()
    {
        using var host = Host(scene =>
        {
            var faded = Add(scene, "Faded", new RectF(0, 0, 100, 100));
            faded.Tint = Color.White.WithAlpha(0f);
            faded.AddComponent(new Image { Color = Green });
            Add(scene, "Child", new RectF(0, 0, 50, 50), faded).AddComponent(new Image { Color = Green });

            var half = Add(scene, "Half", new RectF(0, 200, 100, 100));
            half.Tint = Color.White.WithAlpha(0.5f);
            Add(scene, "Child", new RectF(0, 0, 50, 50), half).AddComponent(new Image { Color = Gold });
        });

        var command = Assert.Single(host.Draw().Commands.ToArray());

        Assert.Equal(Gold.WithAlpha(0.5f), command.Color);
    }

    [Fact]
    public void A_dragged_slider_shows_a_larger_knob_and_a_disabled_one_is_grey()
    {
        using var host = Host(scene =>
        {
            var root = Add(scene, "Volume", new RectF(100, 100, 400, 60));
            var track = Add(scene, "Track", new RectF(0, 20, 400, 20), root).AddComponent(new Image { Color = Green });
            var fill = Add(scene, "Fill", new RectF(0, 20, 0, 20), root).AddComponent(new Image { Color = Gold });
            var knob = Add(scene, "Knob", new RectF(0, 0, 60, 60), root);
            knob.AddComponent(new Image { Color = Color.White, Ellipse = true });
            root.AddComponent(new Slider { Track = track, Fill = fill, Knob = knob });
        });
        var slider = host.Get("Volume").GetComponent<Slider>()!;
        host.Services.Input.PressPointer(new Vector2(300, 130));
        host.Step(TimeSpan.Zero);

        var dragged = host.Draw()[2];
        host.Services.Input.ReleasePointer(new Vector2(300, 130));
        host.Step(TimeSpan.Zero);
        var resting = host.Draw()[2];
        slider.Interactable = false;
        var greyed = host.Draw().Commands.ToArray();

        Assert.Equal(60f * Slider.DraggedKnobScale, dragged.Rect.Width, 3);
        Assert.Equal(resting.Rect.CenterX(), dragged.Rect.CenterX(), 3);
        Assert.Equal(60f, resting.Rect.Width);
        Assert.All(greyed, command => Assert.True(IsGrey(command.Color), $"{command.Color} is not grey"));
        Assert.False(IsGrey(Green));
    }

    private static bool IsGrey(Color color) => MathF.Abs(color.R - color.G) < 1e-4f && MathF.Abs(color.G - color.B) < 1e-4f;

    private static HeadlessHost Host(Action<Scene> build)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { Canvas = TestCanvas.Size });
        host.RegisterScene("Main", build);
        host.LoadScene("Main");
        return host;
    }

    private static SceneObject Add(Scene scene, string name, RectF rect, SceneObject? parent = null)
    {
        var created = scene.CreateObject(name, parent);
        created.Rect = rect;
        return created;
    }
}

internal static class RectExtensions
{
    public static float CenterX(this RectF rect) => rect.X + (rect.Width / 2f);
}
