namespace Corvane.Engine.Sdl;

/// <summary>
/// What the window shows now: the draw list and mapping of the last presented frame, kept so that a frame that
/// would draw exactly the same need not be drawn.
/// </summary>
internal sealed class PresentedFrame
{
    private DrawCommand[] _commands = new DrawCommand[256];
    private int _count = -1;
    private LetterboxMapping _mapping;

    public bool Shows(DrawList list, LetterboxMapping mapping) =>
        _count == list.Count && mapping == _mapping && list.Commands.SequenceEqual(_commands.AsSpan(0, _count));

    public void Remember(DrawList list, LetterboxMapping mapping)
    {
        if (_commands.Length < list.Count)
        {
            _commands = new DrawCommand[Math.Max(list.Count, _commands.Length * 2)];
        }

        list.Commands.CopyTo(_commands);
        _count = list.Count;
        _mapping = mapping;
    }
}
