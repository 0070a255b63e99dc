namespace DuoArcade.Game.Core.Sounds;

/// <summary>
/// How one sound type is made: its channel's name, the name of its random clip list (if it has one), how many
/// variants that list holds, the renderer (called with the variant index), the level it is normalised to and
/// whether it plays as a seamless loop.
/// </summary>
internal sealed record SoundRecipe(
    SoundTypes Type,
    string Channel,
    string? ClipList,
    int VariantCount,
    Func<int, float[]> Render,
    float Peak = SoundRecipe.DefaultPeak,
    bool Loops = false)
{
    public const float DefaultPeak = 0.88f;

    public static SoundRecipe Single(SoundTypes type, string channel, Func<float[]> render, float peak = DefaultPeak, bool loops = false) =>
        new(type, channel, null, 0, _ => render(), peak, loops);

    public static SoundRecipe Listed(SoundTypes type, string channel, string clipList, Func<int, float[]> render, float peak = DefaultPeak) =>
        new(type, channel, clipList, 4, render, peak);
}
