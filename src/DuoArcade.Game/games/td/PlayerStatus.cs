using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Tweens;
using DuoArcade.Engine.UI;

namespace DuoArcade.Game.Games.TD;

/// <summary>One side's life: a bar that shows the share left and the number; at 0 the side has lost.</summary>
public sealed class PlayerStatus : Component
{
    public TDPlayerController? relatedPlayerController;
    public UIImage? lifeStatus;
    public UILabel? currentLifeText;
    public int currentLife;
    public float totalLife = 50f;

    private bool _started;

    protected override void Start() => ResetLife();

    /// <summary>Full life, shown.</summary>
    public void ResetLife()
    {
        if (_started) return;
        _started = true;
        currentLife = (int)totalLife;
        Show();
    }

    /// <summary>
    /// Takes <paramref name="hitAmount"/> off the life (a negative amount heals), kept within 0 and the total; at 0 the
    /// other side wins. Once the match is over the life no longer changes.
    /// </summary>
    public void PlayerGetHit(int hitAmount)
    {
        var manager = TDGameManager.Instance;
        if (manager == null || manager.isGameEnd) return;
        ResetLife();
        currentLife = (int)Math.Clamp(currentLife - hitAmount, 0f, totalLife);
        bool isPlayerOne = relatedPlayerController?.isPlayerOne ?? true;
        Show();
        if (hitAmount > 0) Shake();
        if (currentLife <= 0)
        {
            Runtime.Log.Info(isPlayerOne ? "Winner Player 2" : "Winner Player 1");
            manager.GameEnd(!isPlayerOne);
        }
    }

    private void Show()
    {
        if (currentLifeText != null) currentLifeText.Text = currentLife.ToString();
        if (lifeStatus != null) lifeStatus.FillAmount = totalLife > 0 ? currentLife / totalLife : 0f;
    }

    private void Shake()
    {
        var bar = lifeStatus?.Transform.Parent;
        if (bar == null) return;
        bar.KillTweens();
        bar.LocalScale = Vector3.One;
        bar.TweenPunchScale(new Vector3(0.12f, 0.2f, 0f), 0.3f, vibrato: 4, elasticity: 0.5f);
    }
}
