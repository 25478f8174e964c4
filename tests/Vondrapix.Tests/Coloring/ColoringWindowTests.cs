/*
 * Opens the colouring screen in a real 1280 x 720 window, fills one region, and judges the result
 * from a screenshot. This covers the drawn shading, which the texture alone does not show. Screen
 * points are worked out while the view exists, and the image is read after the world has shut
 * down. Static state is reset before and after, so neither this test nor a later one inherits it.
 */
using SkiaSharp;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Models;
using Vondrapix.Other.MiniGames.PuzzleGame;
using Vondrapix.Other.Seazons;
using Vondrapix.Tests.Window;
using Vondrapix.View.UI.UIColoring;

namespace Vondrapix.Tests.Coloring;

public class ColoringWindowTests
{
    /// <summary>
    /// In the real window a filled region shows its colour shaded by the region's light grey (the two-sampler
    /// program), the sky keeps its grey, and the lines lie on top.
    /// </summary>
    [WindowFact]
    public void A_filled_region_shows_its_colour_in_the_window()
    {
        var shot = Path.Combine(Path.GetTempPath(), "vondrapix-window-tests", "coloring.png");
        if (File.Exists(shot)) File.Delete(shot);
        VondrapixApp.ResetStatics();
        // A new empty folder means no earlier painting or preference can change what the screen
        // shows.
        Application.PersistentDataPath = Directory.CreateTempSubdirectory("vondrapix-coloring-").FullName;
        System.Numerics.Vector2 head, sky;
        // The world is declared second and so disposed first, while its backend still exists.
        using (var backend = new RaylibBackend(1280, 720, "Vondrapix colouring"))
        using (var world = new World(backend))
        {
            VondrapixApp.Boot(world);
            world.RunFrame();
            world.RunFrame();
            Prefs.SetInt("ColoringTutorial_All", 1);
            StarCollector.CurrentWork = Season3Works.Singer;
            StarCollector.IsInnerGame = true;
            UIColoringView.ColoringNumber = 1;
            MainContextView.DispatchStrangeEvent(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/UI/UIColoring"));
            // The command only asks for the screen; these frames let it be built and laid out
            // before it is looked up.
            for (var i = 0; i < 5; i++) world.RunFrame();
            var view = GameObject.Find("UIColoring").GetComponent<UIColoringView>();
            view.color = Color.Hex("#FF4F4F");
            var at = ColoringScene.At(1180, 660);
            Assert.True(view.FillAt(at.x, at.y));
            head = ScreenOf(view, at);
            sky = ScreenOf(view, ColoringScene.At(700, 150));
            for (var i = 0; i < 3; i++) world.RunFrame();
            // The request is served by the next frame, so RunFrame must come between it and the
            // shutdown.
            world.RequestScreenshot(shot);
            world.RunFrame();
            world.Shutdown();
        }
        VondrapixApp.ResetStatics();

        using var bitmap = SKBitmap.Decode(shot);
        // Screen points count y upwards and bitmap rows count down: in a 720-pixel image, y 100 is
        // row 619.
        var h = bitmap.GetPixel((int)head.X, bitmap.Height - 1 - (int)head.Y);
        // The fill is (255, 79, 79) before shading, so the ranges leave room for the grey to
        // change it a little.
        Assert.True(h.Red > 200 && h.Green is > 50 and < 110 && h.Blue is > 50 and < 110, $"head shows {h}");
        var s = bitmap.GetPixel((int)sky.X, bitmap.Height - 1 - (int)sky.Y);
        Assert.True(s.Red > 230 && s.Red == s.Green && s.Green == s.Blue, $"sky shows {s}");
    }

    private static System.Numerics.Vector2 ScreenOf(UIColoringView view, (int x, int y) p)
    {
        var r = view.Coloring.RectTransform.Rect;
        var local = new System.Numerics.Vector2(r.X + (p.x + 0.5f) * r.Width / 2048, r.Y + (p.y + 0.5f) * r.Height / 1309);
        Assert.True(Engine.Ui.RectTransformUtility.LocalPointToScreenPoint(view.Coloring.RectTransform, local, out var screen));
        return screen;
    }
}
