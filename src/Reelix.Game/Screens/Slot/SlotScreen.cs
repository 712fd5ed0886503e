using Corvane.Engine;
using R3;

namespace Corvane.Scripts.EngineDelivery.Views;

/// <summary>
/// The slot screen as its unit built it, waiting for its view: the view opens popups that are built after the
/// screen, in front of it, so it is made once they are (<see cref="Attach"/>).
/// </summary>
public sealed class SlotScreen
{
    private readonly SceneObject _root;
    private readonly SlotScreenWidgets _widgets;
    private readonly List<Button> _cells;
    private readonly SceneObject _ring;
    private readonly Action<SceneObject, SlotScreenWidgets, CellFocus> _bindKeys;
    private ReelixView? _view;

    internal SlotScreen(SceneObject root, SlotScreenWidgets widgets, List<Button> cells, SceneObject ring, Action<SceneObject, SlotScreenWidgets, CellFocus> bindKeys)
    {
        _root = root;
        _widgets = widgets;
        _cells = cells;
        _ring = ring;
        _bindKeys = bindKeys;
    }

    /// <summary>Makes the screen's view with the popups it opens, the cell ring over its cells and its keys.</summary>
    /// <param name="questionScreen">Where each picked cell's question round opens.</param>
    public ReelixView Attach(SlotPopups popups, QuestionScreenPlace questionScreen)
    {
        if (_view is not null)
        {
            throw new InvalidOperationException("The slot screen has its view already.");
        }

        var view = _root.AddComponent(new ReelixView(_widgets, popups, questionScreen));
        for (var id = 0; id < _cells.Count; id++)
        {
            var cell = id;
            _cells[id].OnClick.Subscribe(_ => view.OnClickButtonSlot(cell));
        }

        _bindKeys(_root, _widgets, _ring.AddComponent(new CellFocus(_cells, view)));
        _view = view;
        return view;
    }
}
