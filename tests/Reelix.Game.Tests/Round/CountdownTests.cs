using Corvane.Presentation.Screens.Question;
using Corvane.Sound;

namespace Reelix.Game.Tests.Round;

public sealed class CountdownTests
{
    private static readonly Color Yellow = new(0.9372549f, 0.8509804f, 0.13333334f, 1f);
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    private sealed class Countdown : IDisposable
    {
        public Countdown() => Timer = Scene.Timer;

        public RoundScene Scene { get; } = new();

        public TimerView Timer { get; }

        public int TimeOuts { get; private set; }

        public string Text => Scene.Host.Label(QuestionScreenParts.TimerText);

        public float Fill => Scene.Host.Get(QuestionScreenParts.TimerRing).GetComponent<Image>()!.FillAmount;

        public Color Background => Scene.Host.Get(QuestionScreenParts.TimerBackground).GetComponent<Image>()!.Color;

        public Animator Animator => Scene.Host.Get(QuestionScreenParts.Timer).GetComponent<Animator>()!;

        public int HurryUps => Scene.Sounds.Count(nameof(SoundType.HurryUp));

        public void Start(int seconds)
        {
            Timer.StartTimer(seconds, () => TimeOuts++, Scene.Sounds);
        }

        /// <summary>Runs a frame and tells which trigger it set (null for none) and how many hurry-ups it played.</summary>
        public (string? Trigger, int HurryUps) Frame(TimeSpan length)
        {
            var triggersBefore = Animator.TriggerCount;
            var hurryUpsBefore = HurryUps;
            Scene.Host.Step(length);
            var trigger = Animator.TriggerCount == triggersBefore ? null : Animator.LastTrigger;
            Assert.True(Animator.TriggerCount - triggersBefore <= 1, "a tick sets at most one trigger");
            return (trigger, HurryUps - hurryUpsBefore);
        }

        public void Dispose() => Scene.Dispose();
    }

    [Theory]
    [InlineData(0, "20", 0f, null, false, false, false)]
    [InlineData(1, "19", 0.05f, "beat", false, false, false)]
    [InlineData(7, "13", 0.35f, "beat", false, false, false)]
    [InlineData(14, "6", 0.7f, "beat", false, false, false)]
    [InlineData(15, "5", 0.75f, "alarm", true, false, false)]
    [InlineData(16, "4", 0.8f, "alarm", true, true, false)]
    [InlineData(18, "2", 0.9f, "alarm", true, true, false)]
    [InlineData(20, "0", 1f, "alarm", true, true, false)]
    [InlineData(21, "0", 1f, null, true, false, true)]
    public void A_twenty_second_countdown_follows_its_timeline(int second, string text, float fill, string? trigger, bool red, bool hurryUp, bool timedOut)
    {
        using var countdown = new Countdown();
        countdown.Start(20);
        var frame = countdown.Frame(TimeSpan.Zero);
        for (var i = 1; i <= second; i++)
        {
            frame = countdown.Frame(TimeSpan.FromSeconds(1));
        }

        Assert.Equal(text, countdown.Text);
        Assert.Equal(fill, countdown.Fill, 5);
        Assert.Equal(trigger, frame.Trigger);
        Assert.Equal(red ? Red : Yellow, countdown.Background);
        Assert.Equal(hurryUp ? 1 : 0, frame.HurryUps);
        Assert.Equal(timedOut ? 1 : 0, countdown.TimeOuts);
    }

    [Fact]
    public void The_time_out_comes_once_21_seconds_after_the_start_after_five_hurry_ups()
    {
        using var countdown = new Countdown();
        countdown.Start(20);
        countdown.Frame(TimeSpan.Zero);
        countdown.Scene.Seconds(20);
        countdown.Frame(TimeSpan.FromSeconds(1) - TimeSpan.FromTicks(1));
        Assert.Equal(0, countdown.TimeOuts);

        countdown.Frame(TimeSpan.FromTicks(1));
        Assert.Equal(1, countdown.TimeOuts);
        Assert.Equal(TimeSpan.FromSeconds(21), countdown.Scene.Now);

        countdown.Scene.Seconds(30);
        Assert.Equal(1, countdown.TimeOuts);
        Assert.Equal(5, countdown.HurryUps);
        Assert.All(countdown.Scene.Sounds.Played, play => Assert.Equal((nameof(SoundType.HurryUp), true, false), play));
        Assert.Equal("0", countdown.Text);
        Assert.Equal(0, countdown.Scene.Host.Scene.Clock.LiveTimers);
    }

    [Fact]
    public void Stop_with_ten_seconds_left_freezes_the_clock_and_Clear_empties_it()
    {
        using var countdown = new Countdown();
        countdown.Start(20);
        countdown.Frame(TimeSpan.Zero);
        countdown.Scene.Seconds(10);
        Assert.Equal("10", countdown.Text);

        countdown.Timer.Stop();
        var triggers = countdown.Animator.TriggerCount;
        countdown.Scene.Seconds(30);

        Assert.Equal("10", countdown.Text);
        Assert.Equal(0.5f, countdown.Fill, 5);
        Assert.Equal(Yellow, countdown.Background);
        Assert.Equal(triggers, countdown.Animator.TriggerCount);
        Assert.Empty(countdown.Scene.Sounds.Played);
        Assert.Equal(0, countdown.TimeOuts);

        countdown.Timer.Stop();
        countdown.Timer.Clear();
        countdown.Scene.Seconds(5);
        Assert.Equal(0f, countdown.Fill);
        Assert.Equal("10", countdown.Text);
        Assert.Equal(0, countdown.TimeOuts);
    }

    [Fact]
    public void A_restart_while_running_drops_the_old_time_out_and_starts_over_in_yellow()
    {
        using var countdown = new Countdown();
        var oldTimeOuts = 0;
        countdown.Timer.StartTimer(20, () => oldTimeOuts++, countdown.Scene.Sounds);
        countdown.Frame(TimeSpan.Zero);
        countdown.Scene.Seconds(17);
        Assert.Equal(Red, countdown.Background);

        var restartedAt = countdown.Scene.Now;
        countdown.Start(20);
        Assert.Equal(Yellow, countdown.Background);
        Assert.Equal("idle", countdown.Animator.LastTrigger);

        var first = countdown.Frame(TimeSpan.Zero);
        Assert.Equal("20", countdown.Text);
        Assert.Equal(0f, countdown.Fill);
        Assert.Null(first.Trigger);

        countdown.Scene.Seconds(20);
        Assert.Equal(0, oldTimeOuts);
        Assert.Equal(0, countdown.TimeOuts);
        countdown.Scene.Seconds(1);
        Assert.Equal(restartedAt + TimeSpan.FromSeconds(21), countdown.Scene.Now);
        Assert.Equal(1, countdown.TimeOuts);
        countdown.Scene.Seconds(10);
        Assert.Equal(0, oldTimeOuts);
        Assert.Equal(1, countdown.TimeOuts);
    }

    [Fact]
    public void A_five_second_countdown_is_alarmed_from_its_first_change_and_times_out_at_six_seconds()
    {
        using var countdown = new Countdown();
        countdown.Start(5);
        var first = countdown.Frame(TimeSpan.Zero);
        Assert.Equal("5", countdown.Text);
        Assert.Null(first.Trigger);
        Assert.Equal(0, first.HurryUps);
        Assert.Equal(Yellow, countdown.Background);

        foreach (var left in new[] { "4", "3", "2", "1", "0" })
        {
            var tick = countdown.Frame(TimeSpan.FromSeconds(1));
            Assert.Equal(left, countdown.Text);
            Assert.Equal("alarm", tick.Trigger);
            Assert.Equal(1, tick.HurryUps);
            Assert.Equal(Red, countdown.Background);
        }

        Assert.Equal(1f, countdown.Fill, 5);
        Assert.Equal(0, countdown.TimeOuts);
        var end = countdown.Frame(TimeSpan.FromSeconds(1));
        Assert.Equal(1, countdown.TimeOuts);
        Assert.Equal((null, 0), end);
        Assert.Equal(TimeSpan.FromSeconds(6), countdown.Scene.Now);
    }

    [Fact]
    public void The_countdown_runs_silently_without_a_sound_port()
    {
        using var countdown = new Countdown();
        var timeOuts = 0;
        countdown.Timer.StartTimer(3, () => timeOuts++, null);
        countdown.Frame(TimeSpan.Zero);
        countdown.Scene.Seconds(4);

        Assert.Equal(1, timeOuts);
        Assert.Equal("0", countdown.Text);
        Assert.Empty(countdown.Scene.Sounds.Played);
    }
}
