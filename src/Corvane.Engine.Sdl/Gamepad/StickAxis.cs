namespace Corvane.Engine.Sdl;

/// <summary>
/// One axis of a stick read as two D-pad directions. A push counts once it passes <see cref="PressAt"/> and
/// ends only when it falls back under <see cref="ReleaseAt"/>: a stick that trembles around one threshold, or
/// rests a little off centre, gives no stream of presses.
/// </summary>
internal struct StickAxis
{
    /// <summary>How far (of full tilt) a push must go to count.</summary>
    public const float PressAt = 0.5f;

    /// <summary>Where a counted push ends; the gap to <see cref="PressAt"/> is the hysteresis.</summary>
    public const float ReleaseAt = 0.3f;

    /// <summary>-1, 0 or +1: the direction held now.</summary>
    public int Held { get; private set; }

    /// <summary>Takes a new reading (SDL's range, -32768 to 32767); returns whether <see cref="Held"/> changed.</summary>
    public bool Update(short value)
    {
        var tilt = Math.Max(-1f, value / 32767f);
        var held = Held;
        if (tilt >= PressAt)
        {
            held = 1;
        }
        else if (tilt <= -PressAt)
        {
            held = -1;
        }
        else if (Math.Abs(tilt) < ReleaseAt || Math.Sign(tilt) != held)
        {
            held = 0;
        }

        if (held == Held)
        {
            return false;
        }

        Held = held;
        return true;
    }
}
