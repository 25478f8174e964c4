using System.Numerics;
using SkiaSharp;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Window;

public class RaylibWindowTests
{
    private static readonly Color Sky = Color.Hex("#2050A0");

    [WindowFact]
    public void Canvas_image_and_Cyrillic_text_reach_the_screenshot()
    {
        var shot = Path.Combine(Path.GetTempPath(), "vondrapix-window-tests", "ui-window.png");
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
                image = UiNode.Panel("Swatch").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(80, 0).Size(400, 400).Image(Color.Hex("#F2B01E"));
                text = UiNode.Panel("Greeting").Anchor(0.5f, 0.5f).Pos(240, 0).Size(1200, 300)
                    .Text("Привіт, ґанок! Їжак і єнот", 72, Color.White, bold: true);
                UiNode.Canvas("Test", 0).Child(image).Child(text).Build();
            }
            for (var i = 0; i < 3; i++) world.RunFrame();
            world.RequestScreenshot(shot);
            world.RunFrame();
            Assert.True(world.Ui.TryGetScreenPoint(image.GameObject, out imageCentre));
            Assert.True(world.Ui.TryGetScreenPoint(text.GameObject, out textCentre));
        }

        Assert.True(File.Exists(shot), "no screenshot written");
        using var bitmap = SKBitmap.Decode(shot);
        Assert.Equal(640, bitmap.Width);
        Assert.Equal(360, bitmap.Height);

        bool IsSky(SKColor c) => Math.Abs(c.Red - Sky.R8) < 8 && Math.Abs(c.Green - Sky.G8) < 8 && Math.Abs(c.Blue - Sky.B8) < 8;
        SKColor At(Vector2 yUp) => bitmap.GetPixel((int)yUp.X, bitmap.Height - 1 - (int)yUp.Y);

        Assert.True(IsSky(bitmap.GetPixel(630, 5)), "the camera's clear colour is missing");
        Assert.False(IsSky(At(imageCentre)), "the image is missing");

        // glyph strokes: bright pixels within the text's band, spread over its width
        var columnsWithInk = 0;
        var cy = bitmap.Height - 1 - (int)textCentre.Y;
        for (var x = 0; x < bitmap.Width; x++)
        {
            for (var y = cy - 20; y <= cy + 20; y++)
            {
                var c = bitmap.GetPixel(x, y);
                if (c.Red > 200 && c.Green > 200 && c.Blue > 200)
                {
                    columnsWithInk++;
                    break;
                }
            }
        }
        Assert.True(columnsWithInk > 100, $"text ink found in {columnsWithInk} columns");
    }
}
