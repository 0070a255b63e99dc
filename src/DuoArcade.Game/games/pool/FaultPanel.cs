using DuoArcade.Engine.Core;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Games.Pool;

/// <summary>The card that names a foul and its remedy; a touch on it closes it (as does the first placing touch).</summary>
public sealed class FaultPanel : Component, IPointerDownHandler
{
    public UILabel? faultInfoText;
    public UILabel? faultSolutionText;

    protected override void OnEnable()
    {
        var balls = PoolGameManager.Instance?.poolBallsManager;
        if (balls == null) return;
        var words = LanguageLocalization.Instance;
        if (faultInfoText != null) faultInfoText.Text = words?.ConvertText(balls.faultInfo) ?? balls.faultInfo;
        if (faultSolutionText != null) faultSolutionText.Text = words?.ConvertText(balls.faultSolution) ?? balls.faultSolution;
    }

    public void OnPointerDown(PointerEventData pointer) => GameObject.SetActive(false);
}
