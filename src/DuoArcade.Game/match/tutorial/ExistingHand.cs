namespace DuoArcade.Game.Match.Tutorial;

/// <summary>What showing a hand does when that player's hand still exists.</summary>
public enum ExistingHand
{
    /// <summary>The old hand goes and a new one is made.</summary>
    Replace,

    /// <summary>The same hand is placed at the start again and restarts its motion.</summary>
    Reuse,

    /// <summary>Nothing: the hand already shown stays as it is.</summary>
    Keep,
}
