using DuoArcade.Engine.Core;

namespace DuoArcade.Game.Core;

/// <summary>The app-wide match flags and the physics tuning values the games apply.</summary>
public sealed class GameManager : Component
{
    public static GameManager? Instance;

    public Games? games;
    public bool isGamePaused;
    public int countdown = 3;
    public int displayRateUsPanelPerMainMenuEntrance = 5;
    public float tennisFixedDeltaTime = 0.005f;
    public float airHockeyFixedDeltaTime = 0.005f;
    public float customVelocityTreshold = 0.1f;
    public float pinBallGameMaxSpeed = 0.25f;

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref Instance, this)) return;
        games ??= GameCatalogue.Create(Runtime.Scenes.IsRegistered, type => Menu.Art.MenuArt.GamePicture(Runtime, type));
    }

    /// <summary>True when the first current touch lies on an interface element.</summary>
    public bool IsPointerOverUIObject()
    {
        var input = Runtime.Input;
        if (input.TouchCount == 0) return false;
        return Runtime.UI.IsPointerOverUI(input.GetTouch(0).Position);
    }

    /// <summary>Pauses or resumes the match: the flag and the global time scale (0 while paused, 1 running).</summary>
    public void SetPaused(bool paused)
    {
        isGamePaused = paused;
        Runtime.Time.TimeScale = paused ? 0f : 1f;
    }

    /// <summary>The physics and time settings every scene starts from (the menu restores them).</summary>
    public void RestorePhysicsDefaults()
    {
        Runtime.Time.FixedDeltaTime = 0.02f;
        Runtime.Time.TimeScale = 1f;
        Runtime.Physics.BounceThreshold = 1f;
        Runtime.Physics.MaxTranslation = 100f;
    }
}
