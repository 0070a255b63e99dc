using DuoArcade.Engine.Core;
using DuoArcade.Engine.Tweens;

namespace DuoArcade.Game.Games.TrafficRun;

/// <summary>A vehicle: it drives in a straight line from one end of its lane to the other in <see cref="carSpeed"/> seconds, then it is gone.</summary>
public sealed class TrafficRunVehicle : Component
{
    public Transform? startingPoint;
    public Transform? endingPoint;

    /// <summary>Seconds of one trip from end to end.</summary>
    public float carSpeed = 10f;

    /// <summary>The lane it drives on, and the template it was made from (its reuse pile).</summary>
    public TrafficRunSinglePath? lane;
    public Template? template;

    private Tween? _trip;
    private Action? _onComplete;

    public bool IsDriving => GameObject.ActiveSelf && _trip != null;

    public void InitVehicle(Transform start, Transform end)
    {
        startingPoint = start;
        endingPoint = end;
        _onComplete ??= OnCompletePath;
        _trip = Transform.TweenMoveY(end.Position.Y, carSpeed).SetEase(Ease.Linear).OnComplete(_onComplete);
    }

    public void OnCompletePath()
    {
        _trip = null;
        if (lane != null) lane.Park(this);
        else if (IsAlive) Runtime.Destroy(GameObject);
    }

    /// <summary>Ends the trip where it is.</summary>
    public void Stop()
    {
        var trip = _trip;
        _trip = null;
        trip?.Kill();
    }
}
