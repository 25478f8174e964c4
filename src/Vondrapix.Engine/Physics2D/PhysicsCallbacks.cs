/*
 * Finds by reflection which callbacks a behaviour type overrides and keeps them as bits, one set
 * per type. ListenersOf joins the bits of a collider's object and its body's object and stores
 * them on the collider, so a caller can see whether anyone listens before it builds collision
 * data. Send then walks the components of one object and invokes the callback on active behaviours
 * whose bits match.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Physics2D;

/// <summary>
/// Sends contact and trigger callbacks to behaviours. Which callbacks a behaviour type overrides is
/// looked up once per type, so contacts nobody listens to cost no collision data.
/// </summary>
internal static class PhysicsCallbacks
{
    public const int CollisionEnter = 1, CollisionStay = 2, CollisionExit = 4, TriggerEnter = 8, TriggerStay = 16, TriggerExit = 32;

    /// <summary>
    /// Two threads may compute the same type at once, but both get the same bits, so it does not
    /// matter which is stored.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, int> Flags = new();

    private static readonly (string name, Type arg, int flag)[] Methods =
    {
        ("OnCollisionEnter2D", typeof(Collision2D), CollisionEnter),
        ("OnCollisionStay2D", typeof(Collision2D), CollisionStay),
        ("OnCollisionExit2D", typeof(Collision2D), CollisionExit),
        ("OnTriggerEnter2D", typeof(Collider2D), TriggerEnter),
        ("OnTriggerStay2D", typeof(Collider2D), TriggerStay),
        ("OnTriggerExit2D", typeof(Collider2D), TriggerExit),
    };

    public static int FlagOf(PhysicsEventKind kind, bool trigger) => kind switch
    {
        PhysicsEventKind.Enter => trigger ? TriggerEnter : CollisionEnter,
        PhysicsEventKind.Stay => trigger ? TriggerStay : CollisionStay,
        _ => trigger ? TriggerExit : CollisionExit,
    };

    public static int FlagsOf(Type type) => Flags.GetOrAdd(type, t =>
    {
        var flags = 0;
        foreach (var (name, arg, flag) in Methods)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, new[] { arg }, null);
            // A method that resolves to Behaviour's own declaration is not an override and sets no
            // bit.
            if (m != null && m.DeclaringType != typeof(Behaviour)) flags |= flag;
        }
        return flags;
    });

    /// <summary>The callbacks some behaviour of the object listens to.</summary>
    public static int FlagsOf(GameObject go)
    {
        if (go == null || go.IsDestroyed) return 0;
        var flags = 0;
        var list = go.Components;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is Behaviour b && !b.IsDestroyed) flags |= FlagsOf(b.GetType());
        return flags;
    }

    /// <summary>Listeners of the collider's object and of its body's object, cached until the object's components change.</summary>
    public static int ListenersOf(Collider2D c, GameObject bodyObject)
    {
        var go = c.GameObject;
        if (go == null) return 0;
        // The cache key: 3 components here and 2 on the body's object give 3 + 1000 * 2 = 2003.
        // The body part is left out when both are the same object.
        var count = go.Components.Count + (bodyObject != null && bodyObject != go ? 1000 * bodyObject.Components.Count : 0);
        // CallbackFlags starts at -1, which forces the first lookup; 0 is a valid cached answer
        // meaning nobody listens.
        if (c.CallbackComponentCount == count && c.CallbackFlags >= 0) return c.CallbackFlags;
        var flags = FlagsOf(go);
        if (bodyObject != null && bodyObject != go) flags |= FlagsOf(bodyObject);
        c.CallbackFlags = flags;
        c.CallbackComponentCount = count;
        return flags;
    }

    public static void Send(GameObject go, PhysicsEventKind kind, Collision2D collision, Collider2D other)
    {
        if (go == null || go.IsDestroyed) return;
        var list = go.Components;
        // index loop: a callback may add components
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || b.IsDestroyed || !b.IsActiveAndEnabled) continue;
            // A null collision marks a trigger event, so solid contacts must pass one; other is
            // read for triggers alone.
            var trigger = collision == null;
            if ((FlagsOf(b.GetType()) & FlagOf(kind, trigger)) == 0) continue;
            if (trigger) b.InvokeTrigger2D(kind, other);
            else b.InvokeCollision2D(kind, collision);
        }
    }
}
