/*
 * Measures one simulation step plus one geometry build of a particle system in a headless world.
 * Setup fills the system and fixes the camera view. Each benchmark call then advances that same
 * system and refills the same buffer, so particle ages carry over between calls.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Rendering.Effects;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Bench;

/// <summary>A running emitter with 1,000 live particles: one step and one build of its triangles for a camera (allocation-free).</summary>
[MemoryDiagnoser]
public class ParticleBench
{
    private World _world;
    private ParticleSystem _ps;
    private readonly EffectBuffer _buffer = new();
    private EffectView _view;

    [Params(ParticleSortMode.None, ParticleSortMode.ByDistance)]
    public ParticleSortMode Sort;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new HeadlessBackend());
        var go = new GameObject("Sparks");
        _ps = go.AddComponent<ParticleSystem>();
        _ps.Seed = 5;
        _ps.MaxParticles = 1000;
        _ps.RateOverTime = 500;
        // At 1/60 s a step, a 100 s lifetime spans 6,000 benchmark steps.
        _ps.StartLifetimeMin = _ps.StartLifetimeMax = 100f;
        _ps.GravityModifier = 0.1f;
        _ps.SortMode = Sort;
        _ps.ColorOverLifetime = Gradient.Between(Vondrapix.Engine.Rendering.Color.White, Vondrapix.Engine.Rendering.Color.Clear);
        // 60 steps of 1/30 s make 2 s, which at 500 particles a second reaches the 1,000 cap.
        for (var i = 0; i < 60; i++) _ps.Simulate(1 / 30f);
        _view = new EffectView(Matrix4x4.CreateLookAt(new Vector3(0, 0, -10), Vector3.Zero, Vector3.UnitY), new Vector3(0, 0, -10), false);
        _ps.Build(_buffer, _view);
    }

    [Benchmark]
    public int StepAndBuild()
    {
        _ps.Simulate(1 / 60f);
        // Empties what the previous build left, Setup's included, so the count returned covers
        // this build.
        _buffer.Clear();
        _ps.Build(_buffer, _view);
        return _buffer.Count;
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();
}
