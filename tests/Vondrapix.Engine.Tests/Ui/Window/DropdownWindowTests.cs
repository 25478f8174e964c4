/*
 * Opens a real window, draws an open dropdown and a world-space text, and checks the pixels of a
 * screenshot. The scene is built and the frames are run inside the using block; the picture is
 * decoded after the window has closed, so the option's screen point is copied out first. A
 * requested screenshot needs a further RunFrame to be written.
 */
using System.Numerics;
using SkiaSharp;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tests.Window;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Ui.Window;

public class DropdownWindowTests
{
    [WindowFact]
    public void An_open_dropdown_and_a_world_text_reach_the_screen()
    {
        var shot = Path.Combine(Path.GetTempPath(), "vondrapix-window-tests", "dropdown.png");
        // The path is the same on every run, so a picture left by an earlier run could otherwise
        // satisfy the checks.
        if (File.Exists(shot)) File.Delete(shot);
        // An orthographic size of 5 shows ten units over 720 pixels, 72 per unit; 2.5 units above
        // the centre is 360 - 180 = 180 from the top.
        Vector2 chosenAt, signAt = new(640, 180);
        using (var backend = new RaylibBackend(1280, 720, "Vondrapix window test"))
        using (var world = new World(backend))
        {
            var camera = new GameObject("Camera").AddComponent<Camera>();
            camera.OrthographicSize = 5;
            var sign = new GameObject("Sign");
            sign.Transform.LocalPosition = new Vector3(0, 2.5f, 5);
            var text = sign.AddComponent<TextMesh>();
            text.Text = "Привіт, світе";
            text.Color = Color.Hex("#FF4F6D");
            Dropdown dropdown;
            using (world.BeginConstruction())
                UiNode.Canvas("Form").Child(UiNode.Panel("Choice").Pos(0, -100).Size(600, 120)
                    .Dropdown(out dropdown, new[] { "Яблуко", "Груша", "Слива" })).Build();
            dropdown.Value = 1;
            world.RunFrame();
            world.RequestScreenshot(Path.ChangeExtension(shot, ".closed.png"));
            world.RunFrame();
            dropdown.Show();
            for (var i = 0; i < 2; i++) world.RunFrame();
            world.RequestScreenshot(shot);
            world.RunFrame();
            // Item names end in the option's index, so this is the option selected by Value = 1.
            var chosen = dropdown.List.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "Item 1");
            Assert.True(world.Ui.TryGetScreenPoint(chosen.GameObject, out chosenAt));
        }
        using var bitmap = SKBitmap.Decode(shot);
        // the chosen option's band is the secondary blue, left of its centred text
        var band = bitmap.GetPixel((int)chosenAt.X - 150, bitmap.Height - 1 - (int)chosenAt.Y);
        // Screen points are y up and bitmap rows y down, hence the flip above. The 600-unit panel
        // is 400 pixels wide here, so 150 pixels left of the centre is still within a band of that
        // width.
        Assert.True(band.Blue > 200 && band.Red < 100, $"chosen band is {band}");
        // some of the world text's red ink lies around its centre
        var red = 0;
        for (var x = (int)signAt.X - 200; x < signAt.X + 200; x++)
        for (var y = (int)signAt.Y - 30; y < signAt.Y + 30; y++)
        {
            var c = bitmap.GetPixel(x, y);
            // The sign's colour has red 255 and green 79, so it passes, while white or grey pixels
            // fail on green.
            if (c.Red > 200 && c.Green < 120) red++;
        }
        Assert.True(red > 100, $"{red} red pixels of the world text");
    }
}
