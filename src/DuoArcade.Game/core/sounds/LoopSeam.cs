namespace DuoArcade.Game.Core.Sounds;

/// <summary>Joins the end of a loop to its start so that playing it around and around has no click.</summary>
internal static class LoopSeam
{
    /// <summary>
    /// Takes <paramref name="loopLength"/> samples from a render that runs on past them and blends the overrun
    /// into the start: the last sample is then followed by what the render really had after it.
    /// </summary>
    public static float[] Close(float[] render, int loopLength)
    {
        var fade = Math.Min(render.Length - loopLength, loopLength / 2);
        if (fade < 0) throw new ArgumentException("The render must be at least as long as the loop.", nameof(render));
        var loop = render[..loopLength];
        for (var i = 0; i < fade; i++)
        {
            var w = i / (double)fade;
            loop[i] = (float)(render[i] * w + render[loopLength + i] * (1 - w));
        }
        return loop;
    }
}
