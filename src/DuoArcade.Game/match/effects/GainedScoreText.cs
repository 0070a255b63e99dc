using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Tweens;

namespace DuoArcade.Game.Match.Effects;

/// <summary>A floating score label that drifts <see cref="animMoveTreshold"/> units one way while it fades out.</summary>
public sealed class GainedScoreText : Component
{
    public WorldText? text;
    public MoveDirection direction = MoveDirection.Left;
    public bool isAutoStart = true;
    public float animationTime = 1f;
    public float animMoveTreshold = 1f;
    public Color defaultColor = Color.Black;

    protected override void Awake()
    {
        if (text != null) text.Color = defaultColor;
    }

    protected override void Start()
    {
        if (isAutoStart) StartAnimation();
    }

    /// <summary>Sets the label and how it will drift; call before the object starts (or before <see cref="StartAnimation"/>).</summary>
    public void Init(string scoreText, MoveDirection moveDirection, float time, float moveDistance, Color color)
    {
        if (text != null)
        {
            text.Color = color;
            text.Text = scoreText;
        }
        direction = moveDirection;
        animationTime = time;
        animMoveTreshold = moveDistance;
    }

    /// <summary>Fades the label out and moves the object by <see cref="animMoveTreshold"/>, both over <see cref="animationTime"/>.</summary>
    public void StartAnimation()
    {
        text?.TweenFade(0f, animationTime);
        Transform.TweenMove(Transform.Position + Offset(direction) * animMoveTreshold, animationTime);
    }

    private static Vector3 Offset(MoveDirection d) => d switch
    {
        MoveDirection.Left => -Vector3.UnitX,
        MoveDirection.Right => Vector3.UnitX,
        MoveDirection.Down => -Vector3.UnitY,
        _ => Vector3.UnitY,
    };
}
