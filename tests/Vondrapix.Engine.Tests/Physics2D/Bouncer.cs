using System.Numerics;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Physics2D;

/// <summary>A platform that sends whatever lands on it back up, judged in the contact callback as a game does.</summary>
public sealed class Bouncer : Behaviour
{
    public float Speed = 8;
    public int Bounces;

    protected override void OnCollisionEnter2D(Collision2D c) => Bounce(c);

    protected override void OnCollisionStay2D(Collision2D c) => Bounce(c);

    private void Bounce(Collision2D c)
    {
        var body = c.Rigidbody;
        if (body == null || c.RelativeVelocity.Y > 0 || body.Velocity.Y > 0) return;
        body.Velocity = new Vector2(body.Velocity.X, Speed);
        Bounces++;
    }
}
