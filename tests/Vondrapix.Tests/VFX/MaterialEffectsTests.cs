/*
 * Checks components that animate materials and lines: a texture scroll, random texture offsets,
 * two ways to set a dissolve, and a circle drawn by a line renderer. Each test makes a harness
 * world without booting the app, sets a component's fields, runs frames and reads the outcome
 * mainly from the material, renderer or line that the component writes to.
 */
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Effects;
using Vondrapix.Engine.Scene;
using Vondrapix.Tests.Harness;
using Vondrapix.VFX;

namespace Vondrapix.Tests.VFX;

public class MaterialEffectsTests
{
    [Fact]
    public void A_repeating_scroll_runs_up_to_its_speed_and_wraps_once_past_one()
    {
        using var app = new AppHarness(boot: false);
        var material = new Material(Color.White);
        var scroll = new GameObject("Water").AddComponent<ScrollTextureByName>();
        scroll.TextureMaterial = material;
        scroll.isRepeat = true;
        scroll.scrollSpeed = new Vector2(0.5f, 2f);

        app.Frames(15);
        // The offset is the running scroll times the speed on each axis: a scroll of 0.5 gives
        // 0.25 in x and 1 in y.
        Assert.Equal(scroll.CurrentScroll.X * 0.5f, material.GetTextureOffset("_MainTex").X, 4);
        Assert.Equal(scroll.CurrentScroll.Y * 2f, material.GetTextureOffset("_MainTex").Y, 4);
        // Counts the frames after the first 15, so 10 to 20 means 25 to 35 in all. The limit of 60
        // ends the loop if the scroll never passes 1, and the range check then fails.
        var frames = 0;
        while (scroll.CurrentScroll.X <= 1f && frames++ < 60) app.Frames(1);
        Assert.InRange(frames, 10, 20); // about a second in all
        // The frame that finds the scroll past 1 sets it to zero without writing the material, so
        // the offset stays just above 1 * 0.5.
        app.Frames(1); // past 1: reset, offset left as it was
        Assert.Equal(Vector2.Zero, scroll.CurrentScroll);
        Assert.True(material.GetTextureOffset("_MainTex").X > 0.5f);
    }

    [Fact]
    public void Random_offsets_jump_in_0_to_1_and_the_start_offset_comes_back_on_disable()
    {
        using var app = new AppHarness(boot: false);
        var material = new Material(Color.White);
        material.SetTextureOffset("_Clouds", new Vector2(0.25f, 0.75f));
        var go = new GameObject("Sky");
        // Inactive while the fields are set: the start offset to restore later can be read on
        // enable only if the material and texture name are known by then.
        go.SetActive(false);
        var jump = go.AddComponent<ChangeRandomOffsetByTime>();
        jump.Material = material;
        jump.TextureName = "_Clouds";
        jump.TimeToChange = 0.2f;
        jump.RandomX = true;
        go.SetActive(true);

        // Gathers the different x offsets; more than 3 out of 10 proves repeated jumps and leaves
        // room for intervals that happen to hold no change.
        var seen = new HashSet<float>();
        for (var i = 0; i < 10; i++)
        {
            app.Seconds(0.2f);
            var o = material.GetTextureOffset("_Clouds");
            Assert.InRange(o.X, 0f, 1f);
            Assert.Equal(0.75f, o.Y); // y kept
            seen.Add(o.X);
        }
        Assert.True(seen.Count > 3);
        jump.Enabled = false;
        Assert.Equal(new Vector2(0.25f, 0.75f), material.GetTextureOffset("_Clouds"));
    }

    [Fact]
    public void The_material_dissolve_reaches_each_renderer_copy_and_the_global_value_is_set()
    {
        using var app = new AppHarness(boot: false);
        var shared = new Material(Color.White);
        var go = new GameObject("Chest");
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = shared;
        var dm = go.AddComponent<DissolveMaterial>();
        dm.ShaderMaterials.Add(renderer);
        dm.Dissolve = 0.4f;
        go.AddComponent<DissolveController>().GlobalDissolveValue = 0.7f;
        try
        {
            app.Frames(1);

            // The renderer now has its own copy, and the dissolve values go there, so other
            // objects that use the shared material are not affected.
            Assert.NotSame(shared, renderer.Material);
            Assert.False(shared.HasProperty(DissolveMaterial.DissolveProperty));
            Assert.Equal(0.4f, renderer.Material.GetFloat(DissolveMaterial.DissolveProperty));
            // The test sets neither the colour nor its alpha, so these two checks pin the
            // component's defaults.
            Assert.Equal(new Color(1, 0, 0, 1), renderer.Material.GetColor(DissolveMaterial.DissolveColorProperty));
            Assert.Equal(1f, renderer.Material.GetFloat(DissolveMaterial.DissolveColorAlphaProperty));
            Assert.Equal(0.7f, Shader.GetGlobalFloat(DissolveController.GlobalProperty));
        }
        finally
        {
            // a global left at 0.7 eats away every dissolving surface drawn later in this process
            Shader.SetGlobalFloat(DissolveController.GlobalProperty, 0f);
        }
    }

    [Fact]
    public void The_circle_is_361_local_points_in_the_x_z_plane_from_the_z_axis()
    {
        using var app = new AppHarness(boot: false);
        var go = new GameObject("Ring");
        var line = go.AddComponent<LineRenderer>();
        var circle = go.AddComponent<DrawCircle>();
        circle.CircleRadius = 2f;
        circle.CircleWidth = 0.25f;
        app.Frames(1);

        // One point per degree from 0 to 360; the last repeats the first and closes the ring.
        Assert.Equal(361, line.PositionCount);
        Assert.False(line.UseWorldSpace);
        Assert.Equal((0.25f, 0.25f), (line.StartWidth, line.EndWidth));
        // Angle 0 lies on the z axis and point 90 on the x axis, so x follows the sine and z the
        // cosine, both times the radius of 2.
        Assert.Equal(new Vector3(0, 0, 2), line.GetPosition(0));
        Assert.Equal(2f, line.GetPosition(90).X, 4);
        Assert.Equal(line.GetPosition(0).Z, line.GetPosition(360).Z, 4);
    }
}
