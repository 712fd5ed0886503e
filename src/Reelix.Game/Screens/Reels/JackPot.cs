using Corvane.Engine;
using Corvane.Scripts.Domain;
using Corvane.Sound;
using R3;

namespace Corvane.Scripts.EngineDelivery.Views;

/// <summary>One reel column: draws its strip, spins to three landing symbols with ticks, reports the end, pops cells.</summary>
public sealed class JackPot : Component
{
    private const float TickFreeLead = 1.25f;
    private static readonly TimeSpan TickPeriod = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan LastTickDelay = TimeSpan.FromMilliseconds(350);
    private static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(1.7);

    /// <summary>The spinning strip's pictures (at least the sprite count plus two).</summary>
    public List<Image> images = [];

    /// <summary>The three resting cells; index 1 is the pay line.</summary>
    public List<Image> imagesFinal = [];

    /// <summary>Symbol pictures indexed by symbol value (eight, in reel-symbol order).</summary>
    public List<Sprite?> sprites = [];

    internal Animator? _animator;

    /// <summary>Seconds from the start of a spin to the stop; at least 1.25.</summary>
    internal float _waitTime = 2f;

    /// <summary>With reduced motion the spin is shorter.</summary>
    internal ComfortChoices? _comfort;

    private Action _onSpinEnded = () => { };
    private int[] _prevCategoryIndexes = [0, 0, 0];
    private ISoundManager? _soundManager;

    public void Init(ISoundManager soundManager, int[] slotPositions, Action onSpinEnded)
    {
        ArgumentNullException.ThrowIfNull(slotPositions);
        _onSpinEnded = onSpinEnded;
        _soundManager = soundManager;
        SetPreserveAspectRatios();
        for (var i = 0; i < slotPositions.Length; i++)
        {
            SetSpriteImage(i, slotPositions[i]);
        }

        var count = images.Count;
        images[count - 3].Sprite = sprites[0];
        images[count - 2].Sprite = sprites[1];
        images[count - 1].Sprite = sprites[2];
    }

    public void SpinTo(int[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        _animator?.SetTrigger("Reset");
        _prevCategoryIndexes = values;
        for (var k = 0; k < values.Length; k++)
        {
            imagesFinal[k].Sprite = sprites[values[k]];
        }

        var wait = WaitTime;
        var ticks = (int)MathF.Round((wait - TickFreeLead) * 1000f / 50f, MidpointRounding.ToEven);
        Observable.Interval(TickPeriod, Clock.Time).Take(ticks).Subscribe(this, static (_, column) => column.PlayTick());
        Observable.Timer(TimeSpan.FromMilliseconds((int)(wait * 1000f)), Clock.Time).Subscribe(this, static (_, column) => column.OnStopReached());
    }

    /// <summary>
    /// The time from the start of a spin to the stop: the designer's wait, or with reduced motion half of what it
    /// has beyond the shortest one. Halving keeps the order of the stops and leaves every column at rest before the
    /// left one reports.
    /// </summary>
    public float WaitTime => _comfort?.ReducedMotion == true ? TickFreeLead + ((_waitTime - TickFreeLead) / 2f) : _waitTime;

    public void SetSlotCategories(int[] categoryIndexes)
    {
        ArgumentNullException.ThrowIfNull(categoryIndexes);
        for (var k = 0; k < categoryIndexes.Length; k++)
        {
            imagesFinal[k].Sprite = sprites[categoryIndexes[k]];
            if (IsOtherCategory(categoryIndexes[k], _prevCategoryIndexes[k]))
            {
                TriggerPopAnimation(k);
            }
        }
    }

    public void TriggerPopAnimation(int slotIndex) =>
        imagesFinal[slotIndex].SceneObject.GetComponentInParent<Animator>()?.SetTrigger("Pop");

    private static bool IsOtherCategory(int categoryIndex, int prevCategoryIndex) => categoryIndex != prevCategoryIndex;

    private void SetPreserveAspectRatios()
    {
        for (var i = images.Count - 1; i >= 0; i--)
        {
            images[i].PreserveAspect = true;
        }

        for (var i = imagesFinal.Count - 1; i >= 0; i--)
        {
            imagesFinal[i].PreserveAspect = true;
        }
    }

    private void SetSpriteImage(int i, int index)
    {
        if (i <= 2)
        {
            images[i + sprites.Count - 1].Sprite = sprites[index];
        }

        images[i].Sprite = sprites[index];
    }

    private void OnStopReached()
    {
        if (IsDestroyed)
        {
            return;
        }

        _animator?.SetTrigger("Stop");
        Observable.Interval(LastTickDelay, Clock.Time).Take(1).Subscribe(this, static (_, column) => column.PlayTick());
        OnSpinCompleted();
    }

    private void OnSpinCompleted() =>
        Observable.Timer(SettleTime, Clock.Time).Subscribe(this, static (_, column) =>
        {
            if (!column.IsDestroyed)
            {
                column._onSpinEnded();
            }
        });

    private void PlayTick()
    {
        if (!IsDestroyed)
        {
            _soundManager?.PlaySound(nameof(SoundType.Tick), true, false);
        }
    }
}
