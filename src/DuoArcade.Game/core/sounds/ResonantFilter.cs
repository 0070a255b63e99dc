namespace DuoArcade.Game.Core.Sounds;

/// <summary>
/// A two-pole state-variable filter with resonance. It gives low-pass, band-pass (gain 1 at the centre) and
/// high-pass outputs from one state, and its cutoff may move every sample without blowing up.
/// </summary>
internal sealed class ResonantFilter
{
    private double _g;
    private double _k;
    private double _a1;
    private double _a2;
    private double _a3;
    private double _ic1;
    private double _ic2;

    public ResonantFilter(double cutoffHz, double q = 0.707) => Tune(cutoffHz, q);

    public double Q { get; private set; }

    /// <summary>Sets cutoff (or centre) frequency and resonance; a higher Q rings longer and narrower.</summary>
    public void Tune(double cutoffHz, double q)
    {
        Q = Math.Max(0.1, q);
        _g = Math.Tan(Math.PI * Math.Clamp(cutoffHz, 5, Pcm.Rate * 0.45) / Pcm.Rate);
        _k = 1 / Q;
        _a1 = 1 / (1 + _g * (_g + _k));
        _a2 = _g * _a1;
        _a3 = _g * _a2;
    }

    public void Tune(double cutoffHz) => Tune(cutoffHz, Q);

    public double LowPass(double x)
    {
        Step(x, out _, out var low);
        return low;
    }

    public double BandPass(double x)
    {
        Step(x, out var band, out _);
        return band * _k;
    }

    public double HighPass(double x)
    {
        Step(x, out var band, out var low);
        return x - _k * band - low;
    }

    private void Step(double x, out double band, out double low)
    {
        var v3 = x - _ic2;
        band = _a1 * _ic1 + _a2 * v3;
        low = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2 * band - _ic1;
        _ic2 = 2 * low - _ic2;
    }
}
