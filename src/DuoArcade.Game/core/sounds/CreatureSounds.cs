/*
 * Synthesizes goat bleats as sample arrays. The public methods turn a variant into a parameter set
 * and a seed, and Render runs a saw wave and a little noise through three band-pass filters.
 * Render creates its oscillator, noise and filters per call and steps them once per sample, so
 * separate bleats share no state.
 */
namespace DuoArcade.Game.Core.Sounds;

/// <summary>Goat bleats: a buzzing voice through the formants of an open "eh", shaken by a fast bleating flutter.</summary>
internal static class CreatureSounds
{
    private readonly record struct Bleat(double Hz, double Length, double FlutterHz, double Formant1, double Formant2, double Bend);

    /// <summary>Player one's goat: a higher, nannier voice.</summary>
    public static float[] GoatPlayerOne(int variant) => Render(variant switch
    {
        0 => new Bleat(360, 0.7, 10, 650, 1750, 1.08),
        1 => new Bleat(410, 0.55, 12, 700, 1900, 1.12),
        2 => new Bleat(320, 0.85, 8.5, 600, 1650, 0.95),
        _ => new Bleat(390, 0.62, 14, 560, 2050, 1.15),
    }, 301 + variant);

    /// <summary>Player two's goat: a lower, gruffer voice.</summary>
    public static float[] GoatPlayerTwo(int variant) => Render(variant switch
    {
        0 => new Bleat(230, 0.75, 8, 560, 1500, 1.06),
        1 => new Bleat(260, 0.6, 10.5, 620, 1650, 1.1),
        2 => new Bleat(200, 0.9, 7, 500, 1400, 0.94),
        _ => new Bleat(285, 0.68, 12, 520, 1800, 1.12),
    }, 311 + variant);

    private static float[] Render(Bleat bleat, int seed)
    {
        var voice = new Oscillator(Wave.Saw);
        var breath = new Noise(seed);
        var f1 = new ResonantFilter(bleat.Formant1, 5);
        var f2 = new ResonantFilter(bleat.Formant2, 7);
        var f3 = new ResonantFilter(2700, 8);
        var nasal = new OnePoleLowPass(600);
        var length = bleat.Length;
        return Pcm.Render(length, t =>
        {
            var flutter = Math.Sin(2 * Math.PI * bleat.FlutterHz * t);
            // Pitch moves to Bend over the first 35% of the length, then sinks by a tenth: 360 Hz
            // with Bend 1.08 peaks at 388.8 Hz and ends near 350 Hz, before flutter.
            var contour = Sweep.Linear(t, 1, bleat.Bend, length * 0.35) * Sweep.Linear(t - length * 0.35, 1, 0.9, length * 0.65);
            var hz = bleat.Hz * contour * (1 + 0.035 * flutter);
            var source = voice.Next(hz) + 0.15 * breath.Next();
            var open = Math.Min(1, t / 0.08);
            f1.Tune(bleat.Formant1 * (0.55 + 0.45 * open));
            var vowel = f1.BandPass(source) + 0.7 * f2.BandPass(source) + 0.3 * f3.BandPass(source);
            var mouth = open * vowel + (1 - open) * nasal.Process(source) * 0.6;
            // Gate and release add up to the length, so the bleat ends at zero. Flutter swings the
            // level between 0.3 and 1.
            var level = Envelope.Adsr(t, 0.03, 0.1, 0.85, length * 0.3, length * 0.7) * (0.65 + 0.35 * flutter);
            return mouth * level;
        });
    }
}
