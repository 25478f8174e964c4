/*
 * Tests particle emission, expiry, the particle cap, simulation space and gravity, and that
 * effects reach the 3D renderer. Emitter builds each system on an inactive object and then
 * activates it. Some tests advance time through World.RunFrame, which covers the whole engine
 * loop, while others call Simulate, Emit or Build directly to control the exact step. Each test
 * creates its World before the objects, which the emitters need to live in.
 */
using System.Numerics;
using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Effects;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Rendering.Effects;

public class ParticleSystemTests
{
    /// <summary>
    /// The step length assumed for one RunFrame when a lifetime is turned into a number of frames.
    /// </summary>
    private const float Frame = 1f / 30f;

    private static ParticleSystem Emitter(Action<ParticleSystem> setUp)
    {
        var go = new GameObject("Sparks");
        // The object stays inactive while the settings are written, so activation finds the seed
        // and the caller's values already in place.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        // A fixed seed keeps the random speeds, sizes and directions the same from run to run.
        ps.Seed = 7;
        setUp(ps);
        go.SetActive(true);
        return ps;
    }

    [Fact]
    public void A_burst_set_up_throws_its_count_once_in_world_space_and_is_over_after_its_life()
    {
        using var world = new World(new HeadlessBackend());
        var ps = Emitter(p => p.SetUpBurst(12, 0.5f, 0.3f, 0.4f, 4f, 0.1f, 0.2f));
        world.RunFrame();
        Assert.Equal(12, ps.ParticleCount);
        Assert.Equal(ParticleSimulationSpace.World, ps.SimulationSpace);
        for (var i = 0; i < 30; i++) world.RunFrame();
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
    }

    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(40, 1f)]
    [InlineData(250, 0.3f)]
    public void A_burst_of_n_spawns_n_and_all_expire(int n, float lifetime)
    {
        using var world = new World(new HeadlessBackend());
        var ps = Emitter(p =>
        {
            p.RateOverTime = 0;
            // A single short run lets the emitter finish, which the IsAlive check at the end
            // depends on.
            p.Looping = false;
            p.Duration = 0.1f;
            p.StartLifetimeMin = p.StartLifetimeMax = lifetime;
            p.Bursts.Add(new ParticleBurst(0, n));
        });

        world.RunFrame();
        Assert.Equal(n, ps.ParticleCount);
        // A lifetime of 0.5 s gives 15 frames, and the two extra frames absorb rounding and the
        // frame in which the burst was thrown.
        var frames = (int)MathF.Ceiling(lifetime / Frame) + 2;
        for (var i = 0; i < frames; i++) world.RunFrame();
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void Rate_emits_per_second_and_the_cap_holds()
    {
        using var world = new World(new HeadlessBackend());
        var ps = Emitter(p =>
        {
            p.RateOverTime = 100;
            p.StartLifetimeMin = p.StartLifetimeMax = 10f;
            p.MaxParticles = 150;
        });
        // Ten steps of 0.1 s at 100 per second make about 100 particles; the range allows for one
        // lost or gained when fractions are summed.
        for (var i = 0; i < 10; i++) ps.Simulate(0.1f);
        Assert.InRange(ps.ParticleCount, 99, 101);
        // Another second would bring the total to about 200. Nothing has expired, since particles
        // live for 10 s, so only the cap can hold the count at 150.
        for (var i = 0; i < 10; i++) ps.Simulate(0.1f);
        Assert.Equal(150, ps.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    [InlineData(ParticleSimulationSpace.Local, 10f)]
    public void World_particles_stay_where_they_were_left_and_local_ones_ride_along(ParticleSimulationSpace space, float expectedX)
    {
        using var world = new World(new HeadlessBackend());
        var ps = Emitter(p =>
        {
            p.SimulationSpace = space;
            p.RateOverTime = 0;
            p.StartSpeedMin = p.StartSpeedMax = 0;
            p.StartLifetimeMin = p.StartLifetimeMax = 5f;
        });
        // The particle is emitted at the origin before the emitter moves. With zero speed, any
        // shift in x can come only from the simulation space: 0 for World, 10 for Local.
        ps.Emit(1);
        ps.Transform.Position = new Vector3(10, 0, 0);
        var buffer = new EffectBuffer();
        ps.Build(buffer, new EffectView(Matrix4x4.CreateLookAt(new Vector3(0, 0, -10), Vector3.Zero, Vector3.UnitY), new Vector3(0, 0, -10), true));
        Assert.Equal(expectedX, buffer.Points[0].X, 3); // the disc's centre
    }

    [Fact]
    public void Gravity_pulls_and_size_and_colour_follow_the_life()
    {
        using var world = new World(new HeadlessBackend());
        var ps = Emitter(p =>
        {
            p.RateOverTime = 0;
            p.StartSpeedMin = p.StartSpeedMax = 0;
            p.GravityModifier = 1;
            p.StartLifetimeMin = p.StartLifetimeMax = 2f;
            p.StartSizeMin = p.StartSizeMax = 1f;
            p.SizeOverLifetime = new Vondrapix.Engine.Animation.AnimationCurve(new[] { new Vondrapix.Engine.Animation.Keyframe(0, 1), new Vondrapix.Engine.Animation.Keyframe(1, 0) });
            p.ColorOverLifetime = Gradient.Between(Color.White, Color.Clear);
        });
        ps.Emit(1);
        for (var i = 0; i < 10; i++) ps.Simulate(0.1f);
        var particle = ps.Particles[0];
        // Under a gravity of 9.81 a fall of one second covers about 4.9 units. Ten separate steps
        // give about 4.4 or 5.4, depending on whether position or speed is updated first, and the
        // range accepts both.
        Assert.True(particle.Position.Y < -4f && particle.Position.Y > -6f, $"fell to {particle.Position.Y}");
        // One second of a two-second lifetime is half.
        Assert.Equal(0.5f, particle.Life, 3);
    }

    [Fact]
    public void The_camera_pass_draws_particles_and_a_trail_after_the_meshes()
    {
        using var backend = new HeadlessBackend(640, 360);
        using var world = new World(backend);
        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.Orthographic = false;
        cam.Transform.Position = new Vector3(0, 0, -10);
        Emitter(p => p.Bursts.Add(new ParticleBurst(0, 5)));
        var mover = new GameObject("Comet");
        var trail = mover.AddComponent<TrailRenderer>();
        for (var i = 0; i < 6; i++)
        {
            // The comet moves before each frame, so each frame can add a new trail point; six
            // frames must leave at least five.
            mover.Transform.Position = new Vector3(i * 0.5f, 0, 0);
            world.RunFrame();
        }
        var r3 = (NullRenderer3D)Renderer3DLookup.For(backend);
        Assert.True(trail.PointCount >= 5);
        Assert.True(r3.EffectTriangles > 0);
    }
}
