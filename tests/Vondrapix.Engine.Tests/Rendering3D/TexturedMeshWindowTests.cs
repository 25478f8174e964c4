/*
 * Renders textured and probe-lit meshes in a real window and judges them by pixels of a
 * screenshot. Shoot sets up the window and a perspective camera, lets the test's callback fill the
 * scene, captures a frame and returns the decoded picture. Lighting settings are static and
 * outlive a world, so the probe test sets them before shooting and resets them at the end. Colour
 * checks use wide margins instead of exact values.
 */
using System.Numerics;
using SkiaSharp;
using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Lighting;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tests.Window;

namespace Vondrapix.Engine.Tests.Rendering3D;

public class TexturedMeshWindowTests
{
    private static SKBitmap Shoot(string name, Action<World> build, Action<World> check = null)
    {
        var shot = Path.Combine(Path.GetTempPath(), "vondrapix-window-tests", name);
        // An old picture left under this name would otherwise be decoded if the new one were not
        // written.
        if (File.Exists(shot)) File.Delete(shot);
        using (var backend = new RaylibBackend(640, 360, "Vondrapix 3D test"))
        using (var world = new World(backend))
        {
            var cam = new GameObject("Cam").AddComponent<Camera>();
            cam.Orthographic = false;
            cam.FieldOfView = 40;
            cam.BackgroundColor = Color.Black;
            cam.Transform.LocalPosition = new Vector3(0, 0, -4);
            build(world);
            for (var i = 0; i < 2; i++) world.RunFrame();
            // The request is served by the frame that follows, so RunFrame has to come after it
            // and before the file is read.
            world.RequestScreenshot(shot);
            world.RunFrame();
            // Runs while the world and backend are still alive, so a test can read renderer state
            // that is gone once Shoot returns.
            check?.Invoke(world);
        }
        return SKBitmap.Decode(shot);
    }

    [WindowFact]
    public void Texture_scale_and_offset_pick_the_window_of_the_picture_each_cube_shows()
    {
        // two texels: red on the left, blue on the right; each cube shows one half of the picture
        var picture = new Texture2D(2, 1, new byte[] { 255, 0, 0, 255, 0, 0, 255, 255 }) { Smooth = false };
        // Filled by the check callback; x and y hold the scale, z and w the offset.
        Vector4 lastSent = default;
        using var bitmap = Shoot("textured-cubes.png", world =>
        {
            foreach (var (name, x, offset) in new[] { ("Left", -0.8f, 0f), ("Right", 0.8f, 0.5f) })
            {
                var cube = PrimitiveObject.CreateCube(name);
                cube.Transform.LocalPosition = new Vector3(x, 0, 0);
                cube.Transform.LocalScale = new Vector3(1.2f);
                var m = cube.GetComponent<MeshRenderer>().Material;
                m.MainTexture = picture;
                // Half the width is shown from the offset on: 0 covers u from 0 to 0.5, the red
                // texel, and 0.5 covers 0.5 to 1, the blue one.
                m.MainTextureScale = new Vector2(0.5f, 1f);
                m.MainTextureOffset = new Vector2(offset, 0);
                m.Rim = 0;
            }
        }, world => lastSent = ((RaylibRenderer3D)Renderer3DLookup.For(world.Backend)).LastMainTextureScaleOffset);

        // The front faces lie 3.4 units from the camera, where 180 px cover 3.4 * tan 20°, about
        // 1.24 units. A cube centre at 0.8 thus falls some 116 px from the middle, and 110 px is
        // well inside its face.
        SKColor At(int x, int y) => bitmap.GetPixel(x, y);
        // the cubes' front faces, a quarter of the width either side of the middle
        var left = At(640 / 2 - 110, 180);
        var right = At(640 / 2 + 110, 180);
        Assert.True(left.Red > 100 && left.Blue < 40, $"left {left}");
        Assert.True(right.Blue > 100 && right.Red < 40, $"right {right}");
        // The renderer keeps only the last value sent, and either cube may be drawn last, so both
        // are accepted.
        Assert.Contains(lastSent, new[] { new Vector4(0.5f, 1, 0, 0), new Vector4(0.5f, 1, 0.5f, 0) });
    }

    [WindowFact]
    public void A_sphere_under_probes_lit_from_above_is_bright_on_top_and_dark_below()
    {
        RenderSettings.Reset();
        LightmapSettings.Reset();
        try
        {
            var sh = new SphericalHarmonicsL2();
            // The vector points toward the light: +y brightens surfaces that face up.
            sh.AddDirectionalLight(Vector3.UnitY, Color.White, 1f);
            LightmapSettings.LightProbes = new LightProbes(new[] { Vector3.Zero }, new[] { sh });
            using var bitmap = Shoot("probe-sphere.png", world =>
            {
                // a key light of no strength: only the probe lights the ball
                new GameObject("Key").AddComponent<Light>().Intensity = 0f;
                var ball = PrimitiveObject.Create(PrimitiveType.Sphere, "Ball");
                ball.Transform.LocalScale = new Vector3(2f);
                ball.GetComponent<MeshRenderer>().Material.Rim = 0;
            });
            // the ball's radius is about 124 px on the picture
            var top = bitmap.GetPixel(320, 180 - 115);
            var middle = bitmap.GetPixel(320, 180);
            var bottom = bitmap.GetPixel(320, 180 + 90);
            Assert.True(top.Red > 190, $"top {top}");
            Assert.True(top.Red > middle.Red + 100 && middle.Red >= bottom.Red, $"top {top} middle {middle} bottom {bottom}");
            Assert.True(bottom.Red < 40, $"bottom {bottom}");

            // the same ball with probe light switched off on its material takes the flat ambient colour
            using var flat = Shoot("flat-sphere.png", world =>
            {
                new GameObject("Key").AddComponent<Light>().Intensity = 0f;
                var ball = PrimitiveObject.Create(PrimitiveType.Sphere, "Ball");
                ball.Transform.LocalScale = new Vector3(2f);
                var m = ball.GetComponent<MeshRenderer>().Material;
                m.Rim = 0;
                // The probes stay set in LightmapSettings, so only the material's keyword
                // separates this ball from the one before.
                m.DisableKeyword(ShaderKeywords.LightProbeSh);
            });
            var a = flat.GetPixel(320, 180 - 90);
            var b = flat.GetPixel(320, 180 + 90);
            // Equal red above and below shows that the normal no longer matters, and the match
            // with the default ambient shows where the colour comes from.
            Assert.True(Math.Abs(a.Red - b.Red) < 6 && Math.Abs(a.Red - RenderSettings.DefaultAmbient.R8) < 8, $"flat {a} {b}");
        }
        finally
        {
            // In a finally block so that a failed assertion does not leave the probes in place for
            // later tests.
            LightmapSettings.Reset();
        }
    }
}
