/*
 * Draws 200 world sprites, a particle burst, a trail and a half-dissolved lit character into one
 * frame of a real window, then checks by colour that they show in their own parts of the picture.
 * The test records a world-space box for each effect, steps the world until the dissolve is past
 * its middle and asks for a screenshot. The boxes become screen rectangles while the camera still
 * exists; the PNG is read back and sampled after the window has closed. Render, lightmap and
 * global dissolve settings are static, so they are reset before the scene is built.
 */
using System.Numerics;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Effects;
using Vondrapix.Engine.Rendering.Lighting;
using Vondrapix.Engine.Rendering.Pixels;
using Vondrapix.Engine.Scene;
using Vondrapix.Resources.Prefabs.Dino;
using Vondrapix.Tests.Window;
using Vondrapix.VFX;

namespace Vondrapix.Tests.VFX;

public class EffectsTogetherWindowTests
{
    private static readonly Color Sky = Color.Hex("#BDE8FF");
    private static readonly Color Leaf = Color.Hex("#5CCB5F");
    private static readonly Color Spark = Color.Hex("#8B63E6");
    private static readonly Color Comet = Color.Hex("#3DB5FF");

    [WindowFact]
    public void World_sprites_particles_a_trail_and_a_dissolving_lit_character_share_one_frame()
    {
        var file = Path.Combine(Path.GetTempPath(), "vondrapix-window-tests", "effects-together.png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // A picture left by an earlier run would otherwise be sampled if this run saved none.
        if (File.Exists(file)) File.Delete(file);
        // Holds world-space corners while the scene is built; the same entries are overwritten
        // with screen-space corners before the world goes, and In reads those.
        var regions = new Dictionary<string, (Vector3 Min, Vector3 Max)>();
        ShaderDissolve dissolve;
        float half, shown;
        RenderSettings.Reset();
        LightmapSettings.Reset();
        // no global dissolve amount from an earlier scene
        Shader.SetGlobalFloat(DissolveShader.GlobalDissolve, 0f);
        try
        {
            using var backend = new RaylibBackend(960, 540, "Vondrapix effects together");
            using var world = new World(backend);
            var cam = new GameObject("Cam").AddComponent<Camera>();
            cam.Orthographic = false;
            cam.FieldOfView = 40;
            cam.BackgroundColor = Sky;
            cam.Transform.LocalPosition = new Vector3(0, 1.5f, -10);
            new GameObject("Key").AddComponent<Light>().Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.8f, 0);
            // probes lit from above: the character's ambient light comes from them
            var sh = new SphericalHarmonicsL2();
            sh.AddAmbientLight(new Color(0.25f, 0.25f, 0.3f));
            sh.AddDirectionalLight(Vector3.UnitY, new Color(0.6f, 0.65f, 0.7f), 1f);
            // Both probes hold the same coefficients, so a blend between them gives the same
            // ambient light.
            LightmapSettings.LightProbes = new LightProbes(new[] { new Vector3(-2, 1, 0), new Vector3(2, 1, 0) }, new[] { sh, sh });

            // 200 world sprites in a block on the left
            var leaf = new Texture2D(16, 16) { Name = "Leaf" };
            for (var y = 0; y < 16; y++)
                for (var x = 0; x < 16; x++)
                    leaf.SetPixel(x, y, Color.White);
            leaf.Apply();
            var sprite = Sprite.Create(leaf, 16 / 0.22f);
            for (var i = 0; i < 200; i++)
            {
                var go = new GameObject($"Leaf{i}");
                // Integer division gives the row and the remainder the column: i = 57 is column 7,
                // row 5, at x = -6 + 1.75 = -4.25 and y = 0.2 + 1.1 = 1.3.
                go.Transform.LocalPosition = new Vector3(-6f + i % 10 * 0.25f, 0.2f + i / 10 * 0.22f, 0);
                var r = go.AddComponent<SpriteRenderer>();
                r.Sprite = sprite;
                r.Color = Leaf;
                r.SortingOrder = i % 3;
            }
            // With 0.22 wide sprites spaced 0.25 by 0.22, the leaves fill roughly 78 percent of
            // this box, which leaves slack above the 0.6 asserted below.
            regions["sprites"] = (new Vector3(-6.2f, 0.1f, 0), new Vector3(-3.5f, 4.7f, 0));

            var sparks = new GameObject("Sparks");
            sparks.Transform.Position = new Vector3(4.6f, 2.4f, 0);
            var ps = sparks.AddComponent<ParticleSystem>();
            ps.Seed = 5;
            // No steady emission: the burst of 40 is the one source, and the 60 second lifetime
            // keeps it alive until the screenshot.
            ps.RateOverTime = 0;
            ps.StartColor = Spark;
            ps.StartSizeMin = ps.StartSizeMax = 0.3f;
            ps.StartSpeedMin = 0.2f;
            ps.StartSpeedMax = 0.5f;
            ps.SpreadAngle = 180;
            ps.StartLifetimeMin = ps.StartLifetimeMax = 60f;
            ps.Bursts.Add(new ParticleBurst(0, 40));
            regions["particles"] = (new Vector3(3.2f, 1f, 0), new Vector3(6f, 3.8f, 0));

            // the character, built now, appears once the rest is in place; the clock stops halfway
            var character = King.Build();
            // Kept inactive while the trail is laid, so that the dissolve does not run during
            // those 41 frames.
            character.SetActive(false);
            character.Transform.LocalScale = new Vector3(1.2f);
            dissolve = character.AddComponent<ShaderDissolve>();
            // The argument true includes inactive objects; the character is inactive here, so its
            // renderers would be missed without it.
            dissolve.ShaderMaterials.AddRange(character.GetComponentsInChildren<MeshRenderer>(true));
            dissolve.FromValue = 0f;
            dissolve.ToValue = 3.2f;
            // long enough that the first frames' uploads cannot jump past the middle
            dissolve.Duration = 3f;

            var comet = new GameObject("Comet");
            var trail = comet.AddComponent<TrailRenderer>();
            trail.StartWidth = trail.EndWidth = 0.3f;
            trail.Time = 60f;
            trail.ColorGradient = Gradient.Between(Comet, Comet);
            // The box is 0.6 high around a trail 0.3 wide, so the trail fills about half of it and
            // a share above 0.25 is enough.
            regions["trail"] = (new Vector3(-4f, -1.8f, 0), new Vector3(4f, -1.2f, 0));
            // One frame per step, so that the trail sees 41 positions from x = -4 to x = 4 and not
            // a single jump.
            for (var i = 0; i <= 40; i++)
            {
                comet.Transform.Position = new Vector3(-4f + i * 0.2f, -1.5f, 0);
                world.RunFrame();
            }

            character.SetActive(true);
            half = (dissolve.FromValue + dissolve.ToValue) / 2;
            // OnEnable shows the whole character until the transition's first frame
            world.RunFrame();
            // The cap of 120 frames ends the loop if the value never gets to half (1.6 here); the
            // range check on shown then fails.
            for (var i = 0; i < 120 && dissolve.CurrentValue() < half; i++) world.RunFrame();
            // Stopped before the screenshot frame, so that the picture and the value read after it
            // belong to the same stage of the dissolve.
            dissolve.Enabled = false;
            regions["character"] = (new Vector3(-1.8f, -0.2f, 0), new Vector3(1.8f, 3.6f, 0));

            world.RequestScreenshot(file);
            world.RunFrame();
            shown = dissolve.CurrentValue();
            // The keys are copied first because the loop assigns back into the dictionary.
            foreach (var key in regions.Keys.ToList())
            {
                var (min, max) = regions[key];
                var a = cam.WorldToScreenPoint(min);
                var b = cam.WorldToScreenPoint(max);
                // Projection can swap which corner has the smaller x or y, so the corners are
                // sorted again; the loops in In count upwards from Min.
                regions[key] = (Vector3.Min(a, b), Vector3.Max(a, b));
            }
        }
        finally
        {
            LightmapSettings.Reset();
            RenderSettings.Reset();
        }

        Assert.InRange(shown, half, dissolve.ToValue - 0.2f);
        var shot = PngCodec.Load(file);
        Assert.NotNull(shot);
        // Samples every second pixel both ways, about a quarter of the region, so the counts
        // asserted below are samples and not pixels.
        List<Color> In(string region)
        {
            var (min, max) = regions[region];
            var found = new List<Color>();
            for (var y = (int)min.Y; y <= (int)max.Y; y += 2)
                for (var x = (int)min.X; x <= (int)max.X; x += 2)
                    found.Add(shot.GetPixel(x, y));
            return found;
        }
        static bool Near(Color c, Color e, float tol) => MathF.Abs(c.R - e.R) + MathF.Abs(c.G - e.G) + MathF.Abs(c.B - e.B) < tol;
        // An empty list gives 0 / 0f, which is NaN; NaN > limit is false, so an empty region fails
        // its assertion.
        static float Share(List<Color> pixels, Func<Color, bool> test) => pixels.Count(test) / (float)pixels.Count;

        // the sprites cover most of their block, the sparks and the trail show in theirs, in their own colours
        Assert.True(Share(In("sprites"), c => Near(c, Leaf, 0.1f)) > 0.6f, $"sprites ({file})");
        Assert.True(In("particles").Count(c => Near(c, Spark, 0.15f)) > 40, $"particles ({file})");
        Assert.True(Share(In("trail"), c => Near(c, Comet, 0.12f)) > 0.25f, $"trail ({file})");
        foreach (var other in new[] { "sprites", "trail", "character" })
            Assert.True(In(other).Count(c => Near(c, Spark, 0.15f)) < 5, $"purple sparks in the {other} region ({file})");

        // the character: its orange skin in light and shade, and the cut's glowing edge
        var body = In("character");
        var skin = body.Where(c => c.R > 0.6f && c.G is > 0.25f and < 0.7f && c.B < 0.4f && c.R > c.G + 0.25f).ToList();
        Assert.True(skin.Count > 100, $"only {skin.Count} skin samples ({file})");
        var brightness = skin.Select(c => c.R + c.G + c.B).OrderBy(v => v).ToList();
        // Compares the brightness a tenth in from each end, so a few stray samples do not decide
        // it: 200 samples use indices 20 and 180. The count above 100 checked before keeps both
        // indices valid.
        Assert.True(brightness[^(brightness.Count / 10)] - brightness[brightness.Count / 10] > 0.12f, $"the skin is flat, not lit ({file})");
        // The sky (red 0.74, blue 1) fails both the red and the blue limit, and skin stays below
        // 0.7 green, so neither counts as glow.
        var glow = body.Count(c => c.R > 0.97f && c.G > 0.92f && c.B is > 0.3f and < 0.75f);
        Assert.True(glow > 20, $"only {glow} glowing samples on the dissolving character ({file})");
    }
}
