/*
 * Builds a demo screen of UI kit pieces in a real window and checks one screenshot pixel to see
 * that the orange pill button was drawn. The app boots and runs two frames before the screen is
 * built inside a construction scope. The world then reports where the button landed, which decides
 * the pixel to read.
 */
using SkiaSharp;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI.Style;

namespace Vondrapix.Tests.Window;

public class UiKitWindowTests
{
    [WindowFact]
    public void TheKitsButtonsAndCardsReachTheScreen()
    {
        var shot = Path.Combine(Path.GetTempPath(), "vondrapix-window-tests", "ui-kit.png");
        // A picture left by an earlier run could otherwise be decoded below and pass the test with
        // nothing drawn.
        if (File.Exists(shot)) File.Delete(shot);
        VondrapixApp.ResetStatics();
        Application.PersistentDataPath = Directory.CreateTempSubdirectory("vondrapix-kit-").FullName;
        GameObject pill, round;
        using (var backend = new RaylibBackend(1280, 720, "Vondrapix kit"))
        using (var world = new World(backend))
        {
            VondrapixApp.Boot(world);
            world.RunFrame();
            world.RunFrame();
            using (world.BeginConstruction())
            {
                UiKit.Screen("KitDemo", 50).Children(
                    UiKit.Sky(),
                    UiKit.Card("Card", 900, 600).Children(
                        UiKit.Title("Title", "UIStartScreen_Settings").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -40).Size(800, 120),
                        UiKit.PillButton("Play", "Common_Play", UiPalette.Primary, out _).Out(out pill).Anchor(0.5f, 0.5f).Pos(0, 40),
                        UiKit.PillButton("Yes", "Common_Yes", UiPalette.Success, out _, 300, 130).Anchor(0.5f, 0).Pos(-170, 110),
                        UiKit.PillButton("No", "Common_No", UiPalette.Attention, out _, 300, 130).Anchor(0.5f, 0).Pos(170, 110)),
                    UiKit.BackButton(out _),
                    UiKit.IconButton("Gear", UiIcon.Settings, UiPalette.Primary, out _).Out(out round).Anchor(1, 1).Pivot(1, 1).Pos(-40, -40),
                    UiKit.IconButton("Star", UiIcon.Star, UiPalette.Gold, out _).Anchor(1, 0).Pivot(1, 0).Pos(-40, 40))
                    .Build();
            }
            world.RunFrame();
            // The request comes before the frame that fulfils it, so the file is there to decode
            // afterwards.
            world.RequestScreenshot(shot);
            world.RunFrame();
            Assert.True(world.Ui.TryGetScreenPoint(pill, out var pillAt));
            using var bitmap = SKBitmap.Decode(shot);
            // Screen points count up from the bottom and bitmap rows down from the top, so Y is
            // flipped: at height 720, a Y of 400 gives row 719 - 400 + 10 = 329.
            var c = bitmap.GetPixel((int)pillAt.X - 100, bitmap.Height - 1 - (int)pillAt.Y + 10);
            // the pill's face is the brand orange
            Assert.InRange(c.Red, 230, 255);
            Assert.InRange(c.Green, 110, 160);
            Assert.InRange(c.Blue, 30, 90);
            world.Shutdown();
        }
        VondrapixApp.ResetStatics();
    }
}
