/*
 * Gives the physics tests a world that advances by a fixed amount per frame, without a display or
 * real time. Create the rig first, build objects with Box and Ball, then advance with Run or
 * RunUntil, and dispose it to dispose the world.
 */
using System.Numerics;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Physics2D;

/// <summary>A headless scene stepping physics once per frame (50 frames and fixed steps a second).</summary>
public sealed class PhysicsRig : IDisposable
{
    public PhysicsRig()
    {
        World = new World(new HeadlessBackend { FixedFrameSeconds = 0.02 });
        World.Time.FixedDeltaTime = 0.02f;
    }

    public World World { get; }

    public PhysicsWorld2D Physics => PhysicsWorld2D.DefaultFor(World);

    public void Run(float seconds)
    {
        // Rounds because a quotient such as 0.1 / 0.02 may land just under 5 in floating point,
        // and the cast alone would then drop a frame.
        var frames = (int)MathF.Round(seconds / 0.02f);
        for (var i = 0; i < frames; i++) World.RunFrame();
    }

    public void RunUntil(Func<bool> done, float maxSeconds)
    {
        // The condition is tested before each frame, so no frame runs if it already holds.
        // Reaching the time limit isn't reported.
        for (var i = 0; i < maxSeconds / 0.02f && !done(); i++) World.RunFrame();
    }

    public static GameObject Box(string name, Vector2 at, Vector2 size, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(at, 0);
        go.AddComponent<BoxCollider2D>().Size = size;
        return go;
    }

    public static Rigidbody2D Ball(string name, Vector2 at, float radius = 0.5f, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(at, 0);
        go.AddComponent<CircleCollider2D>().Radius = radius;
        return go.AddComponent<Rigidbody2D>();
    }

    public static Vector2 XY(GameObject go) => new(go.Transform.Position.X, go.Transform.Position.Y);

    public void Dispose() => World.Dispose();
}
