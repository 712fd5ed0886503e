/*
 * Runs the host in real windows and checks what it draws, how it reports failures and how it
 * handles the mouse. The large test builds one scene with BuildWidgets, plays scripted clicks over
 * a fixed number of frames, and then probes the picture saved at exit; each probe point follows
 * from a rectangle in BuildWidgets, so the two must be changed together. The mouse test instead
 * advances frame by frame, waiting through RunUntil and MovePointer for the host to see each
 * movement and press. Pictures go to a temporary folder that is removed after each test.
 */
using System.Numerics;

namespace Corvane.Engine.Sdl.Tests;

/// <summary>
/// The host in a real window (Xvfb in CI): a small scene of every kind of widget is run for a few frames with a
/// fixed frame time and scripted clicks, and the saved canvas is checked pixel by pixel where each widget lies.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowedHostTests : IDisposable
{
    private const int Frames = 6;
    private static readonly TimeSpan FrameTime = TimeSpan.FromMilliseconds(50);

    private static readonly Color Top = Color.FromHex("#2A0E5C");
    private static readonly Color Green = Color.FromHex("#27AE60");
    private static readonly Color Gold = Color.FromHex("#F7C948");
    private static readonly Color Outline = Color.FromHex("#7A4B00");
    private static readonly Color Red = Color.FromHex("#E74C3C");
    private static readonly Color Blue = Color.FromHex("#2E86DE");
    private static readonly Color Orange = Color.FromHex("#F39C12");
    private static readonly Color Yellow = Color.FromHex("#FFD23F");
    private static readonly Color Cyan = Color.FromHex("#00FFFF");
    private static readonly Color Magenta = Color.FromHex("#FF00FF");

    private readonly TempFolder _temp = new();

    [WindowFact]
    public void A_scene_of_every_widget_is_drawn_clicked_and_saved()
    {
        var sprite = WriteSpriteFixture();
        // The test does not create the "frames" folder, so the file can only appear if saving
        // makes the missing folder.
        var midRun = Path.Combine(_temp.Path, "frames", "mid-run.png");
        var atExit = Path.Combine(_temp.Path, "at-exit.png");
        using var log = new EngineLog();
        int exitCode;
        int clicks;
        int disabledClicks;
        TimeSpan elapsed;
        long frames;
        bool hasAudioDevice;
        IAudioBackend audio;
        using (var host = TestWindows.Open(new SdlHostOptions
        {
            Canvas = TestCanvas.Size,
            WindowWidth = TestWindows.Width,
            WindowHeight = TestWindows.Height,
            Log = log,
            Fonts = TestFonts.Options(),
            FrameLimit = Frames,
            FixedFrameTime = FrameTime,
            ScriptedClicks = [new ScriptedClick(3, 480, 420), new ScriptedClick(4, 480, 550)],
            Screenshots = [new ScreenshotRequest(midRun, 4), new ScreenshotRequest(atExit)],
        }))
        {
            Button? button = null;
            Button? disabled = null;
            host.RegisterScene("Widgets", scene => (button, disabled) = BuildWidgets(scene, sprite));
            host.LoadScene("Widgets");
            // Read after the scene is loaded and before Run, so the difference covers just the
            // run: 6 frames of 50 ms, or 300 ms.
            var start = host.Scene!.Clock.Time.GetUtcNow();

            exitCode = host.Run();

            // Results are copied out while the host is still open; the checks below run after it
            // has been disposed.
            clicks = button!.ClickCount;
            disabledClicks = disabled!.ClickCount;
            elapsed = host.Scene.Clock.Time.GetUtcNow() - start;
            frames = host.FrameCount;
            hasAudioDevice = host.HasAudioDevice;
            audio = host.Audio;
        }

        Assert.Equal(HostExitCode.Success, exitCode);
        Assert.Equal(0, log.ErrorCount);
        Assert.False(hasAudioDevice);
        Assert.True(audio is SilentAudioBackend);
        Assert.Equal(Frames, frames);
        Assert.Equal(FrameTime * Frames, elapsed);
        Assert.Equal(1, clicks);
        Assert.Equal(0, disabledClicks);
        Assert.True(File.Exists(midRun), "the screenshot of frame 4 is missing");

        var shot = Screenshot.Load(atExit);
        // The file has the window's 540 by 960 pixels, yet the probes below use canvas units,
        // which is why they reach y values such as 1240.
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        Assert.Equal(3, PngImage.Read(atExit).Channels);
        Assert.True(shot.DistinctColours > 50, $"only {shot.DistinctColours} colours");

        AssertPixel(shot, 100, 110, Green, "card fill");
        // The card starts at (60, 80) with a corner radius of 32, so the corner's circle is
        // centred on (92, 112). The point (62, 82) is about 42 units from there, outside the
        // curve, and shows the background, whose gradient has already moved a little from Top.
        AssertPixel(shot, 62, 82, Top, "card corner cut away", tolerance: 30);
        AssertPixel(shot, 63, 130, Outline, "card outline");
        // The card ends at y 300 and its shadow is 10 deep, so y 306 lies in the shadow and y 330
        // on bare background.
        Assert.True(Luminance(shot[360, 306]) + 10 < Luminance(shot[360, 330]), "no shadow under the card");
        Assert.True(shot.Count(new RectF(70, 160, 580, 60), Color.White, tolerance: 40) > 280, "the label's white text is missing");

        // The 2:1 sprite keeps its shape in a 200 by 200 square, so it is drawn 200 by 100 from y
        // 410 to 510. Its magenta quarter covers x 60 to 160 and y 410 to 460, and y 380 lies in
        // the empty band above.
        AssertPixel(shot, 200, 490, Cyan, "sprite");
        AssertPixel(shot, 80, 420, Magenta, "sprite's top-left quarter");
        AssertNotPixel(shot, 160, 380, Cyan, "letterboxed part of the sprite");

        AssertPixel(shot, 320, 420, Gold, "button");
        // Probed near the left edge, clear of the centred label. Weighted as in Luminance, Green
        // comes to 124, which lies inside the accepted band for grey.
        var grey = shot[310, 550];
        Assert.True(Math.Abs(grey.R - grey.G) < 6 && Math.Abs(grey.G - grey.B) < 6 && grey.G is > 100 and < 150, $"disabled button not grey: {shot.Describe(310, 550)}");

        // The ring is centred on (160, 720) with radii of 70 and 100. Offsets of 60 on both axes
        // are about 85 from the centre, so the corner probes hit the band itself; a quarter fill,
        // clockwise from the top, covers just the upper right one.
        AssertPixel(shot, 220, 660, Red, "ring, first quarter");
        AssertNotPixel(shot, 100, 660, Red, "ring, last quarter");
        AssertNotPixel(shot, 220, 780, Red, "ring, second quarter");
        AssertNotPixel(shot, 160, 720, Red, "ring's hole");

        // Half of the 360-wide bar runs from x 300 to 480, so 400 is filled and 600 is not.
        AssertPixel(shot, 400, 660, Blue, "bar, filled half");
        AssertNotPixel(shot, 600, 660, Blue, "bar, empty half");
        AssertPixel(shot, 340, 760, Yellow, "ellipse");
        // The ellipse is a circle of radius 40 around (340, 760); this point is about 54 away, in
        // the corner of its rectangle.
        AssertNotPixel(shot, 302, 722, Yellow, "outside the ellipse's curve");

        // The strip spans y 780 to 1180, but its clipping parent only y 880 to 1080. At y 860 the
        // strip would show if children were not clipped.
        AssertPixel(shot, 360, 980, Orange, "strip inside the clipping window");
        AssertNotPixel(shot, 360, 860, Orange, "strip above the clipping window");
        AssertNotPixel(shot, 320, 1135, Red, "faded-out object");
        // White at half strength over a dark purple with green near 25 gives about 140, well
        // inside the range.
        var half = shot[100, 1135];
        Assert.True(half.G is > 90 and < 200, $"half-faded panel: {shot.Describe(100, 1135)}");

        // These sprites are 120 by 60 from y 1190, so the magenta quarter is 60 by 30. Mirroring
        // moves it to the upper right. The half turn and the vertical fill hide the part that
        // holds it, so those probes look for magenta where the full sprite would have it.
        AssertPixel(shot, 150, 1205, Magenta, "mirrored sprite, top right");
        AssertPixel(shot, 80, 1205, Cyan, "mirrored sprite, top left");
        AssertPixel(shot, 310, 1200, Cyan, "half-turn sprite, right half");
        AssertNotPixel(shot, 250, 1200, Magenta, "half-turn sprite, left half");
        AssertPixel(shot, 400, 1240, Cyan, "lower half of a sprite");
        AssertNotPixel(shot, 400, 1200, Magenta, "upper half of a sprite");
        AssertPixel(shot, 560, 1135, Green, "locked button that keeps its colours");
        // The point lies in the cyan part of the sprite. Cyan weighs 178 in Luminance, inside the
        // band checked here.
        var greyed = shot[620, 1240];
        Assert.True(Math.Abs(greyed.R - greyed.G) < 6 && Math.Abs(greyed.G - greyed.B) < 6 && greyed.G is > 160 and < 200, $"disabled sprite not grey: {shot.Describe(620, 1240)}");
    }

    [WindowFact]
    public void Screenshots_that_cannot_be_written_fail_the_run_and_warnings_reach_the_log()
    {
        using var log = new EngineLog();
        using var host = TestWindows.Open(new SdlHostOptions
        {
            Canvas = TestCanvas.Size,
            WindowWidth = TestWindows.Width,
            WindowHeight = TestWindows.Height,
            Log = log,
            WindowIcon = Path.Combine(_temp.Path, "NoSuchIcon.png"),
            FrameLimit = 2,
            FixedFrameTime = FrameTime,
            Screenshots = [new ScreenshotRequest(Path.Combine(_temp.Path, "never.png"), 5)],
        });
        host.RegisterScene("Empty", _ => { });
        host.LoadScene("Empty");

        var exitCode = host.Run();
        var blocked = Path.Combine(_temp.Path, "file", "shot.png");
        // A plain file takes the name the picture's folder would need, so the folder cannot be
        // made. It has to exist before the save is tried.
        File.WriteAllText(Path.Combine(_temp.Path, "file"), "a file where a folder should be");
        var saved = host.SaveScreenshot(blocked);

        Assert.Equal(HostExitCode.ScreenshotFailed, exitCode);
        Assert.False(saved);
        Assert.Contains(log.Entries, entry => entry.Type == LogType.Error && entry.Message.Contains("before frame 5", StringComparison.Ordinal));
        Assert.Contains(log.Entries, entry => entry.Type == LogType.Error && entry.Message.Contains(blocked, StringComparison.Ordinal));
        Assert.Contains(log.Entries, entry => entry.Type == LogType.Warning && entry.Message.Contains("NoSuchIcon.png does not exist", StringComparison.Ordinal));
    }

    [PointerFact]
    public void The_real_mouse_reaches_the_button_under_it_through_the_letterbox_and_shrinks_it_while_held()
    {
        using var log = new EngineLog();
        using var host = TestWindows.Open(new SdlHostOptions { Canvas = TestCanvas.Size, Log = log, WindowWidth = 1000, WindowHeight = 700, FrameLimit = 1, FixedFrameTime = FrameTime });
        Button? button = null;
        host.RegisterScene("Button", scene =>
        {
            scene.CreateObject("Background").AddComponent(new Image { Color = Top }).SceneObject.Rect = new RectF(0, 0, 720, 1280);
            var buttonObject = scene.CreateObject("Play");
            buttonObject.Rect = new RectF(120, 1000, 480, 120);
            buttonObject.AddComponent(new Image { Color = Gold, CornerRadius = 24 });
            button = buttonObject.AddComponent<Button>();
        });
        host.LoadScene("Button");
        // The letterbox must be known before any point is computed from it. With a 720 by 1280
        // canvas in 1000 by 700, the scale is about 0.547 and each side border about 303 wide.
        RunUntil(host, () => host.Mapping.Scale > 0f);
        using var pointer = new FakePointer();

        // In the border left of the canvas: neither a hit nor a click.
        MovePointer(host, pointer, new Vector2(host.Mapping.OffsetX / 2f, 350f));
        pointer.Press();
        RunUntil(host, () => host.Services.Input.PointerHeld);
        pointer.Release();
        RunUntil(host, () => !host.Services.Input.PointerHeld);
        var clicksFromBorder = button!.ClickCount;

        MovePointer(host, pointer, host.Mapping.CanvasToWindow(new Vector2(360, 1060)));
        pointer.Press();
        RunUntil(host, () => button.IsPressed);
        // Saved between press and release, while the button is still drawn in its held size.
        var held = Path.Combine(_temp.Path, "held.png");
        Assert.True(host.SaveScreenshot(held));
        pointer.Release();
        RunUntil(host, () => button.ClickCount > 0);

        Assert.Equal(0, clicksFromBorder);
        Assert.Equal(1, button.ClickCount);
        Assert.False(button.IsPressed);
        var shot = Screenshot.Load(held);
        AssertPixel(shot, 360, 1060, Gold, "held button");
        // The button starts at x 120. Its edge must have moved in past 126 but not as far as 140,
        // so a held scale between about 0.92 and 0.97 passes.
        AssertNotPixel(shot, 126, 1060, Gold, "edge of the held button, drawn smaller");
        AssertPixel(shot, 140, 1060, Gold, "inside the held button");
    }

    public void Dispose()
    {
        _temp.Dispose();
    }

    private static (Button Button, Button Disabled) BuildWidgets(Scene scene, Sprite sprite)
    {
        // A child's rectangle is relative to its parent: the text at (24, 0) in the card at (60,
        // 80) begins at (84, 80) on the canvas.
        SceneObject Add(string name, RectF rect, SceneObject? parent = null)
        {
            var created = scene.CreateObject(name, parent);
            created.Rect = rect;
            return created;
        }

        Add("Background", new RectF(0, 0, 720, 1280)).AddComponent(new Image { Color = Top, GradientBottom = Color.FromHex("#6A1B9A") });

        var card = Add("Card", new RectF(60, 80, 600, 220));
        card.AddComponent(new Image { Color = Green, CornerRadius = 32, OutlineColor = Outline, OutlineWidth = 6, ShadowDepth = 10 });
        Add("Text", new RectF(24, 0, 552, 220), card).AddComponent(new Label
        {
            Text = "¡Sí! ¿Qué tal? ñ á é í ó ú",
            FontSize = 48,
            OutlineColor = Color.FromHex("#2D2D3A"),
            OutlineWidth = 3,
        });

        Add("Sprite", new RectF(60, 360, 200, 200)).AddComponent(new Image { Sprite = sprite, PreserveAspect = true });

        var buttonObject = Add("Button", new RectF(300, 360, 360, 120));
        buttonObject.AddComponent(new Image { Color = Gold, CornerRadius = 60, ShadowDepth = 8 });
        var button = buttonObject.AddComponent<Button>();
        Add("Label", new RectF(0, 0, 360, 120), buttonObject).AddComponent(new Label { Text = "JUGAR", Color = Color.FromHex("#2D2D3A"), FontSize = 52 });

        var disabledObject = Add("Disabled", new RectF(300, 500, 360, 100));
        disabledObject.AddComponent(new Image { Color = Green, CornerRadius = 20, ShadowDepth = 8 });
        var disabled = disabledObject.AddComponent(new Button { Interactable = false });
        Add("Label", new RectF(0, 0, 360, 100), disabledObject).AddComponent(new Label { Text = "Spin (0)", FontSize = 40 });

        Add("Ring", new RectF(60, 620, 200, 200)).AddComponent(new Image { Color = Red, RingThickness = 30, FillMethod = FillMethod.Radial360, FillAmount = 0.25f });
        Add("Bar", new RectF(300, 640, 360, 40)).AddComponent(new Image { Color = Blue, CornerRadius = 20, FillMethod = FillMethod.Horizontal, FillAmount = 0.5f });
        Add("Dot", new RectF(300, 720, 80, 80)).AddComponent(new Image { Color = Yellow, Ellipse = true });

        var window = Add("Window", new RectF(60, 880, 600, 200));
        window.ClipChildren = true;
        window.AddComponent(new Image { Color = Color.White });
        Add("Strip", new RectF(0, -100, 600, 400), window).AddComponent(new Image { Color = Orange });

        var faded = Add("Faded", new RectF(220, 1100, 200, 70));
        faded.Tint = Color.White.WithAlpha(0f);
        faded.AddComponent(new Image { Color = Red });

        var halfFaded = Add("HalfFaded", new RectF(60, 1100, 140, 70));
        halfFaded.Tint = Color.White.WithAlpha(0.5f);
        halfFaded.AddComponent(new Image { Color = Color.White, CornerRadius = 24 });

        Add("Mirrored", new RectF(60, 1190, 120, 60)).AddComponent(new Image { Sprite = sprite, FlipHorizontal = true });
        Add("HalfTurn", new RectF(220, 1190, 120, 60)).AddComponent(new Image { Sprite = sprite, FillMethod = FillMethod.Radial360, FillAmount = 0.5f });
        Add("LowerHalf", new RectF(380, 1190, 120, 60)).AddComponent(new Image { Sprite = sprite, FillMethod = FillMethod.Vertical, FillAmount = 0.5f });
        var greySprite = Add("GreySprite", new RectF(540, 1190, 120, 60));
        greySprite.AddComponent(new Image { Sprite = sprite });
        greySprite.AddComponent(new Button { Interactable = false });
        var keptColours = Add("KeptColours", new RectF(460, 1100, 200, 70));
        keptColours.AddComponent(new Image { Color = Green });
        keptColours.AddComponent(new Button { Interactable = false, DimWhenDisabled = false });

        return (button, disabled);
    }

    /// <summary>
    /// Runs frames (each further <see cref="SdlHost.Run"/> is one) until <paramref name="done"/>: the window system
    /// reports a new size with the events of some later frame.
    /// </summary>
    private static void RunUntil(SdlHost host, Func<bool> done)
    {
        // Running out of frames is not reported here, so callers must check the outcome themselves
        // afterwards.
        for (var frame = 0; frame < 600 && !done(); frame++)
        {
            host.Run();
        }
    }

    /// <summary>Moves the mouse over a window point and runs frames until the host has seen it there.</summary>
    private static void MovePointer(SdlHost host, FakePointer pointer, Vector2 windowPoint)
    {
        // The fake pointer works in desktop coordinates, so the window's position is added to the
        // point inside it.
        var window = host.WindowPosition;
        var (x, y) = ((int)windowPoint.X, (int)windowPoint.Y);
        pointer.MoveTo(window.X + x, window.Y + y);
        // Taken from the truncated point, not the one passed in. Outside the canvas there is no
        // mapping, and the host reports (-1, -1) there. The allowance of 2 canvas units exceeds
        // one window pixel, about 1.83 units at a scale of 0.547.
        var expected = host.Mapping.WindowToCanvas(new Vector2(x, y)) ?? new Vector2(-1, -1);
        RunUntil(host, () => Vector2.Distance(host.Services.Input.PointerPosition, expected) < 2f);
        Assert.True(Vector2.Distance(host.Services.Input.PointerPosition, expected) < 2f, $"the pointer is at {host.Services.Input.PointerPosition}, not {expected}");
    }

    private static void AssertPixel(Screenshot shot, int x, int y, Color expected, string what, int tolerance = 24) =>
        Assert.True(shot.IsNear(x, y, expected, tolerance), $"{what}: {shot.Describe(x, y)}, expected {expected}");

    private static void AssertNotPixel(Screenshot shot, int x, int y, Color unexpected, string what) =>
        Assert.False(shot.IsNear(x, y, unexpected), $"{what}: {shot.Describe(x, y)} should not be {unexpected}");

    /// <summary>
    /// Integer brightness from 0 to 255: the weights add up to 1000, so white gives exactly 255.
    /// </summary>
    private static int Luminance((byte R, byte G, byte B) pixel) => ((pixel.R * 299) + (pixel.G * 587) + (pixel.B * 114)) / 1000;

    /// <summary>A 64 × 32 picture: cyan with a magenta top-left quarter, so aspect and orientation both show.</summary>
    private Sprite WriteSpriteFixture()
    {
        var path = Path.Combine(_temp.Path, "fixture.png");
        // The magenta part is half the width and half the height, so a flip, a partial fill or a
        // wrong aspect changes which colour a probe finds.
        TestPictures.Write(path, 64, 32, (x, y) => x < 32 && y < 16 ? Magenta : Cyan);
        return new Sprite("Fixture", path, 64, 32);
    }
}
