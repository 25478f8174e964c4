using System.Numerics;
using SkiaSharp;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tests.Window;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Rendering3D;

public class Renderer3DWindowTests
{
    private static readonly Color Sky = Color.Hex("#BDE8FF");
    private static readonly Color Orange = Color.Hex("#FF8A3D");

    [WindowFact]
    public void A_lit_outlined_sphere_reaches_a_raw_image_through_a_transparent_render_texture()
    {
        var shot = Path.Combine(Path.GetTempPath(), "vondrapix-window-tests", "sphere-3d.png");
        if (File.Exists(shot)) File.Delete(shot);
        Vector2 centre;
        using (var backend = new RaylibBackend(640, 360, "Vondrapix 3D test"))
        using (var world = new World(backend))
        {
            var screen = new GameObject("Screen").AddComponent<Camera>();
            screen.BackgroundColor = Sky;
            screen.CullingMask = 0;
            var target = new RenderTexture(360, 360) { Name = "Sphere" };
            var cam = new GameObject("Cam").AddComponent<Camera>();
            cam.Orthographic = false;
            cam.FieldOfView = 30;
            cam.BackgroundColor = Color.Clear;
            cam.TargetTexture = target;
            cam.Depth = -1;
            cam.Transform.LocalPosition = new Vector3(0, 0, -4);
            var ball = new GameObject("Ball");
            ball.AddComponent<MeshFilter>().Mesh = Primitives.Sphere();
            ball.AddComponent<MeshRenderer>().Material = new Material(Orange) { Outline = 0.04f };
            ball.Transform.LocalScale = new Vector3(1.6f);
            UiNode image;
            using (world.BeginConstruction())
            {
                image = UiNode.Panel("View").Anchor(0.5f, 0.5f).Size(1080, 1080).With<RawImage>(r => r.RenderTexture = target);
                UiNode.Canvas("Test", 0).Child(image).Build();
            }
            for (var i = 0; i < 3; i++) world.RunFrame();
            world.RequestScreenshot(shot);
            world.RunFrame();
            Assert.True(world.Ui.TryGetScreenPoint(image.GameObject, out centre));
            Assert.True(target.DrawCount > 0);
        }
        using var bitmap = SKBitmap.Decode(shot);
        SKColor At(float x, float y) => bitmap.GetPixel((int)x, bitmap.Height - 1 - (int)y);
        bool Near(SKColor c, Color e, int tol) => Math.Abs(c.Red - e.R8) < tol && Math.Abs(c.Green - e.G8) < tol && Math.Abs(c.Blue - e.B8) < tol;

        // the image spans 360 px; the ball (1.6 units at 4 units, 30 degrees) about 56 % of it
        var middle = At(centre.X, centre.Y);
        Assert.True(middle.Red > 200 && middle.Green is > 90 and < 200 && middle.Blue < 120, $"ball face {middle}");
        // transparent around the ball: the sky shows through the image's corners
        Assert.True(Near(At(centre.X - 170, centre.Y + 170), Sky, 10), $"corner {At(centre.X - 170, centre.Y + 170)}");
        // the ink ring just outside the silhouette
        var radius = 0.8f / (4 * MathF.Tan(15 * MathF.PI / 180)) * 180;
        var darkest = Enumerable.Range(0, 16).Select(d => At(centre.X + radius - 4 + d, centre.Y)).Min(c => c.Red + c.Green + c.Blue);
        Assert.True(darkest < 200, $"no ink outline near {radius} px (darkest {darkest})");
        // the light comes from the upper left: that side is brighter than the lower right
        var lit = At(centre.X - radius * 0.5f, centre.Y + radius * 0.4f);
        var shade = At(centre.X + radius * 0.5f, centre.Y - radius * 0.4f);
        Assert.True(lit.Red + lit.Green + lit.Blue > shade.Red + shade.Green + shade.Blue + 40, $"lit {lit} shade {shade}");
    }
}
