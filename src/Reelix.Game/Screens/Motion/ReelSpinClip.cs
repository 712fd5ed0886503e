using System.Numerics;
using Corvane.Engine;
using Corvane.Scripts.Domain;

namespace Corvane.Scripts.EngineDelivery.Views;

/// <summary>
/// "Reset": after its column's start lag the strip speeds up and scrolls downwards fast, each picture trailed by
/// faded copies while it moves; the resting cells hide. The lags differ between the columns, so each reel turns
/// with its own phase. With reduced motion the strip turns at half the speed and without the faded copies.
/// </summary>
public sealed class ReelSpinClip(SceneObject strip, SceneObject resting, float cellHeight, float startLag, ComfortChoices? comfort) : AnimationClip
{
    private const float Speed = 1800f;
    private const float ReducedSpeed = 900f;
    private const float SpinUpSeconds = 0.2f;

    private bool _reduced;
    private bool? _ghostsShown;

    /// <summary>How far the strip has turned <paramref name="seconds"/> after the spin began, in canvas units.</summary>
    public float Travel(float seconds)
    {
        var moving = seconds - startLag;
        var speed = _reduced ? ReducedSpeed : Speed;
        if (moving <= 0f)
        {
            return 0f;
        }

        return moving < SpinUpSeconds
            ? speed * moving * moving / (2f * SpinUpSeconds)
            : speed * (moving - (SpinUpSeconds / 2f));
    }

    public override void Begin(SceneObject target)
    {
        _reduced = comfort?.ReducedMotion ?? false;
        strip.SetActive(true);
        resting.SetActive(false);
        foreach (var cell in strip.Children)
        {
            var sprite = cell.GetComponent<Image>()?.Sprite;
            foreach (var ghost in cell.Children)
            {
                if (ghost.GetComponent<Image>() is { } image)
                {
                    image.Sprite = sprite;
                }
            }
        }

        _ghostsShown = null;
        ShowGhosts(false);
    }

    public override bool Apply(SceneObject target, float seconds)
    {
        var cycle = strip.Children.Count * cellHeight;
        var travelled = Travel(seconds);
        ShowGhosts(!_reduced && travelled > 0f);
        for (var i = 0; i < strip.Children.Count; i++)
        {
            var cell = strip.Children[i];
            var y = ((i * cellHeight) + travelled) % cycle;
            // Everything wraps in one cycle above the window, so the window always shows a full column.
            cell.Offset = new Vector2(0f, y - (i * cellHeight) - cycle + (3f * cellHeight));
        }

        return true;
    }

    public override void Interrupt(SceneObject target) => ShowGhosts(false);

    private void ShowGhosts(bool shown)
    {
        if (shown == _ghostsShown)
        {
            return;
        }

        _ghostsShown = shown;
        foreach (var cell in strip.Children)
        {
            foreach (var ghost in cell.Children)
            {
                ghost.SetActive(shown);
            }
        }
    }
}
