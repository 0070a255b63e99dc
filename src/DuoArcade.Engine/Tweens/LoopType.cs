namespace DuoArcade.Engine.Tweens;

/// <summary>What a tween does at the end of each pass when it loops.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start values and plays again.</summary>
    Restart,

    /// <summary>Plays backwards on every second pass, so it goes there and back.</summary>
    Yoyo,

    /// <summary>Each pass starts where the last ended and adds the same change again.</summary>
    Incremental,
}
