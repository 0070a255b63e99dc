using DuoArcade.Engine.Core;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using NVector2 = System.Numerics.Vector2;

namespace DuoArcade.Engine.Physics;

/// <summary>
/// Collects contact begins and ends (solid ones from the solver, trigger overlaps from the <see cref="TriggerScanner"/>)
/// while the simulation steps and turns them into enter and exit callbacks once the
/// step is over, so that a callback that sets a velocity overrides what the solver did. Contacts are counted per
/// collider pair: a fixture rebuilt in place (its object was scaled) ends and begins again within one step and
/// causes no callback. A touch that begins and ends between two deliveries is still reported, enter then exit.
/// Nothing is delivered to a destroyed object, and an enter is dropped when one side left the world before it was
/// delivered (a collider switched off by an earlier callback of the same step).
/// </summary>
internal sealed class ContactTracker
{
    private const int MaxRounds = 8;

    private readonly Runtime _runtime;
    private readonly Dictionary<long, ContactPair> _pairs = new();
    private readonly Stack<ContactPair> _pool = new();
    private List<ContactPair> _queued = new();
    private List<ContactPair> _delivering = new();
    private readonly List<Component> _receivers = new();

    public ContactTracker(Runtime runtime) => _runtime = runtime;

    /// <summary>One key per collider pair and kind: a solid contact and a trigger overlap of the same two are tracked apart.</summary>
    public static long KeyOf(int a, int b, bool trigger)
    {
        long key = a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
        return trigger ? key | long.MinValue : key;
    }

    /// <summary>Contact pairs currently known (touching, or owing an exit).</summary>
    public int PairCount => _pairs.Count;

    /// <summary>Called by the simulation when two fixtures start touching.</summary>
    public bool OnBegin(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D ca || contact.FixtureB.Tag is not Collider2D cb || ca == cb) return true;
        var pair = Find(ca, cb, trigger: false, create: true)!;
        pair.Touching++;
        if (pair.Touching == 1 && !pair.Reported)
        {
            pair.BegunSinceDelivery = true;
            Capture(pair, contact, ca);
        }
        Queue(pair);
        return true;
    }

    /// <summary>Called when two fixtures stop touching, or one of them is removed.</summary>
    public void OnEnd(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D ca || contact.FixtureB.Tag is not Collider2D cb) return;
        var pair = Find(ca, cb, trigger: false, create: false);
        if (pair == null || pair.Touching == 0) return;
        pair.Touching--;
        Queue(pair);
    }

    public ContactPair? FindTrigger(Collider2D trigger, Collider2D other) => Find(trigger, other, trigger: true, create: false);

    /// <summary>The trigger scanner found the two overlapping (again).</summary>
    public ContactPair BeginTrigger(Collider2D trigger, Collider2D other)
    {
        var pair = Find(trigger, other, trigger: true, create: true)!;
        if (pair.Touching > 0) return pair;
        pair.Touching = 1;
        if (!pair.Reported)
        {
            pair.BegunSinceDelivery = true;
            var a = pair.A.Host!.Body.WorldCenter.ToNumerics();
            var b = pair.B.Host!.Body.WorldCenter.ToNumerics();
            pair.Point = (a + b) * 0.5f;
            var d = b - a;
            pair.Normal = d.LengthSquared() > 1e-12f ? NVector2.Normalize(d) : NVector2.UnitY;
            pair.RelativeVelocity = NVector2.Zero;
        }
        Queue(pair);
        return pair;
    }

    /// <summary>The trigger scanner no longer finds the two overlapping, or one of them left the world.</summary>
    public void EndTrigger(ContactPair pair)
    {
        if (pair.Touching == 0) return;
        pair.Touching = 0;
        Queue(pair);
    }

    /// <summary>Delivers what changed since the last call; exits caused by the callbacks themselves follow in the same call.</summary>
    public void Deliver()
    {
        for (int round = 0; round < MaxRounds && _queued.Count > 0; round++)
        {
            (_queued, _delivering) = (_delivering, _queued);
            for (int i = 0; i < _delivering.Count; i++) Settle(_delivering[i]);
            _delivering.Clear();
        }
    }

    private void Settle(ContactPair pair)
    {
        pair.Queued = false;
        bool touching = pair.Touching > 0;
        bool begun = pair.BegunSinceDelivery;
        pair.BegunSinceDelivery = false;
        if (touching && !pair.Reported)
        {
            if (BothInWorld(pair))
            {
                pair.Reported = true;
                Send(pair, enter: true);
            }
        }
        else if (!touching && pair.Reported)
        {
            pair.Reported = false;
            Send(pair, enter: false);
        }
        else if (!touching && begun && BothInWorld(pair))
        {
            Send(pair, enter: true);
            Send(pair, enter: false);
        }
        if (pair.Touching == 0 && !pair.Reported && !pair.Queued) Release(pair);
    }

    private static bool BothInWorld(ContactPair pair) => pair.A.IsInWorld && pair.B.IsInWorld;

    private void Send(ContactPair pair, bool enter)
    {
        if (pair.IsTrigger)
        {
            SendTrigger(pair.A, pair.B, enter);
            SendTrigger(pair.B, pair.A, enter);
        }
        else
        {
            SendCollision(pair.A, pair.B, -pair.Normal, pair.RelativeVelocity * -1f, pair.Point, enter);
            SendCollision(pair.B, pair.A, pair.Normal, pair.RelativeVelocity, pair.Point, enter);
        }
    }

    private void SendTrigger(Collider2D own, Collider2D other, bool enter)
    {
        if (!CollectReceivers(own)) return;
        var kind = enter ? ContactListeners.Kind.TriggerEnter : ContactListeners.Kind.TriggerExit;
        foreach (var c in _receivers)
        {
            if (!Listens(c, kind)) continue;
            try
            {
                if (enter) c.OnTriggerEnter2D(other);
                else c.OnTriggerExit2D(other);
            }
            catch (Exception e) { Report(e, c, enter ? "OnTriggerEnter2D" : "OnTriggerExit2D"); }
        }
        _receivers.Clear();
    }

    private void SendCollision(Collider2D own, Collider2D other, NVector2 normal, NVector2 relativeVelocity, NVector2 point, bool enter)
    {
        if (!CollectReceivers(own)) return;
        var kind = enter ? ContactListeners.Kind.CollisionEnter : ContactListeners.Kind.CollisionExit;
        Collision2D? collision = null;
        foreach (var c in _receivers)
        {
            if (!Listens(c, kind)) continue;
            collision ??= new Collision2D
            {
                Collider = other,
                OtherCollider = own,
                ContactPoint = point,
                Normal = normal,
                RelativeVelocity = relativeVelocity,
            };
            try
            {
                if (enter) c.OnCollisionEnter2D(collision);
                else c.OnCollisionExit2D(collision);
            }
            catch (Exception e) { Report(e, c, enter ? "OnCollisionEnter2D" : "OnCollisionExit2D"); }
        }
        _receivers.Clear();
    }

    private static bool Listens(Component c, ContactListeners.Kind kind) =>
        c.IsActiveAndEnabled && c._enabledCalled && (ContactListeners.Of(c) & kind) != 0;

    /// <summary>The components of the collider's object and, when the collider sits on a child, of its rigidbody's object.</summary>
    private bool CollectReceivers(Collider2D own)
    {
        _receivers.Clear();
        var go = own.GameObject;
        if (go.IsDestroyed) return false;
        _receivers.AddRange(go.Components);
        var rbObject = own.AttachedRigidbody?.GameObject;
        if (rbObject != null && rbObject != go && !rbObject.IsDestroyed) _receivers.AddRange(rbObject.Components);
        return _receivers.Count > 0;
    }

    private void Report(Exception e, Component c, string what) =>
        _runtime.ReportException(e, $"{c.GetType().Name}.{what} on '{c.GameObject.Name}'");

    private static void Capture(ContactPair pair, Contact contact, Collider2D fixtureACollider)
    {
        var bodyA = contact.FixtureA.Body;
        var bodyB = contact.FixtureB.Body;
        NVector2 point, normal;
        if (contact.Manifold.PointCount > 0)
        {
            contact.GetWorldManifold(out var n, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
            point = points[0].ToNumerics();
            normal = n.ToNumerics();
        }
        else
        {
            point = (bodyA.WorldCenter.ToNumerics() + bodyB.WorldCenter.ToNumerics()) * 0.5f;
            var d = bodyB.WorldCenter.ToNumerics() - bodyA.WorldCenter.ToNumerics();
            normal = d.LengthSquared() > 1e-12f ? NVector2.Normalize(d) : NVector2.UnitY;
        }
        var ap = point.ToAether();
        var relative = bodyB.GetLinearVelocityFromWorldPoint(ap).ToNumerics() - bodyA.GetLinearVelocityFromWorldPoint(ap).ToNumerics();
        bool flipped = fixtureACollider != pair.A;
        pair.Point = point;
        pair.Normal = flipped ? -normal : normal;
        pair.RelativeVelocity = flipped ? -relative : relative;
    }

    private ContactPair? Find(Collider2D ca, Collider2D cb, bool trigger, bool create)
    {
        long key = KeyOf(ca.Id, cb.Id, trigger);
        if (_pairs.TryGetValue(key, out var pair)) return pair;
        if (!create) return null;
        pair = _pool.Count > 0 ? _pool.Pop() : new ContactPair();
        pair.IsTrigger = trigger;
        if (ca.Id < cb.Id) { pair.A = ca; pair.B = cb; }
        else { pair.A = cb; pair.B = ca; }
        _pairs.Add(key, pair);
        return pair;
    }

    private void Queue(ContactPair pair)
    {
        if (pair.Queued) return;
        pair.Queued = true;
        _queued.Add(pair);
    }

    private void Release(ContactPair pair)
    {
        _pairs.Remove(pair.Key);
        pair.A = null!;
        pair.B = null!;
        pair.Touching = 0;
        pair.Reported = false;
        pair.BegunSinceDelivery = false;
        pair.TriggerScan = 0;
        pair.TriggerActive = false;
        _pool.Push(pair);
    }
}
