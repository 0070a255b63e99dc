using System.Numerics;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.TD;

/// <summary>A tapping hand on the third lane near each player's base, until the player first chooses a lane.</summary>
public sealed class TDTutorial : HandOverlay
{
    /// <summary>How far the hand stands from the lane's start point, toward the middle.</summary>
    public const float HandInset = 3f;

    public TDTutorial() : base(HandRows.TD) { }

    protected override string TipText => "Tap a lane to send your unit";

    protected override bool IsPlayingWithBots => TDGameManager.Instance?.isPlayingWithBots ?? base.IsPlayingWithBots;

    /// <summary>The tip stands in the open band above the lanes, in the player's half.</summary>
    protected override Vector2? TipPosition(bool isPlayerOne)
    {
        var manager = TDGameManager.Instance;
        var r = GameResources.Instance;
        if (manager == null || r == null || manager.paths.Count == 0) return null;
        float top = float.MinValue;
        foreach (var path in manager.paths) top = MathF.Max(top, path.TopEdge);
        return new Vector2((isPlayerOne ? -1f : 1f) * r.screenWidth / 4, top + TDScene.TipAboveLanes);
    }

    public void ActivateTutorial(bool isPlayerOne)
    {
        var manager = TDGameManager.Instance;
        if (manager == null || manager.paths.Count < 3) return;
        var lane = manager.paths[2];
        var start = isPlayerOne ? lane.player1StartPos : lane.player2StartPos;
        if (start == null) return;
        var p = start.Transform.Position;
        ShowHand(isPlayerOne, isPlayerOne ? p + new Vector3(HandInset, 0, -5) : p - new Vector3(HandInset, 0, 5));
    }
}
