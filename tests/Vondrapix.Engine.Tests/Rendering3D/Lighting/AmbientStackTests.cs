/*
 * Exercises the ambient part of RenderSettings: a stack of ambient settings keyed by owner object,
 * and the probe built from the current mode and colours. RenderSettings is static, so state would
 * leak from one test to the next; the constructor resets it and sets a known grey before a test,
 * and Dispose resets it afterwards. The stack tests push under two owners and check which colour
 * shows after each pop.
 */
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Lighting;

namespace Vondrapix.Engine.Tests.Rendering3D.Lighting;

public class AmbientStackTests : IDisposable
{
    private static readonly Color Original = new(0.3f, 0.3f, 0.3f);
    private static readonly Color First = new(0, 0, 1);
    private static readonly Color Second = new(1, 0, 0);

    public AmbientStackTests()
    {
        RenderSettings.Reset();
        RenderSettings.AmbientLight = Original;
    }

    public void Dispose() => RenderSettings.Reset();

    [Theory]
    [InlineData("a,b", "b")]
    [InlineData("b,a", "a")]
    public void Nested_set_ups_ending_in_either_order_restore_the_original_colour_and_mode(string endOrder, string _)
    {
        var a = new object();
        var b = new object();
        RenderSettings.PushAmbient(a, AmbientMode.Flat, First);
        RenderSettings.PushAmbient(b, AmbientMode.Flat, Second);
        Assert.Equal(Second, RenderSettings.AmbientLight);

        // For "a,b" owner a ends first although b was pushed last, so the pop must remove a from
        // beneath b and leave Second showing. For "b,a" the top goes first and First shows again.
        var owners = endOrder.Split(',').Select(n => n == "a" ? a : b).ToArray();
        Assert.True(RenderSettings.PopAmbient(owners[0]));
        // the one still running keeps its colour
        Assert.Equal(owners[1] == a ? First : Second, RenderSettings.AmbientLight);
        Assert.True(RenderSettings.PopAmbient(owners[1]));
        Assert.Equal(Original, RenderSettings.AmbientLight);
        // The constructor changes only the colour after Reset, so the mode to come back to is
        // Skybox, not the pushed Flat.
        Assert.Equal(AmbientMode.Skybox, RenderSettings.AmbientMode);
        // Both owners are already gone, so a further pop finds nothing and reports false.
        Assert.False(RenderSettings.PopAmbient(a));
    }

    [Fact]
    public void Pushing_again_under_the_same_owner_replaces_its_setting_in_place()
    {
        var a = new object();
        var b = new object();
        RenderSettings.PushAmbient(a, AmbientMode.Flat, First);
        RenderSettings.PushAmbient(b, AmbientMode.Flat, Second);
        RenderSettings.PushAmbient(a, AmbientMode.Flat, Color.Green);
        // The second push by a keeps its place below b, so b's colour still shows; green appears
        // only once b is popped.
        Assert.Equal(Second, RenderSettings.AmbientLight);
        RenderSettings.PopAmbient(b);
        Assert.Equal(Color.Green, RenderSettings.AmbientLight);
    }

    [Fact]
    public void Flat_and_trilight_ambient_reach_the_probe_light()
    {
        RenderSettings.AmbientMode = AmbientMode.Flat;
        var flat = RenderSettings.AmbientProbe();
        // Flat mode gives the same light whichever way a surface faces, so a side and a downward
        // normal both read 0.3.
        Assert.Equal(Original.R, flat.Evaluate(System.Numerics.Vector3.UnitX).R, 3);
        Assert.Equal(Original.R, flat.Evaluate(-System.Numerics.Vector3.UnitY).R, 3);

        RenderSettings.AmbientMode = AmbientMode.Trilight;
        RenderSettings.AmbientSkyColor = new Color(1, 1, 1);
        RenderSettings.AmbientEquatorColor = new Color(0.5f, 0.5f, 0.5f);
        RenderSettings.AmbientGroundColor = new Color(0, 0, 0);
        var tri = RenderSettings.AmbientProbe();
        // Trilight takes the sky colour straight up, the equator colour sideways and the ground
        // colour straight down.
        Assert.Equal(1f, tri.Evaluate(System.Numerics.Vector3.UnitY).R, 2);
        Assert.Equal(0.5f, tri.Evaluate(System.Numerics.Vector3.UnitX).R, 2);
        Assert.Equal(0f, tri.Evaluate(-System.Numerics.Vector3.UnitY).R, 2);
    }
}
