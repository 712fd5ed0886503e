using System.Globalization;
using System.Numerics;
using Corvane.Engine;

namespace Reelix.Robustness.Tests.Monkey;

/// <summary>One input of the monkey: a click at a canvas point, a key press or a time step.</summary>
public readonly record struct MonkeyInput(MonkeyInputKind Kind, Vector2 Point, Key Key, TimeSpan Time, string? Target)
{
    public override string ToString() => Kind switch
    {
        MonkeyInputKind.ClickOnButton => string.Create(CultureInfo.InvariantCulture, $"click on {Target} at ({Point.X:0.#}, {Point.Y:0.#})"),
        MonkeyInputKind.ClickAnywhere => string.Create(CultureInfo.InvariantCulture, $"click at ({Point.X:0.#}, {Point.Y:0.#})"),
        MonkeyInputKind.Key => $"key {Key}",
        MonkeyInputKind.WaitOneFrame => string.Create(CultureInfo.InvariantCulture, $"one frame of {Time.TotalSeconds:0.###} s"),
        _ => string.Create(CultureInfo.InvariantCulture, $"{Time.TotalSeconds:0.###} s in 60 Hz frames"),
    };
}
