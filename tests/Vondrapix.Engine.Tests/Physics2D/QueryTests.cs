/*
 * Covers the static 2D queries, the layer rules and scenes holding more than one physics world.
 * The ray, cast and overlap tests run no frame, so colliders must be found as soon as they are
 * created. The later tests step the rig and judge layers and gravity by where bodies end up. The
 * queries take no world argument, so each test creates its rig before anything else.
 */
using System.Numerics;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Physics2D;

using Physics2D = Vondrapix.Engine.Physics2D.Physics2D;

public class QueryTests
{
    // boxes on the ray at x = 2 (layer 8) and x = 4 (layer 9)
    [Theory]
    [InlineData(Physics2D.AllLayers, "Near")]
    [InlineData(1 << 9, "Far")]
    [InlineData(1 << 8, "Near")]
    [InlineData(1 << 10, null)]
    public void A_layer_mask_stops_a_ray(int mask, string expected)
    {
        using var rig = new PhysicsRig();
        PhysicsRig.Box("Near", new Vector2(2, 0), Vector2.One, layer: 8);
        PhysicsRig.Box("Far", new Vector2(4, 0), Vector2.One, layer: 9);
        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10, mask);
        // A miss gives a hit without a collider, which compares equal to the expected null.
        Assert.Equal(expected, hit.Collider?.Name);
        if (expected == "Near")
        {
            // The unit box at x = 2 has its near face at 1.5.
            Assert.Equal(1.5f, hit.Distance, 3);
            Assert.Equal(new Vector2(1.5f, 0), hit.Point);
            Assert.Equal(-1f, hit.Normal.X, 3);
        }
    }

    [Fact]
    public void Ray_all_lists_every_collider_nearest_first_and_a_zero_length_ray_tests_its_point()
    {
        using var rig = new PhysicsRig();
        // Far is created first, so a list in creation order would fail the check below.
        PhysicsRig.Box("Far", new Vector2(4, 0), Vector2.One);
        PhysicsRig.Box("Near", new Vector2(2, 0), Vector2.One);
        var all = Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 10);
        Assert.Equal(new[] { "Near", "Far" }, all.Select(h => h.Collider.Name));

        // The point lies inside Far, which covers x 3.5 to 4.5. The next check uses x = 3, in the
        // gap that begins at Near's right side, 2.5.
        Assert.Equal("Far", Physics2D.Raycast(new Vector2(4.2f, 0.1f), Vector2.Zero, 0).Collider?.Name);
        Assert.False(Physics2D.Raycast(new Vector2(3f, 0), Vector2.Zero, 0));
        Assert.Equal("Near", Physics2D.OverlapPoint(new Vector2(2.4f, -0.4f))?.Name);
    }

    [Fact]
    public void A_circle_cast_stops_with_its_centre_a_radius_off_the_wall()
    {
        using var rig = new PhysicsRig();
        PhysicsRig.Box("Wall", new Vector2(5, 0), new Vector2(1, 10));
        var ignored = PhysicsRig.Box("Ignored", new Vector2(2, 0), new Vector2(0.2f, 0.2f), layer: 2);
        var dir = Vector2.Normalize(new Vector2(1, 0.5f));
        var hit = Physics2D.CircleCast(Vector2.Zero, 0.5f, dir, 1000, ~(1 << 2));
        Assert.Equal("Wall", hit.Collider?.Name);
        // The wall's face is at 4.5, so a circle of radius 0.5 stops with its centre at x = 4. The
        // direction rises 0.5 per unit of x, which gives y = 2 and a distance of about 4.47.
        Assert.Equal(4f, hit.Centroid.X, 3);
        Assert.Equal(2f, hit.Centroid.Y, 3);
        Assert.Equal(4.5f, hit.Point.X, 3);
        Assert.Equal(-1f, hit.Normal.X, 3);
        Assert.Equal(new Vector2(4, 2).Length(), hit.Distance, 3);
        Assert.NotNull(ignored);
    }

    [Fact]
    public void Overlaps_find_what_the_shape_covers()
    {
        using var rig = new PhysicsRig();
        PhysicsRig.Box("A", new Vector2(0, 0), Vector2.One);
        PhysicsRig.Ball("B", new Vector2(3, 0)).GravityScale = 0;
        // A ends at x = 0.5 and B begins at 2.5. This circle covers 0.4 to 2.6 and meets both,
        // while the next covers 0.35 to 2.45 and misses B.
        Assert.Equal(new[] { "A", "B" }, Physics2D.OverlapCircleAll(new Vector2(1.5f, 0), 1.1f).Select(c => c.Name).OrderBy(n => n));
        Assert.Equal(new[] { "A" }, Physics2D.OverlapCircleAll(new Vector2(1.4f, 0), 1.05f).Select(c => c.Name));
        Assert.Equal("B", Physics2D.OverlapBox(new Vector2(3, 0.6f), new Vector2(0.4f, 0.4f))?.Name);
        // turned 45 degrees, the box's corner reaches into A
        Assert.Null(Physics2D.OverlapBox(new Vector2(0.9f, 0), new Vector2(0.6f, 0.6f)));
        // Unturned, the box reaches left to 0.9 - 0.3 = 0.6 and misses A's side at 0.5. Turned,
        // its half diagonal of about 0.424 reaches 0.476.
        Assert.Equal("A", Physics2D.OverlapBox(new Vector2(0.9f, 0), new Vector2(0.6f, 0.6f), 45)?.Name);
    }

    [Fact]
    public void Ignored_layer_pairs_do_not_collide()
    {
        using var rig = new PhysicsRig();
        PhysicsRig.Box("Ground", Vector2.Zero, new Vector2(10, 1), layer: 9);
        var ghost = PhysicsRig.Ball("Ghost", new Vector2(-2, 3), layer: 8);
        var solid = PhysicsRig.Ball("Solid", new Vector2(2, 3), layer: 10);
        // Set after the objects exist, but before the first step. Solid on layer 10 isn't part of
        // the pair and comes to rest at 0.5 + 0.5 = 1.
        rig.Physics.IgnoreLayerCollision(8, 9);
        rig.Run(1.5f);
        Assert.True(ghost.Position.Y < -2);
        Assert.InRange(solid.Position.Y, 0.95f, 1.05f);
        // a layer changed at run time takes effect at the next step
        solid.GameObject.Layer = 8;
        rig.Run(1f);
        Assert.True(solid.Position.Y < -1);
    }

    [Fact]
    public void A_game_root_with_its_own_world_keeps_its_gravity_and_is_queried_too()
    {
        using var rig = new PhysicsRig();
        var root = new GameObject("Game");
        root.AddComponent<PhysicsRoot2D>().Gravity = new Vector2(0, 5);
        var ball = PhysicsRig.Ball("Balloon", Vector2.Zero);
        // The ball is created outside the root and parented afterwards. Switching it off and on
        // then has it taken up again under the root, whose physics world it must belong to below.
        ball.Transform.SetParent(root.Transform);
        ball.Enabled = false;
        ball.Enabled = true;
        var stone = PhysicsRig.Ball("Stone", new Vector2(5, 0));
        rig.Run(0.5f);
        // Upward gravity of 5 lifts the balloon by about 0.6 in half a second, while the stone
        // outside the root falls under the default world's gravity.
        Assert.True(ball.Position.Y > 0.3f);
        Assert.True(stone.Position.Y < -0.3f);
        Assert.NotSame(rig.Physics, ball.GetComponent<CircleCollider2D>().PhysicsWorld);
        Assert.Equal("Balloon", Physics2D.OverlapPoint(ball.Position)?.Name);
        EngineObject.Destroy(root);
        // Destroy is deferred, so frames must run before the query can stop finding the ball,
        // which goes with its parent.
        rig.Run(0.1f);
        Assert.Null(Physics2D.OverlapPoint(ball.Position));
    }
}
