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

    /// <summary>
    /// A lit, outlined ball seen by a camera into a transparent 360 px texture that a raw image shows over
    /// the sky; a small opaque badge is drawn after the picture, over its upper-left part.
    /// </summary>
    private static (string shot, Vector2 centre, int drawnIntoTexture) Shoot(string name, bool inPlace)
    {
        var shot = Path.Combine(Path.GetTempPath(), "vondrapix-window-tests", name);
        if (File.Exists(shot)) File.Delete(shot);
        using var backend = new RaylibBackend(640, 360, "Vondrapix 3D test");
        using var world = new World(backend);
        var screen = new GameObject("Screen").AddComponent<Camera>();
        screen.BackgroundColor = Sky;
        screen.CullingMask = 0;
        var target = new RenderTexture(360, 360) { Name = "Sphere", InPlace = inPlace };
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
            var badge = UiNode.Panel("Badge").Anchor(0.5f, 0.5f).Pos(-360, 360).Size(120, 120).Image(Badge);
            UiNode.Canvas("Test", 0).Child(image).Child(badge).Build();
        }
        for (var i = 0; i < 3; i++) world.RunFrame();
        world.RequestScreenshot(shot);
        world.RunFrame();
        Assert.True(world.Ui.TryGetScreenPoint(image.GameObject, out var centre));
        return (shot, centre, target.DrawCount);
    }

    private static readonly Color Badge = Color.Hex("#2B2440");

    [WindowFact]
    public void A_lit_outlined_sphere_reaches_a_raw_image_through_a_transparent_render_texture()
    {
        var (shot, centre, drawn) = Shoot("sphere-3d.png", inPlace: false);
        Assert.True(drawn > 0);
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

    [WindowFact]
    public void Drawn_in_place_the_sphere_looks_as_through_its_texture_with_the_ui_around_it_kept()
    {
        var (viaTexture, centre, _) = Shoot("sphere-3d-texture.png", inPlace: false);
        var (inPlace, placed, drawn) = Shoot("sphere-3d-in-place.png", inPlace: true);
        Assert.Equal(0, drawn); // the camera never drew into the texture
        Assert.Equal(centre, placed);
        using var a = SKBitmap.Decode(viaTexture);
        using var b = SKBitmap.Decode(inPlace);
        long total = 0, count = 0;
        for (var y = (int)centre.Y - 175; y <= centre.Y + 175; y += 2)
        for (var x = (int)centre.X - 175; x <= centre.X + 175; x += 2)
        {
            var p = a.GetPixel(x, a.Height - 1 - y);
            var q = b.GetPixel(x, b.Height - 1 - y);
            var d = Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
            total += d;
            count++;
        }
        // the same picture but for the texture's resampling along edges
        Assert.True(total / (double)count < 3, $"mean difference {total / (double)count:0.00}");
        // the badge drawn after the picture stays over it, the sky behind shows through its corners
        var badge = b.GetPixel((int)centre.X - 120, b.Height - 1 - (int)(centre.Y + 120));
        Assert.True(Math.Abs(badge.Red - Badge.R8) < 6 && Math.Abs(badge.Blue - Badge.B8) < 6, $"badge {badge}");
        var corner = b.GetPixel((int)centre.X + 170, b.Height - 1 - (int)(centre.Y - 170));
        Assert.True(Math.Abs(corner.Red - Sky.R8) < 10 && Math.Abs(corner.Blue - Sky.B8) < 10, $"corner {corner}");
    }
}
