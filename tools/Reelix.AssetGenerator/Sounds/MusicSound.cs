using Reelix.AssetGenerator.Audio;
using Reelix.AssetGenerator.Audio.Instruments;
using Reelix.AssetGenerator.Sounds.Music;

namespace Reelix.AssetGenerator.Sounds;

/// <summary>
/// The upbeat music loop. Every part is mixed wrapped around the loop and the echo runs circularly,
/// so whatever rings past the last bar continues at the first one and the loop point is seamless.
/// </summary>
public sealed class MusicSound : SoundRecipe
{
    public override string Name => "Music";

    public override SoundListSettings Settings => new(true, 0.35, 1.0, 0.0, 0.0);

    public override double TargetLoudness => EFFECT_LOUDNESS - 1;

    public override float[] Render()
    {
        var drums = Drums();
        var bass = BassLine();
        var chords = Chords();
        var lead = LoopProcessing.Circular(LeadLine(), samples => Echo.Apply(samples, SAMPLE_RATE, MusicScore.SecondsPerBeat * 0.75, 0.3f, 0.28f));
        var bells = Bells();
        return Mixing.Sum(drums, bass, chords, lead, bells);
    }

    private static double At(double beat) => beat * MusicScore.SecondsPerBeat;

    private static AudioBuffer NewTrack() => new(SAMPLE_RATE, MusicScore.Seconds);

    private static float[] Drums()
    {
        var track = NewTrack();
        var kick = Kick.Render(SAMPLE_RATE);
        var snare = Snare.Render(SAMPLE_RATE, 101);
        var closed = HiHat.Render(SAMPLE_RATE, 102, open: false);
        var open = HiHat.Render(SAMPLE_RATE, 103, open: true);
        for (var bar = 0; bar < MusicScore.Bars.Length; bar++)
        {
            var first = bar * MusicScore.BEATS_PER_BAR;
            var lastBar = bar == MusicScore.Bars.Length - 1;
            for (var beat = 0; beat < MusicScore.BEATS_PER_BAR; beat++)
            {
                track.MixWrapped(kick, At(first + beat), 0.45f);
                if (beat % 2 == 1 && !(lastBar && beat == 3))
                {
                    track.MixWrapped(snare, At(first + beat), 0.25f);
                }

                var offbeatIsOpen = beat == 3 && bar % 2 == 1;
                track.MixWrapped(offbeatIsOpen ? open : closed, At(first + beat + 0.5), offbeatIsOpen ? 0.09f : 0.11f);
                if (MusicScore.IsLift(bar))
                {
                    track.MixWrapped(closed, At(first + beat + 0.25), 0.04f);
                    track.MixWrapped(closed, At(first + beat + 0.75), 0.04f);
                }
            }

            if (lastBar)
            {
                for (var hit = 0; hit < 4; hit++)
                {
                    track.MixWrapped(snare, At(first + 3 + (hit * 0.25)), 0.12f + (hit * 0.05f));
                }
            }

            if (bar == 0 || bar == MusicScore.Bars.Length / 2)
            {
                track.MixWrapped(Cymbal.Render(SAMPLE_RATE, (uint)(110 + bar), 1.8), At(first), 0.11f);
            }
        }

        return track.Samples;
    }

    private static float[] BassLine()
    {
        var track = NewTrack();
        var seconds = At(0.45);
        for (var bar = 0; bar < MusicScore.Bars.Length; bar++)
        {
            var root = MusicScore.Bars[bar].Root;
            for (var step = 0; step < MusicScore.BEATS_PER_BAR * 2; step++)
            {
                var note = step % 2 == 0 ? root : root + 12;
                track.MixWrapped(Bass.Render(SAMPLE_RATE, Pitch.Hertz(note), seconds), At((bar * MusicScore.BEATS_PER_BAR) + (step * 0.5)), 0.28f);
            }
        }

        return track.Samples;
    }

    private static float[] Chords()
    {
        var track = NewTrack();
        for (var bar = 0; bar < MusicScore.Bars.Length; bar++)
        {
            var chord = MusicScore.Bars[bar];
            var first = bar * MusicScore.BEATS_PER_BAR;
            foreach (var note in chord.Voicing)
            {
                var hertz = Pitch.Hertz(note);
                for (var beat = 0; beat < MusicScore.BEATS_PER_BAR; beat++)
                {
                    track.MixWrapped(Pluck.Render(SAMPLE_RATE, hertz, At(0.45), 0.09), At(first + beat + 0.5), 0.16f);
                }

                if (MusicScore.IsLift(bar))
                {
                    track.MixWrapped(Pad.Render(SAMPLE_RATE, hertz, At(MusicScore.BEATS_PER_BAR) + 0.3), At(first), 0.16f);
                }
            }
        }

        return track.Samples;
    }

    private static float[] LeadLine()
    {
        var track = NewTrack();
        foreach (var note in MusicScore.Melody())
        {
            var seconds = At(note.Length * 0.92) + 0.06;
            track.MixWrapped(Lead.Render(SAMPLE_RATE, Pitch.Hertz(note.Midi), seconds), At(note.Beat), 0.45f);
        }

        return track.Samples;
    }

    private static float[] Bells()
    {
        var track = NewTrack();
        int[] pattern = [0, 1, 2, 1, 0, 2, 1, 2];
        for (var bar = 0; bar < MusicScore.Bars.Length; bar++)
        {
            if (!MusicScore.IsLift(bar))
            {
                continue;
            }

            var voicing = MusicScore.Bars[bar].Voicing;
            for (var step = 0; step < pattern.Length; step++)
            {
                var hertz = Pitch.Hertz(voicing[pattern[step]] + 24);
                track.MixWrapped(Bell.Render(SAMPLE_RATE, hertz, 0.5, 0.18), At((bar * MusicScore.BEATS_PER_BAR) + (step * 0.5)), 0.16f);
            }
        }

        return track.Samples;
    }
}
