/*
 * Renders a dissolving cube, a particle burst, a trail and a second camera's render texture in a
 * real window, then checks the pixels that come back. The scene runs for twelve frames while the
 * comet moves, and a thirteenth frame is both saved as a PNG and read back by FrameGrabber. The
 * pictures are taken while the backend is alive, and the checks run after it is disposed. Colours
 * are judged by counting pixels within loose ranges, so the exact shapes may shift without failing
 * the test.
 */
using System.Collections;
using System.Numerics;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Effects;
using Vondrapix.Engine.Rendering.Pixels;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tests.Window;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Rendering.Effects;

public class EffectsWindowTests
{
    private static readonly Color Sky = Color.Hex("#BDE8FF");

    /// <summary>Reads the frame at the end of every frame into one reused texture.</summary>
    private sealed class FrameGrabber : Behaviour
    {
        /// <summary>
        /// Null until the first read. Handing the last texture back to ReadFrame is what gives it
        /// the chance to reuse it.
        /// </summary>
        public Texture2D Frame;
        public int Reads;

        protected override void Start() => StartCoroutine(Grab());

        private IEnumerator Grab()
        {
            while (true)
            {
                yield return WaitForEndOfFrame.Instance;
                var before = Frame;
                Frame = ScreenCapture.ReadFrame(Frame);
                // Counts the first read and each later one that returned the same texture. A read
                // that came back with a new texture is left out, so the count falls behind the
                // frames once reuse stops.
                if (before == null || ReferenceEquals(before, Frame)) Reads++;
            }
        }
    }

    [WindowFact]
    public void A_dissolving_cube_particles_and_a_trail_reach_the_frame_read_back()
    {
        var shot = Path.Combine(Path.GetTempPath(), "vondrapix-window-tests", "effects.png");
        // A picture left by an earlier run would satisfy the File.Exists check below, so it is
        // removed first.
        if (File.Exists(shot)) File.Delete(shot);
        // These are declared outside the using blocks because they are filled while the window is
        // open and checked after it has closed.
        Texture2D frame;
        int reads;
        Texture2D targetPixels;
        using (var backend = new RaylibBackend(640, 360, "Vondrapix effects test"))
        using (var world = new World(backend))
        {
            var cam = new GameObject("Cam").AddComponent<Camera>();
            cam.Orthographic = false;
            cam.FieldOfView = 40;
            cam.BackgroundColor = Sky;
            cam.Transform.LocalPosition = new Vector3(0, 0, -6);

            var cube = new GameObject("Cube");
            cube.AddComponent<MeshFilter>().Mesh = Primitives.Box();
            var material = new Material(Color.Hex("#3DB5FF")) { Shader = DissolveShader.Shader, Outline = 0.03f };
            material.SetFloat(DissolveShader.Distance, 0.75f);
            material.SetVector(DissolveShader.Offset, new Vector4(0, 0.5f, 0, 0));
            material.SetFloat(DissolveShader.Scale, 1f);
            cube.AddComponent<MeshRenderer>().Material = material;
            cube.Transform.LocalScale = new Vector3(1.6f);
            cube.Transform.LocalEulerAngles = new Vector3(20, 30, 0);

            var sparks = new GameObject("Sparks");
            sparks.Transform.Position = new Vector3(2.2f, -0.5f, 0);
            var ps = sparks.AddComponent<ParticleSystem>();
            ps.Seed = 3;
            // With no steady rate, the sparks come only from the burst of 40 at time 0.
            ps.RateOverTime = 0;
            ps.StartColor = Color.Hex("#FF4F6D");
            ps.StartSizeMin = ps.StartSizeMax = 0.35f;
            ps.StartSpeedMin = 1.5f;
            ps.StartSpeedMax = 2.5f;
            ps.StartLifetimeMin = ps.StartLifetimeMax = 5f;
            ps.Bursts.Add(new ParticleBurst(0, 40));

            var comet = new GameObject("Comet");
            var trail = comet.AddComponent<TrailRenderer>();
            trail.StartWidth = 0.3f;
            trail.Time = 5f;
            trail.ColorGradient = Gradient.Between(Color.Hex("#FFC83D"), Color.Hex("#FFC83D").WithAlpha(0.2f));

            var grabber = new GameObject("Grabber").AddComponent<FrameGrabber>();
            var target = new RenderTexture(64, 64) { Name = "Side" };
            var side = new GameObject("SideCam").AddComponent<Camera>();
            side.TargetTexture = target;
            side.BackgroundColor = Color.Hex("#5CCB5F");
            // An empty mask keeps the scene's objects out of this camera's picture, so the target
            // should hold the plain background colour that is checked at pixel (10, 10).
            side.CullingMask = 0;
            side.Depth = -1;
            using (world.BeginConstruction())
            {
                // a texture is drawn while something shows it: a small image in a corner
                var image = UiNode.Panel("Side").Anchor(0, 1).Pivot(0, 1).Size(60, 60).With<RawImage>(r => r.RenderTexture = target);
                UiNode.Canvas("Test", 0).Child(image).Build();
            }

            for (var i = 0; i < 12; i++)
            {
                // The comet climbs from (-2.6, -1.2) to (-2.05, 0.45) over the twelve frames,
                // leaving a trail to the left of the cube.
                comet.Transform.Position = new Vector3(-2.6f + i * 0.05f, -1.2f + i * 0.15f, 0);
                world.RunFrame();
            }
            // The request goes in before the frame is run, so the screenshot and the grabber's
            // last read show the same frame and can be compared pixel by pixel.
            world.RequestScreenshot(shot);
            world.RunFrame();
            frame = grabber.Frame;
            reads = grabber.Reads;
            targetPixels = ScreenCapture.ReadRenderTexture(target);
        }

        Assert.True(File.Exists(shot));
        Assert.Equal((640, 360), (frame.Width, frame.Height));
        // Thirteen frames are run in all, so one may go uncounted.
        Assert.True(reads >= 12, $"the frame buffer was not reused ({reads} reads into it)");
        Assert.Equal(Color.Hex("#5CCB5F").ToHex(), targetPixels.GetPixel(10, 10).ToHex());

        var shotPixels = PngCodec.Load(shot);
        // the read-back is the same picture as the screenshot, bottom row first
        Assert.Equal(shotPixels.GetPixel(320, 5), frame.GetPixel(320, 5));
        Assert.Equal(shotPixels.GetPixel(600, 340), frame.GetPixel(600, 340));

        int Count(Func<Color, bool> test)
        {
            var n = 0;
            // Every second pixel is tested in both directions, which is 320 x 180 samples; a count
            // of 30 stands for roughly 120 pixels of the frame.
            for (var y = 0; y < frame.Height; y += 2)
            for (var x = 0; x < frame.Width; x += 2)
                if (test(frame.GetPixel(x, y))) n++;
            return n;
        }
        bool Close(Color c, string hex, float tol) { var e = Color.Hex(hex); return MathF.Abs(c.R - e.R) < tol && MathF.Abs(c.G - e.G) < tol && MathF.Abs(c.B - e.B) < tol; }

        // The spark colour #FF4F6D is about (1, 0.31, 0.43) and the trail's #FFC83D about (1,
        // 0.78, 0.24), so the green limit of 0.6 separates this check from the next one.
        Assert.True(Count(c => c.R > 0.9f && c.G < 0.6f && c.B < 0.6f) > 30, "no red particles");
        Assert.True(Count(c => c.R > 0.9f && c.G > 0.6f && c.B < 0.45f) > 30, "no gold trail or glowing edge");
        // The cube's #3DB5FF has blue about 0.76 above red. In the sky colour the gap is only
        // about 0.26, below the 0.3 limit, and Close also drops shades near the sky.
        Assert.True(Count(c => c.B > c.R + 0.3f && !Close(c, "#BDE8FF", 0.08f)) > 100, "no blue cube");
    }
}
