using System.Globalization;
using Corvane.Engine;
using Corvane.Sound;
using R3;

namespace Corvane.Presentation.Screens.Question;

/// <summary>
/// The answer countdown: one tick at once and one a second, each showing the seconds left and filling the clock;
/// the time-out comes one second after the tick that shows 0.
/// </summary>
/// <param name="clockImage">Filled as time passes: 0 at the first tick, 1 at the last.</param>
/// <param name="clockText">The seconds left.</param>
/// <param name="background">The clock's face, yellow until the alarm turns it red.</param>
public sealed class TimerView(Image clockImage, Label clockText, Image background) : Component
{
    /// <summary>Seconds left below which the hurry-up sound plays (and at or below which the alarm look shows).</summary>
    public const int RemainingTimeUpAlert = 5;

    public const string IDLE_TRIGGER = "idle";
    public const string BEAT_TRIGGER = "beat";
    public const string ALARM_TRIGGER = "alarm";

    /// <summary>The 8-bit colour 239, 217, 34.</summary>
    public static readonly Color StartBackgroundColor = new(0.9372549f, 0.8509804f, 0.13333334f, 1f);

    public static readonly Color AlarmBackgroundColor = Color.Red;

    private int actualTimer;
    private int auxActualTimer;
    private int _seconds;
    private IDisposable? _currentTimer;
    private ISoundManager? _soundManager;

    /// <summary>Starts the countdown over from <paramref name="seconds"/>; a running one is dropped without its time-out.</summary>
    public void StartTimer(int seconds, Action onTimeOut, ISoundManager? soundManager)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        ArgumentNullException.ThrowIfNull(onTimeOut);
        _seconds = seconds;
        _soundManager = soundManager;
        Init(seconds, onTimeOut);
        SetTrigger(IDLE_TRIGGER);
    }

    /// <summary>Stops without a time-out; the clock keeps its looks.</summary>
    public void Stop()
    {
        _currentTimer?.Dispose();
        _currentTimer = null;
    }

    /// <summary>Stops and empties the clock; for designer wiring.</summary>
    public void Clear()
    {
        Stop();
        clockImage.FillAmount = 0f;
    }

    protected override void OnDestroyed() => Stop();

    private void Init(int seconds, Action onTimeOut)
    {
        Stop();
        _currentTimer = Observable.Timer(TimeSpan.Zero, TimeSpan.FromSeconds(1), Clock.Time)
            .Select((_, index) => (long)index)
            .TakeWhile(time => time <= seconds)
            .Subscribe(UpdateTime, _ => onTimeOut());
        actualTimer = auxActualTimer = _seconds;
        SetTrigger(IDLE_TRIGGER);
        background.Color = StartBackgroundColor;
    }

    private void UpdateTime(long time)
    {
        if (_seconds - time < RemainingTimeUpAlert)
        {
            _soundManager?.PlaySound(nameof(SoundType.HurryUp), true, false);
        }

        // A zero-second countdown has no time to use up: its clock shows full at once.
        clockImage.FillAmount = _seconds == 0 ? 1f : 1f - ((_seconds - time) / (float)_seconds);
        UpdateText(time);
    }

    private void UpdateText(long time)
    {
        actualTimer = (int)(_seconds - time);
        clockText.Text = actualTimer.ToString(CultureInfo.InvariantCulture);
        if (actualTimer != auxActualTimer)
        {
            if (actualTimer > RemainingTimeUpAlert)
            {
                SetTrigger(BEAT_TRIGGER);
            }
            else
            {
                SetTrigger(ALARM_TRIGGER);
                background.Color = AlarmBackgroundColor;
            }
        }

        auxActualTimer = actualTimer;
    }

    private void SetTrigger(string trigger) => SceneObject.GetComponent<Animator>()?.SetTrigger(trigger);
}
