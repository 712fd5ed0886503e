namespace Corvane.Engine.Sdl;

/// <summary>
/// Which pad buttons are down, and by what: every pad and a stick can hold the same engine button. The engine
/// hears a press when the first holder takes a button and a release when the last lets go.
/// </summary>
internal sealed class HeldPadButtons(Action<PadButton> press, Action<PadButton> release)
{
    private readonly Dictionary<PadButton, HashSet<PadHolder>> _holders = [];

    public void Hold(PadButton button, PadHolder holder)
    {
        if (!_holders.TryGetValue(button, out var holders))
        {
            holders = [];
            _holders[button] = holders;
        }

        if (holders.Add(holder) && holders.Count == 1)
        {
            press(button);
        }
    }

    public void Let(PadButton button, PadHolder holder)
    {
        if (_holders.TryGetValue(button, out var holders) && holders.Remove(holder) && holders.Count == 0)
        {
            release(button);
        }
    }

    /// <summary>Lets go of all that <paramref name="holder"/> holds (a pad that was pulled out).</summary>
    public void LetAll(PadHolder holder)
    {
        foreach (var button in _holders.Keys.ToList())
        {
            Let(button, holder);
        }
    }
}
