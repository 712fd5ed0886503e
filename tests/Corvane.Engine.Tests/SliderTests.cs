using System.Numerics;
using R3;

namespace Corvane.Engine.Tests;

public sealed class SliderTests
{
    // The track runs from x 100 to x 500; the slider's own area is wider and taller, for the grip.
    private const float TrackLeft = 100f;
    private const float TrackWidth = 400f;
    private const float Middle = 140f;

    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            Host.RegisterScene("Main", scene =>
            {
                var behind = scene.CreateObject("Behind");
                behind.Rect = new RectF(0, 0, TestCanvas.Width, 400);
                behind.AddComponent<Button>().OnClick.Subscribe(_ => Clicks++);

                var root = scene.CreateObject("Volume");
                root.Rect = new RectF(TrackLeft - 40, Middle - 40, TrackWidth + 80, 80);
                var track = scene.CreateObject("Track", root);
                track.Rect = new RectF(40, 30, TrackWidth, 20);
                var fill = scene.CreateObject("Fill", root);
                fill.Rect = new RectF(40, 30, 0, 20);
                var knob = scene.CreateObject("Knob", root);
                knob.Rect = new RectF(0, 12, 56, 56);
                Slider = root.AddComponent(new Slider { Track = track.AddComponent<Image>(), Fill = fill.AddComponent<Image>(), Knob = knob });
                Slider.OnValueChanged.Subscribe(value => Changes.Add(value));
                Slider.OnReleased.Subscribe(value => Releases.Add(value));
            });
            Host.LoadScene("Main");
        }

        public HeadlessHost Host { get; } = new(new HeadlessHostOptions { Canvas = TestCanvas.Size });

        public Slider Slider { get; private set; } = null!;

        public List<float> Changes { get; } = [];

        public List<float> Releases { get; } = [];

        public int Clicks { get; private set; }

        public static Vector2 At(float fraction) => new(TrackLeft + (TrackWidth * fraction), Middle);

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-0.05f, 0f)]
    [InlineData(1.05f, 1f)]
    public void A_click_on_the_slider_sets_the_value_under_it_clamped_to_the_track(float at, float expected)
    {
        using var rig = new Rig();
        rig.Slider.Value = 0.5f;

        rig.Host.ClickAt(Rig.At(at));

        Assert.Equal(expected, rig.Slider.Value, 3);
        Assert.Equal([expected], rig.Releases);
        Assert.Equal(0, rig.Clicks);
    }

    [Fact]
    public void A_drag_follows_the_pointer_past_the_slider_and_its_release_clicks_nothing_below()
    {
        using var rig = new Rig();

        // From a quarter along to far right of the track and down onto the button behind.
        rig.Host.Drag(Rig.At(0.25f), new Vector2(700, 300), moves: 3);

        Assert.Equal(1f, rig.Slider.Value);
        Assert.Equal(0.25f, rig.Changes[0], 3);
        Assert.Equal(1f, rig.Changes[^1]);
        Assert.True(rig.Changes.Count >= 2);
        Assert.Equal([1f], rig.Releases);
        Assert.Equal(0, rig.Clicks);

        // A later press elsewhere is the button's again.
        Assert.True(rig.Host.Click("Behind"));
        Assert.Equal(1, rig.Clicks);
    }

    [Fact]
    public void The_fill_and_the_knob_show_the_value_and_setting_it_raises_no_change()
    {
        using var rig = new Rig();

        rig.Slider.Value = 0.75f;

        Assert.Equal(new RectF(TrackLeft, Middle - 10, TrackWidth * 0.75f, 20), rig.Host.Get("Volume/Fill").WorldRect);
        var knob = rig.Host.Get("Volume/Knob").WorldRect;
        Assert.Equal(TrackLeft + (TrackWidth * 0.75f), knob.CenterX, 3);
        Assert.Empty(rig.Changes);

        rig.Slider.Value = float.NaN;
        Assert.Equal(0f, rig.Slider.Value);
    }

    [Fact]
    public void A_press_that_starts_off_the_slider_never_moves_it()
    {
        using var rig = new Rig();
        rig.Slider.Value = 0.5f;

        rig.Host.Drag(new Vector2(300, 300), Rig.At(0.9f));

        Assert.Equal(0.5f, rig.Slider.Value);
        Assert.Empty(rig.Changes);
        Assert.Empty(rig.Releases);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_slider_that_is_not_interactable_or_not_shown_ignores_the_pointer(bool interactable, bool shown)
    {
        using var rig = new Rig();
        rig.Slider.Value = 0.5f;
        rig.Slider.Interactable = interactable;
        rig.Slider.SceneObject.SetActive(shown);

        rig.Host.Drag(Rig.At(0.5f), Rig.At(0.9f));
        rig.Host.ClickAt(Rig.At(0.1f));

        Assert.Equal(0.5f, rig.Slider.Value);
        Assert.Empty(rig.Changes);
        Assert.Empty(rig.Releases);
    }

    [Fact]
    public void A_slider_hidden_in_the_middle_of_a_drag_stops_there_and_reports_no_release()
    {
        using var rig = new Rig();
        var input = rig.Host.Services.Input;
        input.MovePointer(Rig.At(0.2f));
        input.SetPointerHeld(true);
        rig.Host.Step(TimeSpan.Zero);

        rig.Slider.SceneObject.SetActive(false);
        input.MovePointer(Rig.At(0.8f));
        rig.Host.Step(TimeSpan.Zero);
        input.ReleasePointer(Rig.At(0.8f));
        rig.Host.Step(TimeSpan.Zero);

        Assert.Equal(0.2f, rig.Slider.Value, 3);
        Assert.Empty(rig.Releases);
        Assert.Equal(0, rig.Clicks);
    }
}
