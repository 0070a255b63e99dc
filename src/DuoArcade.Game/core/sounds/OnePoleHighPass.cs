namespace DuoArcade.Game.Core.Sounds;

/// <summary>A gentle 6 dB per octave high-pass: thins out rumble and removes any offset.</summary>
internal sealed class OnePoleHighPass
{
    private readonly OnePoleLowPass _low;

    public OnePoleHighPass(double cutoffHz) => _low = new OnePoleLowPass(cutoffHz);

    public double Cutoff
    {
        set => _low.Cutoff = value;
    }

    public double Process(double x) => x - _low.Process(x);
}
