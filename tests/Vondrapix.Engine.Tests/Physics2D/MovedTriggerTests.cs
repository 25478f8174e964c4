/*
 * Checks that a trigger on an object without a Rigidbody2D is met at the object's final position,
 * whether the object is moved before or after its colliders are added, and with or without a
 * one-way edge on the same object.
 */
using System.Numerics;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Physics2D;

public class MovedTriggerTests
{
    // a platform template is built at the origin and put in place afterwards; its trigger must be found there
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_trigger_of_a_static_object_meets_a_body_where_the_object_stands(bool movedAfterColliders, bool besideOneWayEdge)
    {
        using var rig = new PhysicsRig();
        rig.Physics.Gravity = Vector2.Zero;
        var go = new GameObject("Platform");
        if (!movedAfterColliders) go.Transform.Position = new Vector3(0, 3, 0);
        if (besideOneWayEdge)
        {
            var edge = go.AddComponent<EdgeCollider2D>();
            edge.Points = new[] { new Vector2(-0.5f, 0), new Vector2(0.5f, 0) };
            edge.UsedByEffector = true;
            go.AddComponent<PlatformEffector2D>();
        }
        // The size and offset put the trigger at local y 0 to 0.2, which is 3.0 to 3.2 in the
        // world. The ball at 3.1 overlaps it there, but would be far from a trigger left at the
        // origin.
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1, 0.2f);
        box.Offset = new Vector2(0, 0.1f);
        box.IsTrigger = true;
        var log = go.AddComponent<ContactLog>();
        if (movedAfterColliders) go.Transform.Position = new Vector3(0, 3, 0);
        PhysicsRig.Ball("Ball", new Vector2(0, 3.1f), 0.15f);
        rig.Run(0.2f);
        Assert.Equal(1, log.Count("TriggerEnter"));
    }
}
