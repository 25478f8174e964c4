/*
 * Draws 200 tinted sprites over a nine-slice panel in a real window, saves a screenshot and
 * compares its pixels with the expected colours. The scene is built and run inside the backend's
 * using block, where each sprite's screen position, tint and flip are also noted down. The picture
 * is examined only after the window has closed, from those notes and the saved file. At 360 pixels
 * for 10 units, one unit is 36 pixels, and the sample offsets rest on that scale.
 */
using System.Numerics;
using SkiaSharp;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tests.Window;

namespace Vondrapix.Engine.Tests.Rendering;

public class SpriteWindowTests
{
    private static readonly Color Sky = Color.Hex("#BDE8FF");
    private static readonly Color Ink = Color.Hex("#2B2440");
    private static readonly Color[] Palette = { Color.Hex("#FF8A3D"), Color.Hex("#3DB5FF"), Color.Hex("#5CCB5F"), Color.Hex("#FF4F6D"), Color.Hex("#FFC83D") };

    [WindowFact]
    public void Two_hundred_sprites_show_in_their_colours_with_flips_over_a_sliced_panel()
    {
        var shot = Path.Combine(Path.GetTempPath(), "vondrapix-window-tests", "sprites-200.png");
        // A picture left by an earlier run would otherwise be decoded and could pass in place of a
        // new one.
        if (File.Exists(shot)) File.Delete(shot);

        // left half white, right half ink; the tint multiplies both
        var tex = new Texture2D(32, 32) { Name = "Half", Smooth = false };
        // The two different halves make a flip visible: white times the tint gives the plain tint,
        // ink times the tint a dark shade, and FlipX swaps their sides.
        for (var y = 0; y < 32; y++)
        for (var x = 0; x < 32; x++)
            tex.SetPixel(x, y, x < 16 ? Color.White : Ink);
        tex.Apply();
        var sprite = Sprite.Create(tex, 32 / 0.6f); // 0.6 units across
        var panelTex = new Texture2D(30, 30) { Name = "Panel" };
        // The ink frame is 10 pixels thick, the same as the sprite's border below, so slicing
        // keeps the frame thin and stretches only the paper middle.
        for (var y = 0; y < 30; y++)
        for (var x = 0; x < 30; x++)
            panelTex.SetPixel(x, y, x < 10 || x >= 20 || y < 10 || y >= 20 ? Ink : Color.Hex("#FFF9F0"));
        panelTex.Apply();
        var panelSprite = Sprite.Create(panelTex, new Rect(0, 0, 30, 30), new Vector2(0.5f, 0.5f), 100f, new Vector4(10, 10, 10, 10));
        SortingLayer.Define("Back", -10);

        var centres = new List<(Vector2 screen, Color color, bool flipped)>();
        using (var backend = new RaylibBackend(640, 360, "Vondrapix sprite test"))
        using (var world = new World(backend))
        {
            var cam = new GameObject("Cam").AddComponent<Camera>();
            cam.BackgroundColor = Sky;
            cam.OrthographicSize = 5;
            cam.Transform.LocalPosition = new Vector3(0, 0, -10);

            var panel = new GameObject("Panel").AddComponent<SpriteRenderer>();
            panel.Sprite = panelSprite;
            panel.DrawMode = SpriteDrawMode.Sliced;
            // Slightly smaller than the view of 17.8 x 10 units, which leaves a strip of sky about
            // 7 pixels wide at the sides and 14 at the top and bottom for the corner check.
            panel.Size = new Vector2(17.4f, 9.2f);
            panel.SortingLayerName = "Back";

            for (var row = 0; row < 10; row++)
            for (var col = 0; col < 20; col++)
            {
                var go = new GameObject($"S{row}_{col}");
                // Subtracting 9.5 and 4.5 centres the grid of 20 x 10 on the origin. A step of
                // 0.85 leaves 0.25 units of panel between sprites 0.6 wide.
                go.Transform.LocalPosition = new Vector3((col - 9.5f) * 0.85f, (row - 4.5f) * 0.85f, 0);
                var s = go.AddComponent<SpriteRenderer>();
                s.Sprite = sprite;
                s.Color = Palette[(row + col) % Palette.Length];
                s.FlipX = row % 2 == 1;
            }
            // The label covers the middle of the grid, so the pixel check leaves out sprites near
            // the centre.
            var label = new GameObject("Label").AddComponent<TextMesh>();
            label.Text = "Привіт";
            label.CharacterSize = 1.2f;
            label.Color = Ink;
            label.SortingOrder = 5;
            label.Transform.LocalPosition = new Vector3(0, 0, 0);

            for (var i = 0; i < 3; i++) world.RunFrame();
            // The request comes before one more frame, which has to run while the window is still
            // open.
            world.RequestScreenshot(shot);
            world.RunFrame();
            // The filter drops the panel, which is a sprite renderer too. Positions are taken now
            // because the world and camera are gone once the block ends.
            foreach (var s in SpriteRenderer.ActiveIn(world).Where(s => s.Sprite == sprite))
            {
                var p = cam.WorldToScreenPoint(s.Transform.Position);
                centres.Add((new Vector2(p.X, p.Y), s.Color, s.FlipX));
            }
        }
        tex.Dispose();
        panelTex.Dispose();

        Assert.Equal(200, centres.Count);
        using var bitmap = SKBitmap.Decode(shot);
        // Screen points count y from the bottom and bitmap rows from the top, so the row is turned
        // over: y = 0 reads row Height - 1.
        SKColor At(Vector2 yUp, float dx) => bitmap.GetPixel((int)(yUp.X + dx), bitmap.Height - 1 - (int)yUp.Y);
        // A channel may be off by up to 23 steps of 255, so small differences in blending or
        // rounding do not fail the test.
        bool Near(SKColor c, Color e) => Math.Abs(c.Red - e.R8) < 24 && Math.Abs(c.Green - e.G8) < 24 && Math.Abs(c.Blue - e.B8) < 24;

        // a sprite is 0.6 units = 21.6 px across: 5 px either side of its centre lies in each half
        var wrong = centres.Where(c => Math.Abs(c.screen.Y - 180) > 25 || Math.Abs(c.screen.X - 320) > 60) // away from the label
            .Where(c => !Near(At(c.screen, c.flipped ? 5 : -5), c.color) || !Near(At(c.screen, c.flipped ? -5 : 5), Ink * c.color))
            .Select(c => $"{c.screen}: {At(c.screen, -5)} {At(c.screen, 5)}").ToList();
        Assert.True(wrong.Count == 0, $"{wrong.Count} sprites not as drawn, e.g. {wrong.FirstOrDefault()}");
        // between sprites the sliced panel's paper middle shows, and outside it the sky
        var gap = centres[0].screen + new Vector2(0.425f * 36, 0);
        // Half a grid step, 0.425 * 36 = 15.3 pixels, lies beyond the sprite's half width of 10.8.
        // Even right of the last column that is x = 8.5 units, still short of the panel's frame,
        // which starts at 8.6.
        Assert.True(Near(At(gap, 0), Color.Hex("#FFF9F0")), $"gap {At(gap, 0)}");
        Assert.True(Near(bitmap.GetPixel(2, 2), Sky), $"corner {bitmap.GetPixel(2, 2)}");
    }
}
