/*
 * Checks second-order spherical harmonic lighting, first as plain maths and then through a
 * rendered frame. Directional and ambient light are added to a probe and evaluated for a fixed set
 * of normals. The last test places two probes in LightmapSettings, runs a world on the headless
 * backend and reads back the lighting the null renderer recorded for three balls. That test relies
 * on static render settings, so it resets them before it starts.
 */
using System.Numerics;
using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Lighting;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Rendering3D.Lighting;

public class SphericalHarmonicsTests
{
    /// <summary>
    /// Index 0 is the upward normal and index 6 the one halfway between up and +X; the tests below
    /// rely on these positions.
    /// </summary>
    private static readonly Vector3[] Normals =
    {
        Vector3.UnitY, -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ,
        Vector3.Normalize(new Vector3(1, 1, 0)), Vector3.Normalize(new Vector3(-1, 1, 1)), Vector3.Normalize(new Vector3(1, -1, -1)),
    };

    private static float Brightness(Color c) => c.R + c.G + c.B;

    [Fact]
    public void A_probe_lit_from_above_is_brightest_for_the_upward_normal_and_dark_below()
    {
        var sh = new SphericalHarmonicsL2();
        sh.AddDirectionalLight(Vector3.UnitY, Color.White, 1f);

        var up = sh.Evaluate(Vector3.UnitY);
        // Skip(1) leaves out the upward normal itself, which could not be strictly darker than
        // itself.
        Assert.All(Normals.Skip(1), n => Assert.True(Brightness(sh.Evaluate(n)) < Brightness(up), $"{n}"));
        // The few coefficients only approximate a directional light, so the peak is checked as a
        // range around 1 and the far side as nearly dark.
        Assert.InRange(up.R, 0.9f, 1.15f);
        Assert.InRange(sh.Evaluate(-Vector3.UnitY).R, 0f, 0.1f);
        // brightness falls off with the angle to the light
        Assert.True(Brightness(sh.Evaluate(Normals[6])) > Brightness(sh.Evaluate(Vector3.UnitX)));
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(0.5f, -0.5f, 0.7f)]
    public void A_light_from_any_direction_is_brightest_facing_it(float x, float y, float z)
    {
        var towards = Vector3.Normalize(new Vector3(x, y, z));
        var sh = new SphericalHarmonicsL2();
        sh.AddDirectionalLight(towards, new Color(1, 0.5f, 0.25f), 2f);
        var facing = sh.Evaluate(towards);
        // The axis directions under test are also in Normals, so equality must pass; the small
        // slack absorbs rounding.
        Assert.All(Normals, n => Assert.True(Brightness(sh.Evaluate(n)) <= Brightness(facing) + 1e-4f));
        // Intensity cancels out of the ratio, leaving the light's own green over red: 0.5 / 1 =
        // 0.5.
        Assert.Equal(2f * 0.5f / 2f, facing.G / facing.R * 1f, 2);
    }

    [Fact]
    public void Ambient_light_is_the_same_for_every_normal()
    {
        var sh = SphericalHarmonicsL2.Ambient(new Color(0.2f, 0.4f, 0.6f));
        Assert.All(Normals, n =>
        {
            var c = sh.Evaluate(n);
            Assert.Equal(0.2f, c.R, 4);
            Assert.Equal(0.6f, c.B, 4);
        });
    }

    [Fact]
    public void Probes_blend_by_distance_and_reach_the_renderers_near_them()
    {
        RenderSettings.Reset();
        LightmapSettings.Reset();
        try
        {
            var lit = new SphericalHarmonicsL2();
            lit.AddDirectionalLight(Vector3.UnitY, Color.White, 1f);
            var dark = SphericalHarmonicsL2.Ambient(Color.Black);
            LightmapSettings.LightProbes = new LightProbes(new[] { new Vector3(-10, 0, 5), new Vector3(10, 0, 5) }, new[] { lit, dark });
            // Exactly at a probe's position the blend must return that probe unchanged.
            Assert.True(LightmapSettings.LightProbes.TryInterpolate(new Vector3(-10, 0, 5), out var at));
            Assert.Equal(lit, at);

            using var backend = new HeadlessBackend(640, 360);
            using var world = new World(backend);
            var cam = new GameObject("Cam").AddComponent<Camera>();
            cam.Orthographic = false;
            GameObject Ball(string name, float x, bool probes)
            {
                var go = new GameObject(name);
                go.Transform.LocalPosition = new Vector3(x, 0, 5);
                go.AddComponent<MeshFilter>().Mesh = Primitives.Sphere();
                var r = go.AddComponent<MeshRenderer>();
                r.SharedMaterial = new Material(Color.White, name);
                r.UseLightProbes = probes;
                return go;
            }
            // At x = -1.5 this ball is 8.5 from the lit probe and 11.5 from the dark one; the ball
            // at 1.5 has those distances swapped.
            Ball("NearLit", -1.5f, true);
            Ball("NearDark", 1.5f, true);
            Ball("NoProbes", 0, false);
            world.RunFrame();

            var r3 = (NullRenderer3D)Renderer3DLookup.For(backend);
            // LastScene and LastDetails run in parallel, so an index joins a ball's material name
            // to its lighting. The names must differ, as ToDictionary throws on a duplicate key.
            var up = r3.LastScene.Select((d, i) => (d.material.Name, Brightness(r3.LastDetails[i].lighting.Ambient.Evaluate(Vector3.UnitY)))).ToDictionary(p => p.Name, p => p.Item2);
            Assert.True(up["NearLit"] > up["NearDark"] + 0.1f, $"{up["NearLit"]} vs {up["NearDark"]}");
            // With UseLightProbes off the ball ignores both probes and gets the default ambient
            // light.
            Assert.Equal(Brightness(RenderSettings.DefaultAmbient), up["NoProbes"], 3);
        }
        finally
        {
            // The probes are static state, so they are cleared even when an assertion fails.
            LightmapSettings.Reset();
        }
    }
}
