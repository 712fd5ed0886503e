using System.Numerics;
using Corvane.Engine;
using R3;

namespace Corvane.Scripts.EngineDelivery.Views;

/// <summary>
/// The keyboard's ring over the nine cells: shown by the first arrow (or D-pad press) once cells can be picked,
/// moved with the arrows (each arrow wraps round its row or column), hidden as soon as cells can no longer be
/// picked; until then the arrows move the focus over the screen's buttons.
/// Picking presses the focused cell's button, as a click would; so does a click on the ring, which sits over the
/// cell and passes its press on to the cell's button (which then looks held).
/// </summary>
/// <param name="cells">The nine cell buttons by id: column times three plus row.</param>
/// <param name="view">The screen, which says when cells can be picked.</param>
public sealed class CellFocus(IReadOnlyList<Button> cells, ReelixView view) : Component, IPointerTarget
{
    public const int Columns = 3;
    public const int Rows = 3;

    /// <summary>The middle of the pay line, where the ring first appears.</summary>
    public const int StartCell = 4;

    private IPointerTarget? _pressed;
    private IDisposable? _frames;

    /// <summary>The focused cell id, or null while the ring is hidden.</summary>
    public int? Focused { get; private set; }

    /// <summary>The cell an arrow leads to from <paramref name="cell"/>; other keys stay put.</summary>
    public static int Next(int cell, Key arrow)
    {
        var column = cell / Rows;
        var row = cell % Rows;
        (column, row) = arrow switch
        {
            Key.Left => ((column + Columns - 1) % Columns, row),
            Key.Right => ((column + 1) % Columns, row),
            Key.Up => (column, (row + Rows - 1) % Rows),
            Key.Down => (column, (row + 1) % Rows),
            _ => (column, row),
        };
        return (column * Rows) + row;
    }

    /// <summary>Hides the ring when cells cannot be picked (a spin, a question, a way out).</summary>
    public void Refresh()
    {
        if (Focused is not null && !CanPick)
        {
            Hide();
        }
    }

    /// <summary>Shows or moves the ring; false when no cell can be picked now, so the arrow is left to the buttons.</summary>
    public bool Move(Key arrow)
    {
        if (!CanPick)
        {
            return false;
        }

        Show(Focused is { } cell ? Next(cell, arrow) : StartCell);
        return true;
    }

    /// <summary>Presses the focused cell; returns whether its button reacted.</summary>
    public bool Pick() => Focused is { } cell && cells[cell].Click();

    bool IPointerTarget.AcceptsPointer => FocusedCell is { CanBeClicked: true };

    public bool HitTest(Vector2 point) => Focused is not null && SceneObject.WorldRect.Contains(point.X, point.Y);

    // The cell the press went to: the ring may move on while the pointer is held.
    void IPointerTarget.PointerPressed(Vector2 point)
    {
        _pressed = FocusedCell;
        _pressed?.PointerPressed(point);
    }

    void IPointerTarget.PointerDragged(Vector2 point, bool over) => _pressed?.PointerDragged(point, over && ReferenceEquals(_pressed, FocusedCell));

    void IPointerTarget.PointerReleased(Vector2 point, bool over)
    {
        _pressed?.PointerReleased(point, over && ReferenceEquals(_pressed, FocusedCell));
        _pressed = null;
    }

    void IPointerTarget.PointerCancelled()
    {
        _pressed?.PointerCancelled();
        _pressed = null;
    }

    protected override void OnCreated() => SceneObject.SetActive(false);

    protected override void OnDestroyed() => _frames?.Dispose();

    private Button? FocusedCell => Focused is { } cell ? cells[cell] : null;

    private bool CanPick => view.CellsCanBePicked;

    private void Show(int cell)
    {
        Focused = cell;
        var target = cells[cell].SceneObject.WorldRect;
        var parent = SceneObject.Parent?.WorldRect ?? new RectF(0f, 0f, 0f, 0f);
        var margin = (SceneObject.Rect.Width - target.Width) / 2f;
        SceneObject.Rect = new RectF(target.X - parent.X - margin, target.Y - parent.Y - margin, SceneObject.Rect.Width, SceneObject.Rect.Height);
        SceneObject.SetActive(true);

        // Checked every frame while the ring shows (it breathes then anyway), so a ring left over cells a click or
        // a timer closed goes at once.
        _frames ??= Observable.EveryUpdate(Clock.Frames).Subscribe(this, static (_, focus) => focus.Refresh());

        // One ring at a time: the buttons' focus gives way to the cells'.
        Scene.Focus.Hide();
    }

    private void Hide()
    {
        Focused = null;
        SceneObject.SetActive(false);
        _frames?.Dispose();
        _frames = null;
    }
}
