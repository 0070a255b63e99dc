using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;

namespace DuoArcade.Game.Match.Effects;

/// <summary>
/// A light that fills in over <see cref="lightanimTime"/>, stays lit for a second, empties over the same time and
/// removes its object. The light's fill amount plays the part of its material's fill parameter.
/// </summary>
public sealed class ScoreEffect : Component
{
    /// <summary>How long the light stays full between filling in and filling out.</summary>
    public const float HoldSeconds = 1f;

    public SpriteRenderer? scoreLight;
    public bool isStart = true;
    public bool isLightAnimEnd;
    public float currLightAnimTime;
    public float lightanimTime = 0.2f;

    protected override void Awake() => SetFill();

    protected override void Update()
    {
        if (isLightAnimEnd) return;
        if (isStart) FillIn();
        else FillOut();
    }

    private void FillIn()
    {
        currLightAnimTime += Time.DeltaTime;
        SetFill();
        if (currLightAnimTime < lightanimTime) return;
        isLightAnimEnd = true;
        StartRoutine(HoldThenEmpty());
    }

    private IEnumerator<object?> HoldThenEmpty()
    {
        yield return Wait.Seconds(HoldSeconds);
        isStart = false;
        isLightAnimEnd = false;
    }

    private void FillOut()
    {
        currLightAnimTime -= Time.DeltaTime;
        SetFill();
        if (currLightAnimTime > 0f) return;
        isLightAnimEnd = true;
        Runtime.Destroy(GameObject);
    }

    private void SetFill()
    {
        if (scoreLight == null) return;
        float fill = lightanimTime > 0f ? currLightAnimTime / lightanimTime : 1f;
        scoreLight.FillAmount = Math.Clamp(fill, 0f, 1f);
    }
}
