namespace DuoArcade.Game.Match.Tutorial;

/// <summary>The shot phases whose instructions the Golf and Tanks panels show (numbered as those games' phases).</summary>
public enum PanelPhase
{
    Angle = 0,
    Speed = 1,
    Idle = 2,
}
