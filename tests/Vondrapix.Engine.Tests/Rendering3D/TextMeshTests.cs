/*
 * Tests what a camera draws of world-space text and what counts as visible, using a headless
 * backend whose renderer records its draw calls. Scene builds the backend, world and camera in
 * that order, Sign adds a text object, and Texts reads the recorded calls of the last frame that
 * carry text. The drawing tests must therefore run a frame before they look at the results.
 */
using System.Numerics;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Rendering3D;

public class TextMeshTests
{
    /// <summary>An orthographic camera at the origin looking along +z, 10 world units tall, in a 1280x720 window.</summary>
    private static (HeadlessBackend backend, World world, Camera camera) Scene()
    {
        var backend = new HeadlessBackend(1280, 720);
        var world = new World(backend);
        var camera = new GameObject("Cam").AddComponent<Camera>();
        camera.OrthographicSize = 5;
        // The mask has only the bit of layer 3 set, which is why objects here are put on layer 3
        // unless a test wants them left out.
        camera.CullingMask = 1 << 3;
        return (backend, world, camera);
    }

    private static TextMesh Sign(string text, Vector3 at, int layer = 3, float size = 1f)
    {
        var go = new GameObject("Sign") { Layer = layer };
        go.Transform.LocalPosition = at;
        var mesh = go.AddComponent<TextMesh>();
        mesh.Text = text;
        mesh.CharacterSize = size;
        return mesh;
    }

    private static List<HeadlessRenderer.DrawCall> Texts(HeadlessBackend b) =>
        ((HeadlessRenderer)b.Renderer).LastFrame.Where(c => c.Text != null).ToList();

    [Fact]
    public void A_world_text_is_drawn_centred_on_its_object_at_its_projected_size_after_the_clear()
    {
        var (backend, world, _) = Scene();
        // Using declarations are disposed in reverse order, so the world goes before the backend
        // it was built on.
        using var _b = backend;
        using var _w = world;
        Sign("Привіт\nсвіт", new Vector3(0, 0, 5));
        world.RunFrame();

        var lines = Texts(backend);
        Assert.Equal(new[] { "Привіт", "світ" }, lines.Select(l => l.Text));
        // one world unit is 720 / 10 = 72 pixels; two lines stand around the centre
        Assert.Equal(72f, lines[0].Max.Y - lines[0].Min.Y, 1);
        // Screen y grows downward from the top: the first line fills 288 to 360 and the second
        // starts at 360, the middle of the 720 px window.
        Assert.Equal(360f - 72f, lines[0].Min.Y, 1);
        Assert.Equal(360f, lines[1].Min.Y, 1);
        Assert.Equal(640f, (lines[0].Min.X + lines[0].Max.X) / 2, 1);
    }

    [Theory]
    [InlineData(0f, 0f, 5f, 3, true)]
    [InlineData(8.5f, 0f, 5f, 3, true)] // its edge still reaches into the 8.9-unit half width
    [InlineData(12f, 0f, 5f, 3, false)]
    [InlineData(0f, 0f, -5f, 3, false)] // behind the camera
    [InlineData(0f, 0f, 5f, 4, false)] // a layer the camera does not draw
    public void Only_what_a_camera_sees_is_drawn_and_counts_as_visible(float x, float y, float z, int layer, bool seen)
    {
        var (backend, world, _) = Scene();
        using var _b = backend;
        using var _w = world;
        var sign = Sign("А", new Vector3(x, y, z), layer);
        world.RunFrame();
        Assert.Equal(seen, sign.IsVisible);
        // For the rows at x = 8.5 and 12 only IsVisible is checked, not the number of draw calls.
        // The half width is 5 * 1280 / 720, about 8.9 units.
        if (x < 8) Assert.Equal(seen, Texts(backend).Count == 1);

        sign.GameObject.SetActive(false);
        world.RunFrame();
        Assert.False(sign.IsVisible);
        Assert.Empty(Texts(backend));
    }

    [Fact]
    public void A_mesh_renderer_is_visible_while_its_bounds_are_in_view()
    {
        var (backend, world, camera) = Scene();
        using var _b = backend;
        using var _w = world;
        var ball = new GameObject("Ball") { Layer = 3 };
        ball.AddComponent<MeshFilter>().Mesh = Primitives.Sphere();
        var renderer = ball.AddComponent<MeshRenderer>();
        ball.Transform.LocalPosition = new Vector3(0, 0, 5);
        // No frame runs in this test, so the answer has to come from the current transforms and
        // cameras, not from what was last drawn.
        Assert.True(RendererVisibility.IsVisible(renderer));
        // The sphere's radius is 0.5, so at y = 7 its lowest point is 6.5, above the view's upper
        // edge at 5.
        ball.Transform.LocalPosition = new Vector3(0, 7, 5);
        Assert.False(RendererVisibility.IsVisible(renderer));
        ball.Transform.LocalPosition = new Vector3(0, 0, 5);
        camera.Enabled = false;
        Assert.False(RendererVisibility.IsVisible(renderer));
    }
}
