/*
 * Keeps a running record of physics callbacks for tests to assert on. Each callback appends a
 * "kind name" string to one list, enter and stay also keep the collision itself, and Count tallies
 * the strings by kind.
 */
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Physics2D;

/// <summary>Records the contact and trigger callbacks its object receives, with the other object's name.</summary>
public sealed class ContactLog : Behaviour
{
    public readonly List<string> Events = new();
    /// <summary>
    /// Filled by enter and stay but not by exit, so its indices don't match those of Events. Index
    /// 0 is the first enter.
    /// </summary>
    public readonly List<Collision2D> Collisions = new();
    public Action<ContactLog, Collision2D> OnEnter;

    /// <summary>
    /// The added space makes the whole kind match, so "Collision" alone counts nothing.
    /// </summary>
    public int Count(string kind) => Events.Count(e => e.StartsWith(kind + " "));

    protected override void OnCollisionEnter2D(Collision2D c)
    {
        Events.Add($"CollisionEnter {c.GameObject.Name}");
        Collisions.Add(c);
        // Runs after the entry is stored, so a handler that destroys the object doesn't lose the
        // record.
        OnEnter?.Invoke(this, c);
    }

    protected override void OnCollisionStay2D(Collision2D c)
    {
        Events.Add($"CollisionStay {c.GameObject.Name}");
        Collisions.Add(c);
    }

    /// <summary>
    /// Tolerates a collision without an object. The entry is then "CollisionExit " with no name,
    /// which Count still finds.
    /// </summary>
    protected override void OnCollisionExit2D(Collision2D c) => Events.Add($"CollisionExit {c.GameObject?.Name}");
    protected override void OnTriggerEnter2D(Collider2D other) => Events.Add($"TriggerEnter {other.Name}");
    protected override void OnTriggerStay2D(Collider2D other) => Events.Add($"TriggerStay {other.Name}");
    protected override void OnTriggerExit2D(Collider2D other) => Events.Add($"TriggerExit {other.Name}");
}
