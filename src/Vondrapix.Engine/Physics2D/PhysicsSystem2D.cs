/*
 * Keeps one physics system per scene world in a weak table and hooks it to that world's fixed-step
 * events. Worlds come in through Default or CreateFor and leave through Remove. Each change
 * publishes a fresh array, and stepping and interpolation walk that array, so callbacks may add or
 * remove worlds meanwhile. A world that throws is logged and the others still get their turn.
 */
using System.Runtime.CompilerServices;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Physics2D;

/// <summary>
/// The physics worlds of one scene: steps each of them in the scene's fixed-step stage (so time
/// scale 0 holds them still) and interpolates bodies after the frame's steps. Created on first use.
/// </summary>
internal sealed class PhysicsSystem2D
{
    /// <summary>
    /// Keys are held weakly, and a value that refers back to its key, as _world does, does not keep
    /// the scene alive.
    /// </summary>
    private static readonly ConditionalWeakTable<Scene.World, PhysicsSystem2D> Systems = new();

    private readonly Scene.World _world;
    private readonly List<PhysicsWorld2D> _worlds = new();
    private PhysicsWorld2D[] _snapshot = Array.Empty<PhysicsWorld2D>();
    private PhysicsWorld2D _default;

    private PhysicsSystem2D(Scene.World world)
    {
        _world = world;
        world.FixedStepped += Step;
        world.FixedStepsEnded += Interpolate;
        world.ShuttingDown += Clear;
    }

    public static PhysicsSystem2D Of(Scene.World world) => world == null ? null : Systems.GetValue(world, w => new PhysicsSystem2D(w));

    public PhysicsWorld2D Default
    {
        get
        {
            if (_default == null || _default.IsDisposed) _default = Add(new PhysicsWorld2D(_world, null, null));
            return _default;
        }
    }

    public IReadOnlyList<PhysicsWorld2D> Worlds => _snapshot;

    /// <summary>A world for a game root; it starts with the default world's gravity and layer matrix.</summary>
    public PhysicsWorld2D CreateFor(PhysicsRoot2D root) => Add(new PhysicsWorld2D(_world, root, Default));

    private PhysicsWorld2D Add(PhysicsWorld2D w)
    {
        _worlds.Add(w);
        _snapshot = _worlds.ToArray();
        return w;
    }

    public void Remove(PhysicsWorld2D w)
    {
        if (!_worlds.Remove(w)) return;
        w.Dispose();
        _snapshot = _worlds.ToArray();
        if (_default == w) _default = null;
    }

    private void Step()
    {
        var dt = _world.Time.FixedDeltaTime;
        foreach (var w in _snapshot)
        {
            // The array being walked can still hold a world that an earlier world's callbacks
            // removed.
            if (w.IsDisposed || !w.AutoSimulation) continue;
            if (w.Root != null && !w.Root.IsActiveAndEnabled) continue;
            try
            {
                // Read once, so a change made by a callback counts from the next fixed step. A
                // step of 0.02 with 4 sub-steps simulates 0.005 four times.
                var n = w.SubSteps;
                for (var i = 0; i < n && !w.IsDisposed; i++) w.Simulate(dt / n);
            }
            catch (Exception e)
            {
                Logging.Log.Exception("Physics world step", e);
            }
        }
    }

    private void Interpolate()
    {
        var step = _world.Time.FixedDeltaTime;
        // An accumulator of 0.005 with a step of 0.02 gives 0.25.
        var alpha = Math.Clamp(_world.Time.FixedAccumulator / step, 0f, 1f);
        foreach (var w in _snapshot)
        {
            if (w.IsDisposed) continue;
            try
            {
                w.Interpolate(alpha);
            }
            catch (Exception e)
            {
                Logging.Log.Exception("Physics interpolation", e);
            }
        }
    }

    private void Clear()
    {
        foreach (var w in _snapshot) w.Dispose();
        _worlds.Clear();
        _snapshot = Array.Empty<PhysicsWorld2D>();
        _default = null;
    }
}
