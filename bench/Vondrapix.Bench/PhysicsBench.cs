using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Bench;

/// <summary>
/// One physics step of 200 dynamic circles tumbling in a closed box (an edge loop): the solver,
/// the transform write-back and the contact bookkeeping. Sleeping is off so every body stays awake,
/// the dearest case; a listener on the box hears every contact of the walls.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBench
{
    private World _world;
    private PhysicsWorld2D _physics;

    [Params(false, true)]
    public bool WallListens;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new HeadlessBackend());
        _physics = PhysicsWorld2D.DefaultFor(_world);
        var box = new GameObject("Box");
        var walls = box.AddComponent<EdgeCollider2D>();
        walls.Points = new[] { new Vector2(-6, -6), new Vector2(6, -6), new Vector2(6, 6), new Vector2(-6, 6) };
        walls.Loop = true;
        if (WallListens) box.AddComponent<WallCounter>();
        var random = new Random(7);
        for (var i = 0; i < 200; i++)
        {
            var go = new GameObject($"Ball{i}");
            go.Transform.Position = new Vector3(-5 + (i % 20) * 0.5f, -4 + (i / 20) * 0.8f, 0);
            go.AddComponent<CircleCollider2D>().Radius = 0.2f;
            var rb = go.AddComponent<Rigidbody2D>();
            rb.SleepingAllowed = false;
            rb.Velocity = new Vector2((float)random.NextDouble() * 6 - 3, (float)random.NextDouble() * 6 - 3);
        }
        // settle into a moving pile first
        for (var i = 0; i < 120; i++) _physics.Simulate(0.02f);
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    // ten steps per call; the figure is per step
    [Benchmark(OperationsPerInvoke = 10)]
    public void Step200Circles()
    {
        // stir the pile so the measured steps keep colliding
        _physics.Gravity = _physics.Gravity.Y < 0 ? new Vector2(2, 9.81f) : new Vector2(-2, -9.81f);
        for (var i = 0; i < 10; i++) _physics.Simulate(0.02f);
    }

    /// <summary>Counts the walls' contacts, so the callbacks and their data are part of the cost.</summary>
    public sealed class WallCounter : Behaviour
    {
        public int Count;
        protected override void OnCollisionEnter2D(Collision2D collision) => Count++;
        protected override void OnCollisionStay2D(Collision2D collision) => Count++;
    }
}
