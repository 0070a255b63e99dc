/*
 * Looks up by reflection, once per runtime type, which contact callbacks a component overrides,
 * and keeps the answer as flags that ContactTracker masks with the kind it is about to send.
 */
using System.Reflection;
using DuoArcade.Engine.Core;

namespace DuoArcade.Engine.Physics;

/// <summary>Which contact callbacks a component type overrides, so that only listeners are called (and no contact data is made for nobody).</summary>
internal static class ContactListeners
{
    /// <summary>
    /// Powers of two, so one value holds several: a type overriding both trigger callbacks gets 4 |
    /// 8 = 12.
    /// </summary>
    [Flags]
    public enum Kind { None = 0, CollisionEnter = 1, CollisionExit = 2, TriggerEnter = 4, TriggerExit = 8 }

    /// <summary>
    /// Read and written only under its own lock.
    /// </summary>
    private static readonly Dictionary<Type, Kind> Known = new();

    public static Kind Of(Component c)
    {
        var type = c.GetType();
        lock (Known)
        {
            if (Known.TryGetValue(type, out var kind)) return kind;
            kind = Kind.None;
            if (Overrides(type, nameof(Component.OnCollisionEnter2D), typeof(Collision2D))) kind |= Kind.CollisionEnter;
            if (Overrides(type, nameof(Component.OnCollisionExit2D), typeof(Collision2D))) kind |= Kind.CollisionExit;
            if (Overrides(type, nameof(Component.OnTriggerEnter2D), typeof(Collider2D))) kind |= Kind.TriggerEnter;
            if (Overrides(type, nameof(Component.OnTriggerExit2D), typeof(Collider2D))) kind |= Kind.TriggerExit;
            // None is stored too, so types without callbacks also skip reflection next time.
            Known[type] = kind;
            return kind;
        }
    }

    private static bool Overrides(Type type, string method, Type argument)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, new[] { argument });
        // An override inherited from an intermediate base class counts, since its declaring type
        // isn't Component.
        return m != null && m.DeclaringType != typeof(Component);
    }
}
