namespace DuoArcade.Game.Core.Sounds;

/// <summary>
/// Two-operator frequency modulation: a sine carrier whose phase is pushed by a sine modulator. Whole-number
/// ratios sound tonal (brass, electric piano); odd ratios give the inharmonic partials of bells and metal.
/// </summary>
internal sealed class FmVoice
{
    private double _carrier;
    private double _modulator;

    /// <summary>The next sample at <paramref name="hz"/>, modulator at <paramref name="ratio"/> × hz, depth <paramref name="index"/> (radians).</summary>
    public double Next(double hz, double ratio, double index)
    {
        var value = Math.Sin(2 * Math.PI * _carrier + index * Math.Sin(2 * Math.PI * _modulator));
        _carrier += hz / Pcm.Rate;
        _modulator += hz * ratio / Pcm.Rate;
        _carrier -= Math.Floor(_carrier);
        _modulator -= Math.Floor(_modulator);
        return value;
    }
}
