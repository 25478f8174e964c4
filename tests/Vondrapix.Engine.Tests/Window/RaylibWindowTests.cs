/*
 * Draws canvases in a real window and checks the saved screenshot, first for an image and Cyrillic
 * text, then for texture orientation, rotation and a partly filled image. Each test builds its
 * scene in a construction scope, runs frames, requests the screenshot and runs one more frame that
 * writes it. Screen points are taken while the world is alive and used on the decoded bitmap after
 * the window has closed. The window is a third of the 1920x1080 canvas, so three units make one
 * pixel.
 */
using System.Numerics;
using SkiaSharp;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Window;

public class RaylibWindowTests
{
    /// <summary>
    /// Serves as the mark of "nothing drawn here". Its channels are all below 200, so it can't
    /// count as ink or as one of the colours tested for.
    /// </summary>
    private static readonly Color Sky = Color.Hex("#2050A0");

    [WindowFact]
    public void Canvas_image_and_Cyrillic_text_reach_the_screenshot()
    {
        var shot = Path.Combine(Path.GetTempPath(), "vondrapix-window-tests", "ui-window.png");
        // Without this, a picture from an earlier run would pass even if no new one were written.
        if (File.Exists(shot)) File.Delete(shot);

        Vector2 imageCentre, textCentre;
        using (var backend = new RaylibBackend(640, 360, "Vondrapix window test"))
        using (var world = new World(backend))
        {
            var cam = new GameObject("Camera").AddComponent<Camera>();
            cam.BackgroundColor = Sky;
            UiNode text;
            UiNode image;
            using (world.BeginConstruction())
            {
                // 80 units from the left edge and 400 wide, this covers about x = 27..160 in
                // window pixels, clear of the text.
                image = UiNode.Panel("Swatch").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(80, 0).Size(400, 400).Image(Color.Hex("#F2B01E"));
                // Centred at x = 400 and 400 pixels wide, so it spans about x = 200..600 in the
                // window.
                text = UiNode.Panel("Greeting").Anchor(0.5f, 0.5f).Pos(240, 0).Size(1200, 300)
                    .Text("Привіт, ґанок! Їжак і єнот", 72, Color.White, bold: true);
                var small = UiNode.Panel("Small").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(240, 60).Size(1200, 200)
                    .Text("Дрібний текст: «ґудзик», № 5 — 10 ₴…", 36, Color.White);
                UiNode.Canvas("Test", 0).Child(image).Child(text).Child(small).Build();
            }
            for (var i = 0; i < 3; i++) world.RunFrame();
            world.RequestScreenshot(shot);
            world.RunFrame();
            Assert.True(world.Ui.TryGetScreenPoint(image.GameObject, out imageCentre));
            Assert.True(world.Ui.TryGetScreenPoint(text.GameObject, out textCentre));
        }

        Assert.True(File.Exists(shot), "no screenshot written");
        using var bitmap = SKBitmap.Decode(shot);
        // The picture must match the window pixel for pixel, or the screen points below would
        // address the wrong places.
        Assert.Equal(640, bitmap.Width);
        Assert.Equal(360, bitmap.Height);

        // Allows a difference of up to 7 per channel.
        bool IsSky(SKColor c) => Math.Abs(c.Red - Sky.R8) < 8 && Math.Abs(c.Green - Sky.G8) < 8 && Math.Abs(c.Blue - Sky.B8) < 8;
        // Window points are y up and bitmap rows y down, so y = 0 maps to the last row.
        SKColor At(Vector2 yUp) => bitmap.GetPixel((int)yUp.X, bitmap.Height - 1 - (int)yUp.Y);

        // The point lies near the top-right corner, beyond the right edge of the swatch and of
        // both texts at x = 600.
        Assert.True(IsSky(bitmap.GetPixel(630, 5)), "the camera's clear colour is missing");
        Assert.False(IsSky(At(imageCentre)), "the image is missing");

        // glyph strokes: bright pixels within the text's band, spread over its width
        var columnsWithInk = 0;
        // The 72-unit text is about 24 pixels high here, so 20 rows either side of the centre hold
        // a line of it.
        var cy = bitmap.Height - 1 - (int)textCentre.Y;
        for (var x = 0; x < bitmap.Width; x++)
        {
            for (var y = cy - 20; y <= cy + 20; y++)
            {
                var c = bitmap.GetPixel(x, y);
                // The swatch can't be taken for ink, as its blue is only 0x1E.
                if (c.Red > 200 && c.Green > 200 && c.Blue > 200)
                {
                    columnsWithInk++;
                    // A column counts once however much ink it has, so the total measures how far
                    // the text spreads and one bright blob can't pass.
                    break;
                }
            }
        }
        Assert.True(columnsWithInk > 100, $"text ink found in {columnsWithInk} columns");
    }

    [WindowFact]
    public void Textures_keep_their_orientation_and_filled_images_draw_in_a_window()
    {
        var shot = Path.Combine(Path.GetTempPath(), "vondrapix-window-tests", "ui-textures.png");
        if (File.Exists(shot)) File.Delete(shot);

        // lower half red, upper half green, in the texture's own y-up rows
        var tex = new Texture2D(8, 8) { Smooth = false };
        // Two different halves make a vertical flip visible, which a single colour would hide.
        for (var y = 0; y < 8; y++)
        for (var x = 0; x < 8; x++)
            tex.SetPixel(x, y, y < 4 ? Color.Red : Color.Green);
        tex.Apply();

        Vector2 rawCentre, turnedCentre, pieCentre;
        using (var backend = new RaylibBackend(640, 360, "Vondrapix window test"))
        using (var world = new World(backend))
        {
            new GameObject("Camera").AddComponent<Camera>().BackgroundColor = Sky;
            UiNode raw, turned, pie;
            using (world.BeginConstruction())
            {
                // The three panels are 100 pixels square, centred at x = 120, 320 and 520, so they
                // don't overlap.
                raw = UiNode.Panel("Raw").Pos(-600, 0).Size(300, 300).RawImage(tex);
                turned = UiNode.Panel("Turned").Pos(0, 0).Size(300, 300).Rotate(180).RawImage(tex);
                // With these fill settings only the upper-right quarter should be white, as the
                // samples at the end expect.
                pie = UiNode.Panel("Pie").Pos(600, 0).Size(300, 300).Image(Color.White)
                    .With<Image>(i => { i.Type = ImageType.Filled; i.FillMethod = FillMethod.Radial360; i.FillOrigin = 2; i.FillAmount = 0.25f; });
                UiNode.Canvas("Test", 0).Children(raw, turned, pie).Build();
            }
            // The first upload has to happen in a frame of its own, or the Apply below would merge
            // with it and the update path would not run.
            world.RunFrame();
            tex.Apply(); // a second upload of the same size goes through the update path
            world.RunFrame();
            world.RequestScreenshot(shot);
            world.RunFrame();
            world.Ui.TryGetScreenPoint(raw.GameObject, out rawCentre);
            world.Ui.TryGetScreenPoint(turned.GameObject, out turnedCentre);
            world.Ui.TryGetScreenPoint(pie.GameObject, out pieCentre);
        }
        tex.Dispose();

        using var bitmap = SKBitmap.Decode(shot);
        // dx and dy are offsets in y-up window pixels; the samples use 20 or 30, inside the
        // panels' half size of 50.
        SKColor At(Vector2 yUp, float dx, float dy) => bitmap.GetPixel((int)(yUp.X + dx), bitmap.Height - 1 - (int)(yUp.Y + dy));
        bool IsRed(SKColor c) => c.Red > 200 && c.Green < 60;
        bool IsGreen(SKColor c) => c.Green > 200 && c.Red < 60;
        bool IsWhite(SKColor c) => c.Red > 200 && c.Green > 200 && c.Blue > 200;

        Assert.True(IsGreen(At(rawCentre, 0, 30)) && IsRed(At(rawCentre, 0, -30)), "texture drawn upside down");
        // The half turn swaps the colours: red, the texture's lower half, must now be on top.
        Assert.True(IsRed(At(turnedCentre, 0, 30)) && IsGreen(At(turnedCentre, 0, -30)), "rotation not applied");
        Assert.True(IsWhite(At(pieCentre, 20, 20)), "the filled quarter is missing");
        // The quarters to the left of and below the filled one must not be white, which catches a
        // fill that is too large or turned.
        Assert.False(IsWhite(At(pieCentre, -20, 20)) || IsWhite(At(pieCentre, 20, -20)), "more than a quarter filled");
    }
}
