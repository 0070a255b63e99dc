using DuoArcade.Engine.Core;

namespace DuoArcade.Game.Core;

/// <summary>The root object that survives scene changes and carries the app-wide services.</summary>
public sealed class StaticsParent : Component
{
    public static StaticsParent? Instance;

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref Instance, this)) return;
        Runtime.Scenes.KeepAcrossLoads(GameObject);
        Runtime.Platform.TargetFrameRate = 60;
        Runtime.Platform.KeepScreenAwake = true;
    }
}
