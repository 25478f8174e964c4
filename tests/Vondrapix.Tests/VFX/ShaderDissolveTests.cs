/*
 * Checks the dissolve component through the values it writes to a renderer's material, above all
 * the distance that runs between FromValue and ToValue. Character builds an object whose component
 * is configured before its first enable, and Distance reads the current value back. The tests then
 * step time through delays and runs, or call the component directly and look at the material
 * before another frame passes. They also check that objects sharing one material do not overwrite
 * each other.
 */
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Tests.Harness;
using Vondrapix.VFX;

namespace Vondrapix.Tests.VFX;

public class ShaderDissolveTests
{
    private const float Frame = 1f / 30f;

    /// <summary>
    /// Builds the object inactive and activates it last, because enabling starts the appearance:
    /// the renderer must already be listed and setUp applied by then. The component has therefore
    /// been enabled when this returns.
    /// </summary>
    private static (ShaderDissolve dissolve, MeshRenderer renderer) Character(string name, Material shared, Action<ShaderDissolve> setUp, Vector3 at = default)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.Transform.Position = at;
        go.AddComponent<MeshFilter>().Mesh = Primitives.Box();
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = shared;
        var d = go.AddComponent<ShaderDissolve>();
        d.ShaderMaterials.Add(renderer);
        setUp(d);
        go.SetActive(true);
        return (d, renderer);
    }

    /// <summary>
    /// A property that was never written reads as NaN, which fails the equality and range checks
    /// instead of passing for a plausible number.
    /// </summary>
    private static float Distance(MeshRenderer r) => r.Material.GetFloat(ShaderDissolve.DistanceProperty, float.NaN);

    [Fact]
    public void Enabling_with_a_delay_shows_the_end_value_then_runs_from_the_start_value()
    {
        using var app = new AppHarness(boot: false);
        var (_, r) = Character("Dino", new Material(Color.White), d =>
        {
            d.AppearDelay = 1f;
            d.Duration = 1f;
            d.FromValue = 0f;
            d.ToValue = 3f;
        });
        // Read before any frame has run, so the enable itself must have written the end value and
        // put the dissolve shader on the material.
        Assert.Equal(3f, Distance(r));
        Assert.Equal(DissolveShader.Name, r.Material.Shader.Name);
        app.Seconds(0.9f);
        Assert.Equal(3f, Distance(r));
        app.Seconds(0.6f); // half a second into the run
        // 1.5 s in total less the 1 s delay leaves half of the 1 s run, so the value should be
        // near 1.5. The range leaves room for frame steps.
        Assert.InRange(Distance(r), 1.2f, 1.8f);
        app.Seconds(1f);
        Assert.Equal(3f, Distance(r));
    }

    [Fact]
    public void Running_on_from_halfway_through_an_appearance_takes_half_the_duration()
    {
        using var app = new AppHarness(boot: false);
        var (d, r) = Character("Dino", new Material(Color.White), d =>
        {
            d.Duration = 2f;
            d.FromValue = 0f;
            d.ToValue = 4f;
        });
        app.Seconds(1f);
        var current = Distance(r);
        var took = d.DissapierFromCurrentState();
        // The time is the full duration times the share of the way still to go. At a current value
        // of 2 that is 2 * (4 - 2) / 4 = 1 s. The value is read just before the call, with no
        // frame between, so both use the same state.
        Assert.Equal(2f * (4f - current) / 4f, took, 3);
        Assert.InRange(took, 0.9f, 1.1f);
        app.Seconds(took + 0.1f);
        Assert.Equal(4f, Distance(r));
    }

    /// <summary>
    /// Equal values leave a span of zero, so the share of the way left cannot be worked out by
    /// division. The method must answer 0 and still write the end value.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2.5f, 2.5f)]
    public void Running_on_with_equal_values_writes_the_end_value_and_finishes(float from, float to)
    {
        using var app = new AppHarness(boot: false);
        var (d, r) = Character("Dino", new Material(Color.White), d =>
        {
            d.Duration = 1f;
            d.FromValue = from;
            d.ToValue = to;
        });
        app.Frames(2);
        // Plants a value that neither row uses, so the check after the call proves that the end
        // value was written anew.
        r.Material.SetFloat(ShaderDissolve.DistanceProperty, 9f);

        var took = d.DissapierFromCurrentState();

        Assert.Equal(0f, took);
        Assert.Equal(to, Distance(r));
        app.Frames(3);
        Assert.Equal(to, Distance(r));
        Assert.True(float.IsFinite(Distance(r)));
    }

    [Fact]
    public void Running_on_when_disabled_answers_zero_and_changes_nothing()
    {
        using var app = new AppHarness(boot: false);
        var (d, r) = Character("Dino", new Material(Color.White), d => d.ToValue = 2f);
        d.Enabled = false;
        // Planted after disabling. If the call wrote anything or started a run, this 0.5 would be
        // replaced.
        r.Material.SetFloat(ShaderDissolve.DistanceProperty, 0.5f);
        Assert.Equal(0f, d.DissapierFromCurrentState());
        Assert.Equal(0.5f, Distance(r));
    }

    [Fact]
    public void Two_objects_of_one_material_keep_their_own_centres_and_values()
    {
        using var app = new AppHarness(boot: false);
        var shared = new Material(Color.White, "Cartoon");
        var (a, ra) = Character("Left", shared, d => d.ToValue = 3f, new Vector3(-2, 0, 0));
        var (b, rb) = Character("Right", shared, d => d.ToValue = 3f, new Vector3(5, 1, 0));
        b.Transform.LocalScale = new Vector3(2f);
        // The scale was changed after the enable, so a frame is needed for the component to carry
        // it into the material.
        app.Frames(1);
        // Called on the left object alone: its distance must become 0 while the right one stays at
        // 3.
        a.SetAppeared();

        Assert.NotSame(ra.Material, rb.Material);
        // The centre must go into each renderer's own material. Written to the shared one, the
        // second object's centre would replace the first one's.
        Assert.False(shared.HasProperty(ShaderDissolve.OffsetProperty));
        Assert.Equal(new Vector4(-2, 0, 0, 0), ra.Material.GetVector(ShaderDissolve.OffsetProperty));
        Assert.Equal(new Vector4(5, 1, 0, 0), rb.Material.GetVector(ShaderDissolve.OffsetProperty));
        Assert.Equal((1f, 2f), (ra.Material.GetFloat(ShaderDissolve.ScaleProperty), rb.Material.GetFloat(ShaderDissolve.ScaleProperty)));
        Assert.Equal((0f, 3f), (Distance(ra), Distance(rb)));
    }

    [Fact]
    public void Disappearing_runs_back_to_the_start_value_and_switches_the_particles_off()
    {
        using var app = new AppHarness(boot: false);
        var sparks = new GameObject("Sparks").AddComponent<Vondrapix.Engine.Rendering.Effects.ParticleSystem>();
        var (d, r) = Character("Dino", new Material(Color.White), d =>
        {
            d.Duration = 0.5f;
            d.DissapierDelay = 0.5f;
            d.FromValue = 0f;
            d.ToValue = 3f;
            d.Particles.Add(sparks);
        });
        app.Seconds(0.6f);
        d.Dissapier();
        // The particles go off with the call itself, without waiting for DissapierDelay or a
        // frame.
        Assert.False(sparks.GameObject.ActiveSelf);
        // Still inside the 0.5 s delay, so the value has not moved. The next step brings the time
        // since the call to 1.1 s, past delay and run together, and the start value must be
        // reached.
        app.Seconds(0.4f);
        Assert.Equal(3f, Distance(r));
        app.Seconds(0.7f);
        Assert.Equal(0f, Distance(r));
    }
}
