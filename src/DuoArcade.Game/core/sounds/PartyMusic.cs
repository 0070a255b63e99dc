namespace DuoArcade.Game.Core.Sounds;

/// <summary>
/// Renders the background track: a cheerful 120 bpm loop of 64 seconds (drums, octave bass, off-beat chord stabs,
/// arpeggio, pad and lead), mixed in stereo with a room and an echo. Notes that ring past the end are folded back
/// onto the start and the effects start already filled with the loop's own tail, so the loop plays on without a seam.
/// </summary>
internal static class PartyMusic
{
    private const double MasterPeak = 0.8;

    /// <summary>The track as interleaved stereo samples, exactly one loop long.</summary>
    public static float[] Render()
    {
        var loop = Pcm.Length(MusicScore.TotalBeats * MusicScore.SecondsPerBeat);
        var tail = Pcm.Length(4);
        var dry = new StereoBus(loop, tail);
        var room = new float[loop + tail];
        var echo = new float[loop + tail];
        var humanise = new Noise(601);

        Drums(dry, room, humanise);
        BassLine(dry);
        Chords(dry, room, humanise);
        Arpeggio(dry, room);
        Melody(dry, room, echo);

        dry.Wrap();
        Wrap(room, loop);
        Wrap(echo, loop);
        var echoLeft = new Echo(MusicScore.SecondsPerBeat * 0.75, 0.35, 3500);
        var echoRight = new Echo(MusicScore.SecondsPerBeat * 1.5, 0.3, 3000);
        dry.AddEffect(echo[..loop], echoLeft.Process, echoRight.Process, 0.5, 6);
        var roomLeft = new Reverb(0.72, 0.45);
        var roomRight = new Reverb(0.72, 0.45, 23);
        dry.AddEffect(room[..loop], roomLeft.Process, roomRight.Process, 0.9, 6);

        var peak = Math.Max(Pcm.Peak(dry.Left), Pcm.Peak(dry.Right));
        var drive = 1.3 / Math.Max(peak, 1e-6);
        var ceiling = (float)(MasterPeak / Math.Tanh(1.3));
        return dry.Interleave(x => (float)Math.Tanh(x * drive) * ceiling);
    }

    private static int At(double beat) => (int)Math.Round(beat * MusicScore.SecondsPerBeat * Pcm.Rate);

    private static void Wrap(float[] send, int loop)
    {
        for (var i = loop; i < send.Length; i++) send[i % loop] += send[i];
    }

    private static void Drums(StereoBus dry, float[] room, Noise humanise)
    {
        var kick = DrumVoices.Kick();
        var claps = new[] { DrumVoices.Clap(611), DrumVoices.Clap(621) };
        var hats = new[] { DrumVoices.Hat(631), DrumVoices.Hat(632), DrumVoices.Hat(633) };
        var openHat = DrumVoices.Hat(641, 0.09);
        var crash = DrumVoices.Crash(651);
        var snare = DrumVoices.Snare(661);

        for (var bar = 0; bar < MusicScore.Bars; bar++)
        {
            var section = MusicScore.SectionOf(bar);
            var first = bar * MusicScore.BeatsPerBar;
            if (bar % 8 == 0)
            {
                dry.Add(crash, At(first), 0.22, 0.3);
                Pcm.Add(room, crash, At(first), 0.1f);
            }
            for (var beat = 0; beat < 4; beat++)
            {
                var b = first + beat;
                var halfTime = section == MusicSection.Bridge;
                if (!halfTime || beat % 2 == 0) dry.Add(kick, At(b), 0.95);
                if (beat % 2 == 1 && !(halfTime && beat == 1))
                {
                    var clap = claps[(bar + beat) % 2];
                    dry.Add(clap, At(b), 0.42, -0.05);
                    Pcm.Add(room, clap, At(b), 0.3f);
                }
                for (var step = 0; step < 4; step++)
                {
                    var accent = step == 2 ? 1.0 : step == 0 ? 0.55 : 0.35;
                    if (section == MusicSection.Verse && step % 2 == 1) continue;
                    if (section != MusicSection.Bridge && step == 2)
                    {
                        dry.Add(openHat, At(b + 0.5), 0.13 + 0.02 * humanise.Next(), 0.35);
                        continue;
                    }
                    dry.Add(hats[(beat + step) % 3], At(b + step * 0.25), (0.13 + 0.02 * humanise.Next()) * accent, 0.35);
                }
            }
            if (bar == MusicScore.Bars - 1) Fill(dry, room, snare, first + 2);
        }
    }

    private static void Fill(StereoBus dry, float[] room, float[] snare, double startBeat)
    {
        for (var i = 0; i < 8; i++)
        {
            var gain = 0.18 + 0.04 * i;
            dry.Add(snare, At(startBeat + i * 0.25), gain, -0.1 + 0.03 * i);
            Pcm.Add(room, snare, At(startBeat + i * 0.25), (float)(gain * 0.5));
        }
    }

    private static void BassLine(StereoBus dry)
    {
        for (var eighth = 0; eighth < MusicScore.TotalBeats * 2; eighth++)
        {
            var beat = eighth * 0.5;
            var bar = (int)(beat / MusicScore.BeatsPerBar);
            var root = MusicScore.Root(MusicScore.ChordAt(beat));
            if (MusicScore.SectionOf(bar) == MusicSection.Bridge)
            {
                if (eighth % 2 == 1) continue;
                var note = eighth % 4 == 2 ? root + 7 : root;
                dry.Add(MusicInstruments.Bass(note, 0.42), At(beat), 0.5);
                continue;
            }
            dry.Add(MusicInstruments.Bass(eighth % 2 == 1 ? root + 12 : root, 0.2), At(beat), 0.48);
        }
    }

    private static void Chords(StereoBus dry, float[] room, Noise humanise)
    {
        var stabs = new Dictionary<string, float[]>();
        for (var bar = 0; bar < MusicScore.Bars; bar++)
        {
            var first = bar * MusicScore.BeatsPerBar;
            if (MusicScore.SectionOf(bar) == MusicSection.Bridge)
            {
                PadBar(dry, room, first);
                continue;
            }
            for (var beat = 0; beat < 4; beat++)
            {
                var at = first + beat + 0.5;
                var chord = MusicScore.ChordAt(at);
                if (!stabs.TryGetValue(chord, out var stab)) stabs[chord] = stab = MusicInstruments.Stab(MusicScore.Voicing(chord), 0.13);
                var gain = 0.3 + 0.02 * humanise.Next();
                dry.Add(stab, At(at), gain, beat % 2 == 0 ? -0.35 : 0.35);
                Pcm.Add(room, stab, At(at), 0.12f);
            }
        }
    }

    private static void PadBar(StereoBus dry, float[] room, int firstBeat)
    {
        for (var half = 0; half < 2; half++)
        {
            var beat = firstBeat + half * 2;
            var chord = MusicScore.Voicing(MusicScore.ChordAt(beat));
            for (var n = 0; n < chord.Count; n++)
            {
                var pad = MusicInstruments.Pad(chord[n], 2 * MusicScore.SecondsPerBeat - 0.05, 0.004 + 0.001 * n);
                dry.Add(pad, At(beat), 0.16, -0.6 + 0.6 * n);
                Pcm.Add(room, pad, At(beat), 0.12f);
            }
        }
    }

    private static void Arpeggio(StereoBus dry, float[] room)
    {
        for (var bar = 0; bar < MusicScore.Bars; bar++)
        {
            var section = MusicScore.SectionOf(bar);
            if (section is MusicSection.Verse) continue;
            var sixteenths = section == MusicSection.Bridge ? 8 : 16;
            var step = MusicScore.BeatsPerBar / (double)sixteenths;
            for (var i = 0; i < sixteenths; i++)
            {
                var beat = bar * MusicScore.BeatsPerBar + i * step;
                var chord = MusicScore.Voicing(MusicScore.ChordAt(beat));
                var note = chord[i % chord.Count] + 12 + (i % 8 >= 4 ? 12 : 0);
                var pluck = MusicInstruments.Pluck(note);
                dry.Add(pluck, At(beat), 0.1, -0.55);
                Pcm.Add(room, pluck, At(beat), 0.08f);
            }
        }
    }

    private static void Melody(StereoBus dry, float[] room, float[] echo)
    {
        foreach (var note in MusicScore.Lead())
        {
            var bar = (int)(note.Beat / MusicScore.BeatsPerBar);
            var gate = note.Beats * MusicScore.SecondsPerBeat * 0.85;
            var lead = MusicInstruments.Lead(note.Midi, gate);
            var gain = MusicScore.SectionOf(bar) == MusicSection.Bridge ? 0.26 : 0.3;
            dry.Add(lead, At(note.Beat), gain, 0.05);
            Pcm.Add(room, lead, At(note.Beat), 0.12f);
            Pcm.Add(echo, lead, At(note.Beat), 0.28f);
            if (MusicScore.SectionOf(bar) == MusicSection.Return)
                dry.Add(MusicInstruments.Lead(note.Midi - 12, gate), At(note.Beat), 0.14, -0.1);
        }
    }
}
