namespace DuoArcade.Game.Core.Sounds;

/// <summary>
/// How one sound type is made: its channel's name, the name of its random clip list (if it has one), how many
/// variants that list holds, the renderer (called with the variant index) and whether it plays as a seamless loop.
/// Its level in the mix is not here but in <see cref="SoundMix"/>.
/// </summary>
internal sealed record SoundRecipe(
    SoundTypes Type,
    string Channel,
    string? ClipList,
    int VariantCount,
    Func<int, float[]> Render,
    bool Loops = false)
{
    public static SoundRecipe Single(SoundTypes type, string channel, Func<float[]> render, bool loops = false) =>
        new(type, channel, null, 0, _ => render(), loops);

    public static SoundRecipe Listed(SoundTypes type, string channel, string clipList, Func<int, float[]> render) =>
        new(type, channel, clipList, 4, render);
}
