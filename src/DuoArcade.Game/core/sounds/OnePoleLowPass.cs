namespace DuoArcade.Game.Core.Sounds;

/// <summary>A gentle 6 dB per octave low-pass: rounds off brightness without ringing.</summary>
internal sealed class OnePoleLowPass
{
    private double _coefficient;
    private double _state;

    public OnePoleLowPass(double cutoffHz) => Cutoff = cutoffHz;

    public double Cutoff
    {
        set => _coefficient = 1 - Math.Exp(-2 * Math.PI * Math.Clamp(value, 1, Pcm.Rate * 0.49) / Pcm.Rate);
    }

    public double Process(double x)
    {
        _state += _coefficient * (x - _state);
        return _state;
    }
}
