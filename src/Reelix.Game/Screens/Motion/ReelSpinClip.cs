using System.Numerics;
using Corvane.Engine;

namespace Corvane.Scripts.EngineDelivery.Views;

/// <summary>"Reset": the strip scrolls downwards fast, each picture trailed by faded copies; the resting cells hide.</summary>
public sealed class ReelSpinClip(SceneObject strip, SceneObject resting, float cellHeight) : AnimationClip
{
    private const float Speed = 1800f;

    public override void Begin(SceneObject target)
    {
        strip.SetActive(true);
        resting.SetActive(false);
        foreach (var cell in strip.Children)
        {
            var sprite = cell.GetComponent<Image>()?.Sprite;
            foreach (var ghost in cell.Children)
            {
                ghost.SetActive(true);
                if (ghost.GetComponent<Image>() is { } image)
                {
                    image.Sprite = sprite;
                }
            }
        }
    }

    public override bool Apply(SceneObject target, float seconds)
    {
        var cycle = strip.Children.Count * cellHeight;
        var travelled = seconds * Speed;
        for (var i = 0; i < strip.Children.Count; i++)
        {
            var cell = strip.Children[i];
            var y = ((i * cellHeight) + travelled) % cycle;
            // Everything wraps in one cycle above the window, so the window always shows a full column.
            cell.Offset = new Vector2(0f, y - (i * cellHeight) - cycle + (3f * cellHeight));
        }

        return true;
    }
}
