using DuoArcade.Engine.Core;

namespace DuoArcade.Game.Core;

/// <summary>Usage events. No analytics service is configured, so events go to the diagnostic log.</summary>
public sealed class AnalyticsManager : Component
{
    public static AnalyticsManager? Instance;

    protected override void Awake() => SingleInstance.Claim(ref Instance, this);

    public void SendEvent(string eventName) => Runtime.Log.Info("Usage event: " + eventName);
}
