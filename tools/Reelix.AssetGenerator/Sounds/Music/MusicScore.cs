namespace Reelix.AssetGenerator.Sounds.Music;

/// <summary>
/// The menu and game loop: 16 bars of 4/4 at 120 beats per minute in C major, an eight-bar verse
/// and an eight-bar lift that turns around on G back into the top.
/// </summary>
public static class MusicScore
{
    public const double BEATS_PER_MINUTE = 120;
    public const int BEATS_PER_BAR = 4;

    public static readonly Chord[] Bars =
    [
        Chord.C, Chord.G, Chord.Am, Chord.F,
        Chord.C, Chord.G, Chord.F, Chord.G,
        Chord.Am, Chord.F, Chord.C, Chord.G,
        Chord.Am, Chord.F, Chord.Dm, Chord.G,
    ];

    /// <summary>The melody as (beat in bar, length in beats, MIDI note) per bar.</summary>
    private static readonly (double Beat, double Length, int Midi)[][] MelodyBars =
    [
        [(0, 0.5, 67), (0.5, 0.5, 72), (1, 1, 76), (2, 0.5, 74), (2.5, 0.5, 72), (3, 1, 76)],
        [(0, 1.5, 74), (1.5, 0.5, 71), (2, 1.5, 67)],
        [(0, 0.5, 69), (0.5, 0.5, 72), (1, 1, 76), (2, 0.5, 74), (2.5, 0.5, 72), (3, 1, 76)],
        [(0, 1, 77), (1, 0.5, 76), (1.5, 0.5, 74), (2, 2, 72)],
        [(0, 0.5, 67), (0.5, 0.5, 72), (1, 0.5, 76), (1.5, 0.5, 79), (2, 1, 79), (3, 0.5, 81), (3.5, 0.5, 79)],
        [(0, 1, 77), (1, 0.5, 76), (1.5, 1.5, 74), (3, 1, 71)],
        [(0, 1, 81), (1, 0.5, 79), (1.5, 0.5, 77), (2, 1, 76), (3, 1, 74)],
        [(0, 1.5, 74), (1.5, 0.5, 76), (2, 1, 74), (3, 1, 71)],
        [(0, 1, 76), (1, 1, 81), (2, 1.5, 84), (3.5, 0.5, 83)],
        [(0, 1, 81), (1, 1, 77), (2, 2, 72)],
        [(0, 1, 79), (1, 0.5, 76), (1.5, 0.5, 79), (2, 1.5, 84), (3.5, 0.5, 86)],
        [(0, 1, 83), (1, 1, 79), (2, 2, 74)],
        [(0, 0.5, 76), (0.5, 0.5, 81), (1, 1, 84), (2, 1, 88), (3, 0.5, 86), (3.5, 0.5, 84)],
        [(0, 1.5, 81), (1.5, 0.5, 84), (2, 1, 81), (3, 1, 77)],
        [(0, 0.5, 77), (0.5, 0.5, 81), (1, 1, 86), (2, 1, 84), (3, 1, 81)],
        [(0, 1, 83), (1, 1, 86), (2, 0.5, 79), (2.5, 0.5, 81), (3, 0.5, 83), (3.5, 0.5, 86)],
    ];

    public static double SecondsPerBeat => 60.0 / BEATS_PER_MINUTE;

    public static int BeatCount => Bars.Length * BEATS_PER_BAR;

    /// <summary>The loop's length: a whole number of bars, so it repeats in time.</summary>
    public static double Seconds => BeatCount * SecondsPerBeat;

    public static IEnumerable<ScoreNote> Melody() =>
        MelodyBars.SelectMany((notes, bar) => notes.Select(note => new ScoreNote((bar * BEATS_PER_BAR) + note.Beat, note.Length, note.Midi)));

    /// <summary>True in the second half, where the arrangement lifts.</summary>
    public static bool IsLift(int bar) => bar >= Bars.Length / 2;
}
