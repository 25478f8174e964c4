/*
 * Checks components that change the static lighting settings: ambient colour set-ups that give
 * back what they replaced, a probe rebuild from the scene's lights, and prefabs that register
 * baked lightmaps. Most tests start the app harness, put known values into RenderSettings or
 * LightmapSettings, let frames run so that the components act, and read the settings back. Setup
 * and BakedTemplate build the objects. The point light test needs no world, as it compares
 * spherical harmonics directly.
 */
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Lighting;
using Vondrapix.Engine.Scene;
using Vondrapix.Tests.Harness;
using Vondrapix.VFX.LightProbeRuntime;

namespace Vondrapix.Tests.VFX;

public class LightingComponentTests
{
    private static readonly Color Original = new(0.4f, 0.4f, 0.45f);
    private static readonly Color Blue = new(0, 0, 1);
    private static readonly Color Pink = new(1, 0.5f, 0.8f);

    private static LightningSettingsSetup Setup(string name, Color colour)
    {
        var go = new GameObject(name);
        var setup = go.AddComponent<LightningSettingsSetup>();
        // Set after AddComponent, and visible in RenderSettings once a frame has run, so callers
        // step a frame before they check the colour.
        setup.AmbientColor = colour;
        return setup;
    }

    [Theory]
    [InlineData("first", "second")]
    [InlineData("second", "first")]
    public void Nested_setups_restore_the_original_colour_whichever_ends_first(string endsFirst, string endsLast)
    {
        using var h = new AppHarness().Started();
        // Written after start-up, so this colour, and not the one the app set, is what the first
        // set-up has to remember.
        RenderSettings.AmbientLight = Original;
        // the character viewer, open since start-up, holds its own setting: that is what comes back
        var modeBefore = RenderSettings.AmbientMode;
        var setups = new Dictionary<string, LightningSettingsSetup> { ["first"] = Setup("Room", Blue) };
        h.Frames(1);
        Assert.Equal(Blue, RenderSettings.AmbientLight);
        Assert.Equal(AmbientMode.Flat, RenderSettings.AmbientMode);
        setups["second"] = Setup("Viewer", Pink);
        h.Frames(1);
        Assert.Equal(Pink, RenderSettings.AmbientLight);
        // the second remembers the first one's flat colour as the one to come back to
        Assert.Equal(Blue, setups["second"].AmbientColorSkybox);
        Assert.Equal(Original, setups["first"].AmbientColorSkybox);

        setups[endsFirst].GameObject.SetActive(false);
        // No frame is needed after SetActive. If the second ends first, the colour falls back to
        // Blue; if the first ends first, Pink stays, and the second must now give back Original
        // and not the Blue it had remembered.
        Assert.Equal(setups[endsLast].AmbientColor, RenderSettings.AmbientLight);
        // Destroy takes effect with the next frame, unlike SetActive above, so a frame is run
        // before the check.
        GameObject.Destroy(setups[endsLast].GameObject);
        h.Frames(1);
        Assert.Equal(Original, RenderSettings.AmbientLight);
        Assert.Equal(modeBefore, RenderSettings.AmbientMode);
    }

    [Fact]
    public void The_probe_rebuild_lights_every_probe_from_the_scene_s_lights_one_frame_after_start()
    {
        using var h = new AppHarness().Started();
        // The started app has lights of its own; with them off, the rebuild collects just the sun
        // and the lamp.
        foreach (var other in Light.AllIn(h.World)) other.Enabled = false;
        // An ambient of 5 is far brighter than the lights made here, so a rebuild that added to
        // the old coefficients would fail the range check below.
        var stale = SphericalHarmonicsL2.Ambient(new Color(5, 5, 5));
        LightmapSettings.LightProbes = new LightProbes(new[] { Vector3.Zero, new Vector3(0, 0, 20) }, new[] { stale, stale });
        var sun = new GameObject("Sun").AddComponent<Light>();
        // shining straight down: light arrives from above
        sun.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var lamp = new GameObject("Lamp").AddComponent<Light>();
        lamp.Type = LightType.Point;
        lamp.Range = 10;
        lamp.Color = new Color(1, 0, 0);
        lamp.Transform.LocalPosition = new Vector3(3, 0, 0);
        var rebuild = new GameObject("Probes").AddComponent<LightProbeRuntime>();
        rebuild.m_Ambient = new Color(0.1f, 0.1f, 0.1f);

        h.Frames(1);
        // The first frame leaves the old probes in place; the rebuild shows after the second.
        Assert.Equal(stale, LightmapSettings.LightProbes.BakedProbes[0]);
        h.Frames(1);
        Assert.Equal(new[] { "Sun", "Lamp" }, rebuild.m_Lights.Select(l => l.GameObject.Name));
        var probes = LightmapSettings.LightProbes.BakedProbes;
        var near = probes[0];
        // Green measures the sun alone, because the lamp is pure red and the ambient is equal from
        // all sides.
        Assert.True(near.Evaluate(Vector3.UnitY).G > near.Evaluate(-Vector3.UnitY).G + 0.5f);
        // below: the ambient and the small overshoot of nine coefficients fitting a cosine lobe
        Assert.InRange(near.Evaluate(-Vector3.UnitY).G, 0.09f, 0.18f);
        // the lamp reddens the side facing it, and far less the probe 20 units away
        Assert.True(near.Evaluate(Vector3.UnitX).R > near.Evaluate(-Vector3.UnitX).R + 0.3f);
        var far = probes[1];
        // Red minus green cancels the grey ambient and the white sun and leaves the lamp. With
        // range 10 the falloff is 1 / 3.25 at 3 units and about 1 / 103 at the far probe, well
        // under the tenth allowed.
        Assert.True(far.Evaluate(Vector3.UnitX).R - far.Evaluate(Vector3.UnitX).G < 0.1f * (near.Evaluate(Vector3.UnitX).R - near.Evaluate(Vector3.UnitX).G));
    }

    [Fact]
    public void A_scene_without_probes_keeps_its_empty_probe_data()
    {
        using var h = new AppHarness().Started();
        // The app's own lights are counted first, as the rebuild collects them too.
        var before = Light.AllIn(h.World).Length;
        new GameObject("Sun").AddComponent<Light>();
        var rebuild = new GameObject("Probes").AddComponent<LightProbeRuntime>();
        h.Frames(3);
        Assert.Equal(before + 1, rebuild.m_Lights.Length);
        Assert.Equal(0, LightmapSettings.LightProbes.Count);
    }

    /// <summary>
    /// Worked rows: distance 4 and range 10 give 25 * 16 / 100 = 4, so 1 / 5; at the full range the
    /// term is 25, so 1 / 26 and not zero. In the first row distance and range are both 0, a
    /// division of 0 by 0 that must still come out as full strength.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(4f, 10f, 1f / 5f)]
    [InlineData(10f, 10f, 1f / 26f)]
    public void A_point_light_weakens_as_one_over_one_plus_25_d2_over_range2(float distance, float range, float expected)
    {
        var sh = new SphericalHarmonicsL2();
        LightProbeRuntime.SHAddPointLight(Vector3.Zero, new Vector3(0, distance, 0), range, Color.White, 1f, ref sh);
        var reference = new SphericalHarmonicsL2();
        // A light at the probe itself has no direction, so the reference takes the zero vector
        // there.
        reference.AddDirectionalLight(distance == 0 ? Vector3.Zero : Vector3.UnitY, Color.White, expected);
        Assert.Equal(reference.Evaluate(Vector3.UnitY).R, sh.Evaluate(Vector3.UnitY).R, 4);
    }

    /// <summary>
    /// Builds an inactive room with one lightmapped box and one baked light. The caller activates
    /// it, which is the moment its lightmaps join the scene's list. A null dir stands for a map
    /// without directional data.
    /// </summary>
    private static (PrefabLightmapData data, MeshRenderer renderer, Light light, Texture2D map) BakedTemplate(Texture2D map = null, Texture2D dir = null)
    {
        map ??= new Texture2D(4, 4) { Name = "Lightmap-0" };
        var go = new GameObject("Room");
        // Switched off before the components are added, so that they are not enabled until the
        // arrays below are filled.
        go.SetActive(false);
        var body = new GameObject("Body");
        body.Transform.SetParent(go.Transform);
        body.AddComponent<MeshFilter>().Mesh = Primitives.Box();
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Color.White);
        var light = body.AddComponent<Light>();
        var data = go.AddComponent<PrefabLightmapData>();
        go.AddComponent<PrefabLightmap>();
        data.m_Lightmaps = new[] { map };
        data.m_LightmapsDir = new[] { dir };
        // The index 0 counts within m_Lightmaps, not within the scene's list; on registration the
        // renderer receives the scene's index.
        data.m_RendererInfo = new[] { new PrefabLightmapData.RendererInfo { renderer = renderer, lightmapIndex = 0, lightmapOffsetScale = new Vector4(0.5f, 0.5f, 0.25f, 0) } };
        data.m_LightInfo = new[] { new PrefabLightmapData.LightInfo { light = light, lightmapBaketype = (int)LightmapBakeType.Baked, mixedLightingMode = 0 } };
        return (data, renderer, light, map);
    }

    [Fact]
    public void Enabling_disabling_enabling_and_a_scene_load_leave_one_copy_of_the_lightmaps()
    {
        using var h = new AppHarness().Started();
        // Takes index 0 in the scene's list, so the prefab's map has to be appended behind it.
        var before = new LightmapData { LightmapColor = new Texture2D(2, 2) { Name = "Scene" } };
        LightmapSettings.Lightmaps = new[] { before };
        var (data, renderer, light, map) = BakedTemplate();
        data.GameObject.SetActive(true);
        // Keeps the room through LoadScene, which is one more occasion on which its map could be
        // added twice.
        GameObject.DontDestroyOnLoad(data.GameObject);
        data.GameObject.SetActive(false);
        data.GameObject.SetActive(true);
        h.World.LoadScene();
        h.Frames(2);

        var maps = LightmapSettings.Lightmaps;
        Assert.Equal(2, maps.Length);
        Assert.Same(before, maps[0]);
        Assert.Same(map, maps[1].LightmapColor);
        // The prefab's own index 0 has become 1, since the scene's map comes first.
        Assert.Equal(1, renderer.LightmapIndex);
        Assert.Equal(new Vector4(0.5f, 0.5f, 0.25f, 0), renderer.LightmapScaleOffset);
        Assert.Equal(LightmapsMode.NonDirectional, LightmapSettings.LightmapsMode);
        Assert.True(light.BakingOutput.IsBaked);
        Assert.Equal(LightmapBakeType.Baked, light.BakingOutput.LightmapBakeType);
    }

    [Fact]
    public void A_lightmap_already_in_the_scene_is_reused_and_directional_maps_set_the_mode()
    {
        using var h = new AppHarness().Started();
        var shared = new Texture2D(4, 4) { Name = "Shared" };
        // The shared map sits at index 1, so reuse shows as a count still at 2 and a renderer
        // index of 1; an appended copy would give 3 and 2.
        LightmapSettings.Lightmaps = new[] { new LightmapData { LightmapColor = new Texture2D(2, 2) }, new LightmapData { LightmapColor = shared } };
        var (data, renderer, _, _) = BakedTemplate(shared, new Texture2D(4, 4) { Name = "Dir" });
        data.GameObject.SetActive(true);

        Assert.Equal(2, LightmapSettings.LightmapCount);
        Assert.Equal(1, renderer.LightmapIndex);
        Assert.Equal(LightmapsMode.CombinedDirectional, LightmapSettings.LightmapsMode);
    }

    [Fact]
    public void A_lightmapped_renderer_draws_with_its_lightmap_and_no_direct_light_from_a_baked_light()
    {
        using var h = new AppHarness().Started();
        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.Orthographic = false;
        cam.ClearFlags = CameraClearFlags.Nothing;
        var (data, renderer, light, map) = BakedTemplate();
        renderer.Transform.LocalPosition = new Vector3(0, 0, 5);
        data.GameObject.SetActive(true);
        h.Frames(1);

        var r3 = (Engine.Backends.Headless.NullRenderer3D)Engine.Backends.Renderer3DLookup.For(h.Backend);
        // LastScene and LastDetails run in parallel, so the position of the box in one finds its
        // lighting in the other. IndexOf gives -1 if the box was not drawn.
        var at = r3.LastScene.Select(d => d.mesh).ToList().IndexOf(Primitives.Box());
        Assert.True(at >= 0);
        var lighting = r3.LastDetails[at].lighting;
        Assert.Same(map, lighting.Lightmap);
        Assert.Equal(new Vector4(0.5f, 0.5f, 0.25f, 0), lighting.LightmapScaleOffset);
        // The light is baked, so its light is already in the map and adding it live would count it
        // twice.
        Assert.False(lighting.DirectLight);
        _ = light;
    }

    [Fact]
    public void The_character_viewer_holds_the_ambient_light_while_it_lives_and_gives_it_back()
    {
        // Set before the app boots, so that the viewer, which is created at start-up, finds this
        // colour and remembers it.
        using var h = new AppHarness(beforeBoot: () => RenderSettings.AmbientLight = Original).Started();
        var viewer = GameObject.Find("DinoUI");
        Assert.NotNull(viewer);
        Assert.Equal(AmbientMode.Flat, RenderSettings.AmbientMode);
        Assert.Equal(RenderSettings.DefaultAmbient, RenderSettings.AmbientLight);
        GameObject.Destroy(viewer);
        h.Frames(1);
        Assert.Equal(AmbientMode.Skybox, RenderSettings.AmbientMode);
        Assert.Equal(Original, RenderSettings.AmbientLight);
    }
}
