using System.Numerics;

namespace Corvane.Testing;

/// <summary>
/// Drives the scene on a headless host as a player would: clicks through the input queue and the real hit testing,
/// keys, pad buttons and drags, each in frames of no length, and reads objects and labels by their path.
/// </summary>
public static class SceneDriver
{
    extension(HeadlessHost host)
    {
        public SceneObject? Find(NodePath path) => host.Scene.Find(path.Value);

        public SceneObject Get(NodePath path) =>
            host.Find(path) ?? throw new InvalidOperationException($"No object at '{path}' in scene '{host.Scene.Name}'.");

        /// <summary>Whether the object exists and is active in the hierarchy.</summary>
        public bool IsActive(NodePath path) => host.Find(path)?.ActiveInHierarchy ?? false;

        public string Label(NodePath path) =>
            (host.Get(path).GetComponent<Label>() ?? throw new InvalidOperationException($"'{path}' has no label.")).Text;

        /// <summary>Clicks at the centre of the object's rectangle, as a player would, in a frame of no length; returns whether that button reacted.</summary>
        public bool Click(NodePath path)
        {
            var target = host.Get(path);
            var button = target.GetComponent<Button>() ?? throw new InvalidOperationException($"'{path}' has no button.");
            if (!target.ActiveInHierarchy)
            {
                return false;
            }

            var rect = target.WorldRect;
            var clicksBefore = button.ClickCount;
            host.ClickAt(new Vector2(rect.CenterX, rect.CenterY));
            return button.ClickCount > clicksBefore;
        }

        /// <summary>A click at a canvas position, in a frame of no length.</summary>
        public void ClickAt(Vector2 position)
        {
            host.Services.Input.Click(position);
            host.Step(TimeSpan.Zero);
        }

        /// <summary>
        /// Presses the pointer at <paramref name="from"/>, moves it to <paramref name="to"/> in <paramref name="moves"/>
        /// frames of no length and lets go there, as a window reports a drag.
        /// </summary>
        public void Drag(Vector2 from, Vector2 to, int moves = 4)
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(moves, 1);
            var input = host.Services.Input;
            input.PressPointer(from);
            host.Step(TimeSpan.Zero);
            for (var move = 1; move <= moves; move++)
            {
                input.MovePointer(Vector2.Lerp(from, to, move / (float)moves));
                host.Step(TimeSpan.Zero);
            }

            input.ReleasePointer(to);
            host.Step(TimeSpan.Zero);
        }

        /// <summary>A key pressed and let go in a frame of no length (<paramref name="repeat"/>: a repeat of a held key, and not let go).</summary>
        public void PressKey(Key key, bool repeat = false)
        {
            var input = host.Services.Input;
            input.PressKey(key, repeat);
            if (!repeat)
            {
                input.ReleaseKey(key);
            }

            host.Step(TimeSpan.Zero);
        }

        /// <summary>A pad button pressed and let go in a frame of no length.</summary>
        public void PressPad(PadButton button)
        {
            var input = host.Services.Input;
            input.PressPad(button);
            input.ReleasePad(button);
            host.Step(TimeSpan.Zero);
        }
    }
}
