/*
 * Checks the 3D pass of cameras that render into a texture: which meshes are drawn, in which
 * order, with which matrices, and when nothing may be drawn. Part and TextureCamera build the
 * scene, and ShowOnScreen puts the texture into the UI, without which the camera would stay idle.
 * After running frames, the tests read the scene recorded by the null 3D renderer and the 2D calls
 * kept by the headless one. The matrix test runs no frame and calls CameraMatrices directly.
 */
using System.Numerics;
using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Rendering3D;

public class CameraPassTests
{
    private static GameObject Part(string name, Vector3 at, int layer, Color color, Mesh mesh = null)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.LocalPosition = at;
        // Without a mesh given, the part is a sphere; a test passes an empty mesh to see it left
        // out.
        go.AddComponent<MeshFilter>().Mesh = mesh ?? Primitives.Sphere();
        // The material carries the part's name, because the recorded draws are told apart by
        // material.
        go.AddComponent<MeshRenderer>().Material = new Material(color, name);
        return go;
    }

    private static Camera TextureCamera(RenderTexture target, int mask)
    {
        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.Orthographic = false;
        cam.TargetTexture = target;
        // One bit per layer: 1 << 8 draws layer 8 alone, and -1 has all bits set and draws every
        // layer.
        cam.CullingMask = mask;
        cam.BackgroundColor = Color.Clear;
        return cam;
    }

    // a texture camera draws only while a UI image shows its texture
    private static void ShowOnScreen(World world, RenderTexture target)
    {
        using (world.BeginConstruction())
            UiNode.Canvas("Screen", 0).Child(UiNode.Panel("Picture").Size(300, 300).With<RawImage>(r => r.RenderTexture = target)).Build();
    }

    [Fact]
    public void A_texture_camera_draws_its_layers_opaque_nearest_first_then_see_through_farthest_first_between_the_target_calls()
    {
        using var backend = new HeadlessBackend(640, 360);
        using var world = new World(backend);
        var target = new RenderTexture(256, 256);
        TextureCamera(target, 1 << 8);
        ShowOnScreen(world, target);
        Part("Near", new Vector3(0, 0, 3), 8, Color.Red);
        Part("Far", new Vector3(0, 0, 6), 8, Color.Green);
        Part("OtherLayer", new Vector3(0, 0, 4), 0, Color.Blue);
        Part("Hidden", new Vector3(0, 0, 5), 8, Color.White).SetActive(false);
        Part("Empty", new Vector3(0, 0, 5), 8, Color.White, new Mesh("Empty"));
        // The alpha of 0.5 is what puts this part among the see-through ones, drawn after the
        // opaque.
        Part("NearGlass", new Vector3(0, 0, 2), 8, new Color(1, 1, 1, 0.5f));
        Part("FarGlass", new Vector3(0, 0, 7), 8, new Color(1, 1, 1, 0.5f));
        world.RunFrame();
        world.RunFrame();

        var r3 = (NullRenderer3D)Renderer3DLookup.For(backend);
        // The camera is at the origin, so z is the distance: opaque 3 then 6, see-through 7 then
        // 2. The other layer, the inactive part and the empty mesh are missing.
        Assert.Equal(new[] { "Near", "Far", "FarGlass", "NearGlass" }, r3.LastScene.Select(d => d.material.Name).ToArray());
        var kinds = ((HeadlessRenderer)backend.Renderer).LastFrame.Select(c => c.Kind).ToList();
        // The meshes go to the 3D renderer, so no 2D call lies between the two. If both calls were
        // absent, this would compare 0 with -1 and fail.
        Assert.Equal(kinds.IndexOf("BeginTarget") + 1, kinds.IndexOf("EndTarget"));
    }

    [Fact]
    public void Projection_puts_forward_in_the_middle_and_right_on_the_right()
    {
        using var backend = new HeadlessBackend(640, 360);
        using var world = new World(backend);
        var cam = TextureCamera(new RenderTexture(200, 100), -1);
        cam.Transform.LocalPosition = new Vector3(0, 1, -5);
        // System.Numerics multiplies row vectors from the left, so the view comes first. The
        // aspect of 2 matches the 200 x 100 target.
        var vp = CameraMatrices.View(cam) * CameraMatrices.Projection(cam, 2f);
        // The function reads the variable vp at each call, so it uses the new matrices once vp is
        // assigned again below.
        Vector3 Ndc(Vector3 p)
        {
            var c = Vector4.Transform(new Vector4(p, 1), vp);
            return new Vector3(c.X, c.Y, c.Z) / c.W;
        }
        var centre = Ndc(new Vector3(0, 1, 0));
        Assert.InRange(centre.X, -1e-4f, 1e-4f);
        Assert.InRange(centre.Y, -1e-4f, 1e-4f);
        Assert.True(Ndc(new Vector3(1, 1, 0)).X > 0.1f);
        Assert.True(Ndc(new Vector3(0, 2, 0)).Y > 0.1f);
        // Depth runs from -1 at the near plane to 1 at the far plane, not from 0 to 1.
        Assert.InRange(Ndc(new Vector3(0, 1, -5 + cam.NearClipPlane)).Z, -1.001f, -0.999f);
        Assert.InRange(Ndc(new Vector3(0, 1, -5 + cam.FarClipPlane)).Z, 0.999f, 1.001f);
        // a turned camera sees what lies along its own forward
        cam.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        // The matrices do not follow the camera, so they are built again after the turn. A quarter
        // turn about y points forward along +x, and (3, 1, -5) is three units that way.
        vp = CameraMatrices.View(cam) * CameraMatrices.Projection(cam, 2f);
        Assert.InRange(Ndc(new Vector3(3, 1, -5)).X, -1e-3f, 1e-3f);
    }

    [Fact]
    public void A_disposed_target_or_a_destroyed_renderer_draws_nothing_and_throws_nothing()
    {
        using var backend = new HeadlessBackend(640, 360);
        using var world = new World(backend);
        var target = new RenderTexture(64, 64);
        TextureCamera(target, -1);
        ShowOnScreen(world, target);
        var part = Part("Body", new Vector3(0, 0, 4), 0, Color.Red);
        part.GetComponent<MeshRenderer>().Material = null;
        world.RunFrame();
        var r3 = (NullRenderer3D)Renderer3DLookup.For(backend);
        Assert.Single(r3.LastScene);
        // A renderer without a material is still drawn, with some material filled in.
        Assert.NotNull(r3.LastScene[0].material);

        EngineObject.Destroy(part);
        world.RunFrame();
        // MeshesDrawn is a running total, so it is read after a frame without the part and must
        // stand still from then on.
        var drawn = r3.MeshesDrawn;
        world.RunFrame();
        Assert.Equal(drawn, r3.MeshesDrawn);

        // A new visible part gives the camera something to draw, so the unchanged total below is
        // due to the disposed target.
        Part("Again", new Vector3(0, 0, 4), 0, Color.Red);
        target.Dispose();
        world.RunFrame();
        world.RunFrame();
        Assert.Equal(drawn, r3.MeshesDrawn);
    }
}
