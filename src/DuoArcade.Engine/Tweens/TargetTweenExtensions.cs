using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Engine.Tweens;

/// <summary>Tween shortcuts on components that can be faded, tinted, filled or written: <c>sprite.TweenFade(0, 0.5f)</c>.</summary>
public static class TargetTweenExtensions
{
    public static Tween TweenFade<T>(this T target, float alpha, float duration) where T : Component, IAlphaTarget =>
        target.Runtime.Tweens.Fade(target, alpha, duration);

    public static Tween TweenColor<T>(this T target, Color color, float duration) where T : Component, IColorTarget =>
        target.Runtime.Tweens.Color(target, color, duration);

    public static Tween TweenFill<T>(this T target, float amount, float duration) where T : Component, IFillTarget =>
        target.Runtime.Tweens.Fill(target, amount, duration);

    /// <summary>Reveals <paramref name="text"/> over the current text; see <see cref="TweenRunner.Text"/>.</summary>
    public static Tween TweenText<T>(this T target, string text, float duration, bool richText = true,
        ScrambleMode scramble = ScrambleMode.None, string? scrambleChars = null) where T : Component, ITextTarget =>
        target.Runtime.Tweens.Text(target, text, duration, richText, scramble, scrambleChars);

    /// <summary>Stops the tweens made for this component.</summary>
    public static int KillTweens(this Component component, bool complete = false) => component.Runtime.Tweens.Kill(component, complete);
}
