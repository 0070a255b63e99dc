/*
 * Carries one background picture across the screen and then removes it. EnvironmentManager sets
 * the object's position first and calls Init afterwards, because the move starts from wherever the
 * object stands. Init draws the speed and opacity, and the end of the move leads to OnComplete,
 * which destroys the object.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Games.Drift;

/// <summary>One drifting decoration picture: it takes a random opacity and speed near its layer's and crosses the screen.</summary>
public sealed class SingleEnvironment : Component
{
    public SpriteRenderer? renderer;
    public EnvironmentMoveDirection moveDirection;
    public float moveSpeed;
    public float averageAlpha;

    private const float FadeInSeconds = 0.5f;

    public void Init(EnvironmentMoveDirection moveDir, float speed, float alpha, bool isFirst)
    {
        renderer ??= GetComponent<SpriteRenderer>();
        moveDirection = moveDir;
        averageAlpha = alpha;
        moveSpeed = Runtime.Random.Range(0.8f * speed, 1.2f * speed);
        // With an alpha of 0.9 the draw runs from 0.36 to 1.8, so more than half of the pictures
        // end up clamped to fully opaque.
        float opacity = Math.Clamp(Runtime.Random.Range(0.4f * alpha, 2f * alpha), 0f, 1f);
        if (renderer != null)
        {
            if (isFirst)
            {
                renderer.Color = renderer.Color.WithAlpha(opacity);
            }
            else
            {
                var colour = renderer.Color;
                renderer.Color = colour.WithAlpha(0f);
                renderer.TweenColor(colour.WithAlpha(opacity), FadeInSeconds);
            }
        }
        float right = GameResources.Instance?.screenRightPoint ?? 10f;
        // A picture that enters from the side starts at 1.5 times the edge on the opposite side,
        // so it covers 3.5 times that distance and is well out of view when destroyed.
        float end = right * (moveDir == EnvironmentMoveDirection.Right ? 2f : -2f);
        Transform.TweenLocalMoveX(end, moveSpeed).SetSpeedBased().SetEase(Ease.Linear).OnComplete(OnComplete);
    }

    /// <summary>Arrived past the far side: gone.</summary>
    public void OnComplete()
    {
        if (IsAlive) Runtime.Destroy(GameObject);
    }
}
