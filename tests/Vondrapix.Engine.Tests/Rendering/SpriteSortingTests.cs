/*
 * Checks the order and the place in which sprites and world texts reach the renderer, by building
 * small scenes, running frames and reading the headless draw calls back. Each test makes its own
 * SpriteScene, so renderers never carry over from one case to another. The sorting layers are the
 * exception: they are defined statically, once for the whole class. Nothing is visible in the draw
 * calls until a frame has run, so every check comes after a call to Frame.
 */
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Rendering;

public class SpriteSortingTests
{
    /// <summary>
    /// Layers are registered by name in static state, so they are defined once here rather than per
    /// scene. The numbers put "Back" behind and "Front" before the default layer.
    /// </summary>
    static SpriteSortingTests()
    {
        SortingLayer.Define("Back", -10);
        SortingLayer.Define("Front", 10);
    }

    /// <summary>Renderers made in the order given: "name layer order z", a name starting with "t" is a world text.</summary>
    [Theory]
    [InlineData("a Default 2 0; b Default 1 0", "b a")]
    [InlineData("a Front -5 0; b Default 100 0; c Back 100 0", "c b a")]
    [InlineData("near Default 0 0; far Default 0 5", "far near")] // same layer and order: the farther behind
    [InlineData("a Default 0 0; b Default 0 0; c Default 0 0", "a b c")] // full ties: the older behind
    [InlineData("a Nowhere 1 0; b Default 0 0", "b a")] // an undefined layer sorts as the default one
    [InlineData("tLabel Front 0 0; a Front 1 0; b Default 9 0", "b tLabel a")] // texts sort with the sprites
    [InlineData("tFar Default 0 3; a Default 0 1", "tFar a")]
    public void Sprites_and_texts_draw_in_layer_order_then_distance_then_age(string spec, string expected)
    {
        using var scene = new SpriteScene();
        foreach (var part in spec.Split(';', StringSplitOptions.TrimEntries))
        {
            // The four fields are read by position, so a spec needs exactly one space between
            // them; the "; " between renderers is trimmed by the split.
            var f = part.Split(' ');
            var (name, layer, order, z) = (f[0], f[1], int.Parse(f[2]), float.Parse(f[3]));
            // Only the first letter picks the kind, so a sprite in a spec must not have a name
            // starting with "t".
            if (name.StartsWith('t'))
            {
                var go = new GameObject(name);
                go.Transform.LocalPosition = new Vector3(0, 0, z);
                var text = go.AddComponent<TextMesh>();
                text.Text = name;
                text.SortingLayerName = layer;
                text.SortingOrder = order;
            }
            else scene.Add(name, new Vector3(0, 0, z), layer, order);
        }
        scene.Frame();

        // A sprite's quad is known by its texture, which the scene names after the object. A text
        // call falls back to its own string, which is why the text was set to the name above.
        var drawn = scene.Renderer.LastFrame.Where(c => c.Kind is "Quad" or "Text").Select(c => c.Texture?.Name ?? c.Text);
        Assert.Equal(expected, string.Join(' ', drawn));
    }

    [Fact]
    public void A_change_of_order_or_layer_takes_effect_in_the_next_frame()
    {
        using var scene = new SpriteScene();
        var a = scene.Add("a", Vector3.Zero);
        scene.Add("b", Vector3.Zero);
        scene.Frame();
        Assert.Equal("a b", string.Join(' ', scene.Quads().Select(q => q.Texture.Name)));

        a.SortingOrder = 1;
        scene.Frame();
        Assert.Equal("b a", string.Join(' ', scene.Quads().Select(q => q.Texture.Name)));

        // The layer outranks the order: "a" still has order 1 against 0 for "b", yet goes behind
        // it because "Back" lies below the default layer.
        a.SortingLayerName = "Back";
        scene.Frame();
        Assert.Equal("a b", string.Join(' ', scene.Quads().Select(q => q.Texture.Name)));
    }

    [Theory]
    [InlineData(0f, 0f, 0, true)]
    [InlineData(9.3f, 0f, 0, true)] // its edge reaches into the 8.9-unit half width
    [InlineData(9.5f, 0f, 0, false)]
    [InlineData(0f, 5.6f, 0, false)]
    [InlineData(0f, 0f, 4, false)] // a layer the camera does not draw
    public void Only_sprites_in_the_view_and_on_the_cameras_layers_are_drawn(float x, float y, int layer, bool drawn)
    {
        using var scene = new SpriteScene();
        // Bit 0 only, so layer 0 is drawn and layer 4 is not. For the positions, the view is 5 *
        // 1280 / 720 = 8.89 units to each side: at x = 9.3 the sprite's left edge is at 8.8 and
        // shows, at 9.5 it is at 9.0 and does not. Upwards, 5.6 - 0.5 = 5.1 is past the limit of
        // 5.
        scene.Camera.CullingMask = 1;
        var s = scene.Add("s", new Vector3(x, y, 0));
        s.GameObject.Layer = layer;
        scene.Frame();
        Assert.Equal(drawn ? 1 : 0, scene.Quads().Count);
        Assert.Equal(drawn, s.IsVisible);
    }

    [Fact]
    public void Position_rotation_scale_and_parenting_place_the_quad()
    {
        using var scene = new SpriteScene(1280, 720);
        var parent = new GameObject("Parent");
        parent.Transform.LocalPosition = new Vector3(2, 1, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var s = scene.Add("s", new Vector3(1, 0, 0), parent: parent.Transform);
        // Scale applies before rotation, so the 2 x 1 square becomes 1 wide and 2 tall, and the
        // parent then doubles both. The parent also scales the local offset: 2 + 2 * 1 = 4 across.
        s.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        s.Transform.LocalScale = new Vector3(2, 1, 1);
        scene.Frame();

        // the unit square, 2 x 1 locally, turned a quarter and doubled: 2 wide and 4 tall, centred at (4, 1)
        var q = Assert.Single(scene.Quads());
        const float unit = 72f; // 720 pixels over 10 units
        Assert.Equal(640 + 4 * unit, (q.Min.X + q.Max.X) / 2, 2);
        // Screen y grows downwards here, so one unit up is 72 pixels less: 360 - 72 = 288.
        Assert.Equal(360 - 1 * unit, (q.Min.Y + q.Max.Y) / 2, 2);
        Assert.Equal(2 * unit, q.Max.X - q.Min.X, 2);
        Assert.Equal(4 * unit, q.Max.Y - q.Min.Y, 2);
        var b = s.Bounds;
        Assert.Equal(new Vector3(4, 1, 0), b.Center);
        Assert.Equal(2f, b.Size.X, 4);
        Assert.Equal(4f, b.Size.Y, 4);
    }

    [Fact]
    public void A_camera_with_a_target_texture_draws_its_sprites_into_it_in_its_pixels()
    {
        using var scene = new SpriteScene(1280, 720);
        var target = new RenderTexture(200, 100);
        scene.Camera.TargetTexture = target;
        scene.Add("s", new Vector3(1, 0, 0));
        // The camera's texture has to be shown by a UI image, or the camera would not draw into it
        // at all.
        using (scene.World.BeginConstruction())
            UiNode.Canvas("Show", 0).Child(UiNode.Panel("View").Size(200, 100).With<RawImage>(r => r.RenderTexture = target)).Build();
        scene.Frame();
        scene.Frame();

        var calls = scene.Renderer.LastFrame.Select(c => c.Kind).ToList();
        // Picked by texture name, because Single would fail if the frame held any other quad.
        var quad = scene.Quads().Single(q => q.Texture?.Name == "s");
        Assert.True(calls.IndexOf("BeginTarget") < scene.Renderer.LastFrame.ToList().IndexOf(quad) && calls.IndexOf("EndTarget") > calls.IndexOf("BeginTarget"));
        // 10 units over 100 pixels: the unit square is 10 pixels, one unit right of the middle
        Assert.Equal(110f, (quad.Min.X + quad.Max.X) / 2, 2);
        // The middle of the 100 pixel high target, not of the 720 pixel window: the camera scales
        // by its target's size.
        Assert.Equal(50f, (quad.Min.Y + quad.Max.Y) / 2, 2);
        Assert.Equal(10f, quad.Max.X - quad.Min.X, 2);
    }
}
