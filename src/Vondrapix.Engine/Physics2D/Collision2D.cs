using System.Numerics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Physics2D;

/// <summary>
/// A solid contact as one collider sees it: <see cref="Collider"/> is the one met, <see cref="OtherCollider"/>
/// the receiver. Velocities are taken before the step that reported it, so a landing reads as downward.
/// </summary>
public sealed class Collision2D
{
    private readonly ContactPoint2D[] _contacts;

    internal Collision2D(Collider2D collider, Collider2D otherCollider, Vector2 relativeVelocity, ContactPoint2D[] contacts)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        RelativeVelocity = relativeVelocity;
        _contacts = contacts ?? Array.Empty<ContactPoint2D>();
    }

    public Collider2D Collider { get; }
    public Collider2D OtherCollider { get; }
    public Rigidbody2D Rigidbody => Collider?.AttachedRigidbody;
    public Rigidbody2D OtherRigidbody => OtherCollider?.AttachedRigidbody;
    public GameObject GameObject => Collider?.GameObject;
    public Transform Transform => Collider?.Transform;

    /// <summary>The met body's velocity minus the receiver's, at the first contact point.</summary>
    public Vector2 RelativeVelocity { get; }

    public IReadOnlyList<ContactPoint2D> Contacts => _contacts;
    public int ContactCount => _contacts.Length;

    public ContactPoint2D GetContact(int index) => _contacts[index];
}
