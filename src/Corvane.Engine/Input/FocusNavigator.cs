using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// The scene's focus for keys and pad: hidden until the player first moves it (an arrow or the D-pad), then a ring
/// round one <see cref="IFocusable"/> of the front key layer. Arrows move it to the nearest item that way: of the
/// items whose centre lies ahead, the one with the least distance ahead plus twice the distance to the side. Enter
/// or South presses it; Left and Right step a slider. A press of the pointer hides it.
/// </summary>
public sealed class FocusNavigator
{
    private const float RingGap = 3f;
    private const float RingWidth = 5f;
    private const float EdgeWidth = 3f;

    private readonly List<IFocusable> _items = [];
    private KeyBindings? _layer;

    /// <summary>The focused item, or null while the focus is hidden.</summary>
    public IFocusable? Focused { get; private set; }

    /// <summary>The ring's colour; a thin edge of <see cref="EdgeColor"/> round it keeps it seen on light and dark alike.</summary>
    public Color RingColor { get; set; } = Color.White;

    public Color EdgeColor { get; set; } = Color.Black;

    public void Hide()
    {
        Focused = null;
        _layer = null;
    }

    /// <summary>The focusable items of <paramref name="layer"/> now, in tree order (a layer inside it keeps its own).</summary>
    public IReadOnlyList<IFocusable> ItemsOf(KeyBindings layer)
    {
        ArgumentNullException.ThrowIfNull(layer);
        _items.Clear();
        Collect(layer.SceneObject, layer);
        return _items;
    }

    /// <summary>Enter, the keypad's Enter or South press the focused item of <paramref name="layer"/>.</summary>
    internal bool TryPress(KeyBindings layer, in InputEvent input)
    {
        var presses = input.Kind switch
        {
            InputEventKind.KeyPress => input.Key is Key.Enter or Key.KeypadEnter,
            InputEventKind.PadPress => input.Pad == PadButton.South,
            _ => false,
        };
        if (!presses || Focused is not { } focused || _layer != layer)
        {
            return false;
        }

        if (!input.Repeat)
        {
            focused.PressFocused();
        }

        return true;
    }

    /// <summary>An arrow or the D-pad: shows the focus in <paramref name="layer"/>, steps a slider or moves on.</summary>
    internal bool TryMove(KeyBindings layer, in InputEvent input)
    {
        if (DirectionOf(input) is not { } direction)
        {
            return false;
        }

        var items = ItemsOf(layer);
        if (items.Count == 0)
        {
            return false;
        }

        if (Focused is not { } focused || _layer != layer || !Contains(items, focused))
        {
            _layer = layer;
            Focused = layer.FirstFocus is { } first && Contains(items, first) ? first : TopLeft(items);
            return true;
        }

        if (direction.X != 0f && focused.StepFocused(Math.Sign(direction.X)))
        {
            return true;
        }

        Focused = Nearest(items, focused, direction) ?? focused;
        return true;
    }

    /// <summary>Drops the focus once its item is gone, disabled, or no longer in a layer the keys reach.</summary>
    internal void Refresh(KeyLayers layers)
    {
        if (Focused is not { } focused || _layer is not { } layer)
        {
            return;
        }

        if (!focused.CanTakeFocus || !layers.Reaches(layer) || !Contains(ItemsOf(layer), focused))
        {
            Hide();
        }
    }

    internal void Draw(DrawList list)
    {
        if (Focused is not { CanTakeFocus: true } focused)
        {
            return;
        }

        var (rect, radius) = focused.FocusArea;
        var ring = RingGap + RingWidth;
        var edge = ring + EdgeWidth;
        list.OutlineRoundedRectangle(Grow(rect, edge), radius + edge, EdgeWidth, EdgeColor);
        list.OutlineRoundedRectangle(Grow(rect, ring), radius + ring, RingWidth, RingColor);
    }

    private static RectF Grow(RectF rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + (2f * by), rect.Height + (2f * by));

    private static Vector2 Centre(IFocusable item)
    {
        var rect = item.FocusArea.Rect;
        return new Vector2(rect.CenterX, rect.CenterY);
    }

    private static Vector2? DirectionOf(in InputEvent input) => input.Kind switch
    {
        InputEventKind.KeyPress => input.Key switch
        {
            Key.Up => -Vector2.UnitY,
            Key.Down => Vector2.UnitY,
            Key.Left => -Vector2.UnitX,
            Key.Right => Vector2.UnitX,
            _ => null,
        },
        InputEventKind.PadPress => input.Pad switch
        {
            PadButton.DpadUp => -Vector2.UnitY,
            PadButton.DpadDown => Vector2.UnitY,
            PadButton.DpadLeft => -Vector2.UnitX,
            PadButton.DpadRight => Vector2.UnitX,
            _ => null,
        },
        _ => null,
    };

    private static IFocusable TopLeft(IReadOnlyList<IFocusable> items)
    {
        var best = items[0];
        for (var i = 1; i < items.Count; i++)
        {
            var rect = items[i].FocusArea.Rect;
            var bestRect = best.FocusArea.Rect;
            if (rect.Y < bestRect.Y || (rect.Y == bestRect.Y && rect.X < bestRect.X))
            {
                best = items[i];
            }
        }

        return best;
    }

    private static IFocusable? Nearest(IReadOnlyList<IFocusable> items, IFocusable from, Vector2 direction)
    {
        var origin = Centre(from);
        IFocusable? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < items.Count; i++)
        {
            if (ReferenceEquals(items[i], from))
            {
                continue;
            }

            var offset = Centre(items[i]) - origin;
            var ahead = Vector2.Dot(offset, direction);
            if (ahead < 1f)
            {
                continue;
            }

            var aside = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            var score = ahead + (2f * aside);
            if (score < bestScore)
            {
                best = items[i];
                bestScore = score;
            }
        }

        return best;
    }

    private static bool Contains(IReadOnlyList<IFocusable> items, IFocusable item)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (ReferenceEquals(items[i], item))
            {
                return true;
            }
        }

        return false;
    }

    private void Collect(SceneObject node, KeyBindings layer)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        if (node != layer.SceneObject && node.GetComponent<KeyBindings>() is { Global: false })
        {
            return;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IFocusable { CanTakeFocus: true } item)
            {
                _items.Add(item);
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i], layer);
        }
    }
}
