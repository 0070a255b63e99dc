using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace DuoArcade.Engine.Physics;

/// <summary>
/// Keeps the simulation's joints in line with the hinge components: before each step a hinge whose bodies are both in
/// the world gets its joint, one whose body was made again or left the world gets a new one or none. A hinge pinned to
/// the world hangs on one shared static body with no shape.
/// </summary>
internal sealed class JointRegistry
{
    private readonly World _world;
    private readonly List<HingeJoint2D> _hinges = new();
    private Body? _ground;

    public JointRegistry(World world) => _world = world;

    public void Add(HingeJoint2D hinge)
    {
        if (!_hinges.Contains(hinge)) _hinges.Add(hinge);
    }

    public void Remove(HingeJoint2D hinge)
    {
        Release(hinge);
        _hinges.Remove(hinge);
    }

    /// <summary>Takes the hinge's joint out of the simulation; the next step makes it again where it can.</summary>
    public void Release(HingeJoint2D hinge)
    {
        var joint = hinge.Joint;
        hinge.Joint = null;
        hinge.BuiltBody = hinge.BuiltConnected = null;
        if (joint != null && joint.World == _world) _world.Remove(joint);
    }

    /// <summary>Called after the bodies were brought in line and before the library's step.</summary>
    public void Prepare()
    {
        for (int i = _hinges.Count - 1; i >= 0; i--)
        {
            var hinge = _hinges[i];
            if (hinge.GameObject.IsDestroyed)
            {
                Remove(hinge);
                continue;
            }
            var body = hinge.GetComponent<Rigidbody2D>()?.Link;
            var connected = hinge.ConnectedBody?.Link;
            bool ready = body != null && !body.IsDestroyed && (hinge.ConnectedBody == null || (connected != null && !connected.IsDestroyed));
            bool current = hinge.Joint != null && hinge.Joint.World == _world && hinge.BuiltBody == body && hinge.BuiltConnected == connected;
            if (current && ready) continue;
            Release(hinge);
            if (ready) Build(hinge, body!, connected);
        }
    }

    private void Build(HingeJoint2D hinge, PhysicsBody body, PhysicsBody? connected)
    {
        var local = Vector3.Transform(new Vector3(hinge.Anchor, 0f), hinge.Transform.LocalToWorld);
        var anchor = new Vector2(local.X, local.Y);
        var other = connected?.Body ?? Ground();
        var joint = new RevoluteJoint(other, body.Body, anchor.ToAether(), useWorldCoordinates: true);
        _world.Add(joint);
        hinge.Joint = joint;
        hinge.BuiltBody = body;
        hinge.BuiltConnected = connected;
        hinge.Apply();
    }

    private Body Ground()
    {
        if (_ground == null || _ground.World != _world) _ground = _world.CreateBody(nkast.Aether.Physics2D.Common.Vector2.Zero, 0f, BodyType.Static);
        return _ground;
    }
}
