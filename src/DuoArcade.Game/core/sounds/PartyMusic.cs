using DuoArcade.Engine.Audio;

namespace DuoArcade.Game.Core.Sounds;

/// <summary>
/// Renders the background track: a cheerful 120 bpm loop of 64 seconds (drums, octave bass, off-beat chord stabs,
/// arpeggio, pad and lead), mixed in stereo with a room and an echo, block by block (see <see cref="LoopMixer"/>). Notes
/// and effects that ring past the end are folded back onto the start, so the loop plays on without a seam.
/// </summary>
internal static class PartyMusic
{
    private const double MasterPeak = 0.8;

    /// <summary>Frames in one loop of the track.</summary>
    public static int LoopFrames => Pcm.Length(MusicScore.TotalBeats * MusicScore.SecondsPerBeat);

    /// <summary>Frames mixed at a time: only a few blocks of scratch and the notes sounding near them are ever held.</summary>
    public const int BlockFrames = 32768;

    /// <summary>The track as interleaved stereo samples, exactly one loop long.</summary>
    public static float[] Render(int blockFrames = BlockFrames)
    {
        var output = new float[LoopFrames * 2];
        RenderInto(output, blockFrames);
        return output;
    }

    private static readonly int NoteOverrun = Pcm.Length(4), EffectOverrun = Pcm.Length(6);

    /// <summary>Renders the track into <paramref name="output"/> (interleaved stereo, <see cref="LoopFrames"/> frames), <paramref name="blockFrames"/> at a time.</summary>
    public static void RenderInto(float[] output, int blockFrames = BlockFrames)
    {
        if (output.Length != LoopFrames * 2) throw new ArgumentException("The output must hold the loop in stereo.", nameof(output));
        Mix(Score(), new FloatLoopOutput(output), blockFrames);
        var shape = new Shape(Pcm.Peak(output));
        for (var i = 0; i < output.Length; i++) output[i] = shape.Apply(output[i]);
    }

    /// <summary>
    /// Renders the same track as 16-bit samples (each the nearest step to <see cref="RenderInto"/>'s), never holding
    /// the loop in floats: a first mix only finds the loudest sample, a second writes every sample shaped as it comes.
    /// Only the loop's start, which the end is folded onto, waits in floats until the end.
    /// </summary>
    public static void RenderPcm16(short[] output, int blockFrames = BlockFrames)
    {
        if (output.Length != LoopFrames * 2) throw new ArgumentException("The output must hold the loop in stereo.", nameof(output));
        var score = Score();
        var fold = Math.Max(NoteOverrun, EffectOverrun);
        var loudest = new PeakOutput(fold);
        Mix(score, loudest, blockFrames);
        var written = new Pcm16Output(output, fold, new Shape(loudest.Peak));
        Mix(score, written, blockFrames);
        written.Finish();
    }

    private static List<MusicEvent> Score()
    {
        var events = new List<MusicEvent>();
        var humanise = new Noise(601);
        Drums(events, humanise);
        BassLine(events);
        Chords(events, humanise);
        Arpeggio(events);
        Melody(events);
        return events;
    }

    private static void Mix(List<MusicEvent> events, LoopOutput output, int blockFrames)
    {
        var echoLeft = new Echo(MusicScore.SecondsPerBeat * 0.75, 0.35, 3500);
        var echoRight = new Echo(MusicScore.SecondsPerBeat * 1.5, 0.3, 3000);
        var roomLeft = new Reverb(0.72, 0.45);
        var roomRight = new Reverb(0.72, 0.45, 23);
        var mixer = new LoopMixer(events, events.Select(e => At(e.Beat)).ToArray(), LoopFrames, NoteOverrun, EffectOverrun);
        mixer.Mix(output, blockFrames, new[]
        {
            new EffectSend(e => e.Echo, echoLeft.Process, echoRight.Process, 0.5f),
            new EffectSend(e => e.Room, roomLeft.Process, roomRight.Process, 0.9f),
        });
    }

    /// <summary>The master's soft saturation, driven so that the loudest sample of the mix lands near <see cref="MasterPeak"/>.</summary>
    private readonly struct Shape(float peak)
    {
        private readonly double _drive = 1.3 / Math.Max(peak, 1e-6);
        private readonly float _ceiling = (float)(MasterPeak / Math.Tanh(1.3));

        public float Apply(float x) => (float)Math.Tanh(x * _drive) * _ceiling;
    }

    /// <summary>Finds the loudest sample of the folded loop: the start is kept until the end has been folded onto it.</summary>
    private sealed class PeakOutput(int fold) : LoopOutput
    {
        private readonly float[] _start = new float[2 * fold];
        private float _rest;

        public float Peak => Math.Max(_rest, Pcm.Peak(_start));

        public override void Set(int frame, float left, float right)
        {
            if (frame < fold)
            {
                _start[2 * frame] = left;
                _start[2 * frame + 1] = right;
            }
            else _rest = Math.Max(_rest, Math.Max(Math.Abs(left), Math.Abs(right)));
        }

        public override void Add(int frame, float left, float right)
        {
            _start[2 * frame] += left;
            _start[2 * frame + 1] += right;
        }
    }

    /// <summary>Writes the shaped loop as 16-bit samples as it comes; the start once the end has been folded onto it.</summary>
    private sealed class Pcm16Output(short[] output, int fold, Shape shape) : LoopOutput
    {
        private readonly float[] _start = new float[2 * fold];

        public override void Set(int frame, float left, float right)
        {
            if (frame < fold)
            {
                _start[2 * frame] = left;
                _start[2 * frame + 1] = right;
                return;
            }
            output[2 * frame] = AudioClip.ToPcm16(shape.Apply(left));
            output[2 * frame + 1] = AudioClip.ToPcm16(shape.Apply(right));
        }

        public override void Add(int frame, float left, float right)
        {
            _start[2 * frame] += left;
            _start[2 * frame + 1] += right;
        }

        public void Finish()
        {
            for (var i = 0; i < _start.Length; i++) output[i] = AudioClip.ToPcm16(shape.Apply(_start[i]));
        }
    }

    private static int At(double beat) => (int)Math.Round(beat * MusicScore.SecondsPerBeat * Pcm.Rate);

    /// <summary>
    /// A note played again with the same settings sounds the same (the instruments keep no state between notes),
    /// so it is rendered once and shared: most of the track's notes are repeats.
    /// </summary>
    private static Func<float[]> Once<TKey>(Dictionary<TKey, Lazy<float[]>> made, TKey key, Func<float[]> render) where TKey : notnull
    {
        if (!made.TryGetValue(key, out var note)) made[key] = note = new Lazy<float[]>(render);
        return () => note.Value;
    }

    private static void Drums(List<MusicEvent> events, Noise humanise)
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
            var halfTime = section == MusicSection.Bridge;
            if (bar % 8 == 0) events.Add(new MusicEvent(first, () => crash, 0.22, 0.3, 0.1));
            for (var beat = 0; beat < 4; beat++)
            {
                var b = first + beat;
                if (!halfTime || beat % 2 == 0) events.Add(new MusicEvent(b, () => kick, 0.95));
                if (beat % 2 == 1 && !(halfTime && beat == 1))
                {
                    var clap = claps[(bar + beat) % 2];
                    events.Add(new MusicEvent(b, () => clap, 0.5, -0.05, 0.3));
                }
                for (var step = 0; step < 4; step++)
                {
                    if (section == MusicSection.Verse && step % 2 == 1) continue;
                    var level = 0.2 + 0.03 * humanise.Next();
                    if (!halfTime && step == 2)
                    {
                        events.Add(new MusicEvent(b + 0.5, () => openHat, level, 0.35));
                        continue;
                    }
                    var hat = hats[(beat + step) % 3];
                    var accent = step == 2 ? 1.0 : step == 0 ? 0.55 : 0.35;
                    events.Add(new MusicEvent(b + step * 0.25, () => hat, level * accent, 0.35));
                }
            }
            if (bar == MusicScore.Bars - 1) Fill(events, snare, first + 2);
        }
    }

    private static void Fill(List<MusicEvent> events, float[] snare, double startBeat)
    {
        for (var i = 0; i < 8; i++)
        {
            var gain = 0.18 + 0.04 * i;
            events.Add(new MusicEvent(startBeat + i * 0.25, () => snare, gain, -0.1 + 0.03 * i, gain * 0.5));
        }
    }

    private static void BassLine(List<MusicEvent> events)
    {
        var notes = new Dictionary<(int, double), Lazy<float[]>>();
        for (var eighth = 0; eighth < MusicScore.TotalBeats * 2; eighth++)
        {
            var beat = eighth * 0.5;
            var bar = (int)(beat / MusicScore.BeatsPerBar);
            var root = MusicScore.Root(MusicScore.ChordAt(beat));
            if (MusicScore.SectionOf(bar) == MusicSection.Bridge)
            {
                if (eighth % 2 == 1) continue;
                var note = eighth % 4 == 2 ? root + 7 : root;
                events.Add(new MusicEvent(beat, Once(notes, (note, 0.42), () => MusicInstruments.Bass(note, 0.42)), 0.5));
                continue;
            }
            var octave = eighth % 2 == 1 ? root + 12 : root;
            events.Add(new MusicEvent(beat, Once(notes, (octave, 0.2), () => MusicInstruments.Bass(octave, 0.2)), 0.48));
        }
    }

    private static void Chords(List<MusicEvent> events, Noise humanise)
    {
        var stabs = new Dictionary<string, Lazy<float[]>>();
        var pads = new Dictionary<(int, double), Lazy<float[]>>();
        for (var bar = 0; bar < MusicScore.Bars; bar++)
        {
            var first = bar * MusicScore.BeatsPerBar;
            if (MusicScore.SectionOf(bar) == MusicSection.Bridge)
            {
                PadBar(events, first, pads);
                continue;
            }
            for (var beat = 0; beat < 4; beat++)
            {
                var at = first + beat + 0.5;
                var chord = MusicScore.ChordAt(at);
                if (!stabs.TryGetValue(chord, out var stab))
                    stabs[chord] = stab = new Lazy<float[]>(() => MusicInstruments.Stab(MusicScore.Voicing(chord), 0.13));
                events.Add(new MusicEvent(at, () => stab.Value, 0.3 + 0.02 * humanise.Next(), beat % 2 == 0 ? -0.35 : 0.35, 0.12));
            }
        }
    }

    private static void PadBar(List<MusicEvent> events, int firstBeat, Dictionary<(int, double), Lazy<float[]>> pads)
    {
        for (var half = 0; half < 2; half++)
        {
            var beat = firstBeat + half * 2;
            var chord = MusicScore.Voicing(MusicScore.ChordAt(beat));
            for (var n = 0; n < chord.Count; n++)
            {
                var (note, detune) = (chord[n], 0.004 + 0.001 * n);
                events.Add(new MusicEvent(beat, Once(pads, (note, detune), () => MusicInstruments.Pad(note, 2 * MusicScore.SecondsPerBeat - 0.05, detune)), 0.16, -0.6 + 0.6 * n, 0.12));
            }
        }
    }

    private static void Arpeggio(List<MusicEvent> events)
    {
        var plucks = new Dictionary<int, Lazy<float[]>>();
        for (var bar = 0; bar < MusicScore.Bars; bar++)
        {
            var section = MusicScore.SectionOf(bar);
            if (section is MusicSection.Verse) continue;
            var notesPerBar = section == MusicSection.Bridge ? 8 : 16;
            var step = MusicScore.BeatsPerBar / (double)notesPerBar;
            for (var i = 0; i < notesPerBar; i++)
            {
                var beat = bar * MusicScore.BeatsPerBar + i * step;
                var chord = MusicScore.Voicing(MusicScore.ChordAt(beat));
                var note = chord[i % chord.Count] + 12 + (i % 8 >= 4 ? 12 : 0);
                if (!plucks.TryGetValue(note, out var pluck))
                    plucks[note] = pluck = new Lazy<float[]>(() => MusicInstruments.Pluck(note));
                events.Add(new MusicEvent(beat, () => pluck.Value, 0.1, -0.55, 0.08));
            }
        }
    }

    private static void Melody(List<MusicEvent> events)
    {
        var notes = new Dictionary<(int, double), Lazy<float[]>>();
        foreach (var note in MusicScore.Lead())
        {
            var section = MusicScore.SectionOf((int)(note.Beat / MusicScore.BeatsPerBar));
            var gate = note.Beats * MusicScore.SecondsPerBeat * 0.85;
            var gain = section == MusicSection.Bridge ? 0.32 : 0.36;
            events.Add(new MusicEvent(note.Beat, Once(notes, (note.Midi, gate), () => MusicInstruments.Lead(note.Midi, gate)), gain, 0.05, 0.12, 0.28));
            if (section == MusicSection.Return)
                events.Add(new MusicEvent(note.Beat, Once(notes, (note.Midi - 12, gate), () => MusicInstruments.Lead(note.Midi - 12, gate)), 0.14, -0.1));
        }
    }
}
