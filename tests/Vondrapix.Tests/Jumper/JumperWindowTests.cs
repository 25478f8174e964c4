/*
 * Runs whole rounds in a real Raylib window and judges them by screenshots as well as by game
 * state. Shot, RunFor and Click are the shared tools: a picture path, real time passing and a
 * press on a named object. Each run boots the app in a new World, steers it with events and
 * injected input, shuts it down and only then decodes a picture. The app keeps static state, so
 * ResetStatics goes before the boot and again after the shutdown, and a fresh data folder keeps
 * stored values of former runs out.
 */
using SkiaSharp;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Models;
using Vondrapix.Other.JumpGame;
using Vondrapix.Tests.Window;
using Vondrapix.View.UI.UIMap;

namespace Vondrapix.Tests.Jumper;

public class JumperWindowTests
{
    private static string Shot(string name) => Path.Combine(Path.GetTempPath(), "vondrapix-window-tests", name);

    /// <summary>
    /// Time is measured on the clock, so the number of frames depends on the machine; use it to
    /// wait for screens, not to count frames.
    /// </summary>
    private static void RunFor(World world, double seconds)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < end) world.RunFrame();
    }

    private static void Click(World world, string name)
    {
        var go = GameObject.Find(name);
        Assert.NotNull(go);
        Assert.True(world.Ui.TryGetScreenPoint(go, out var p), name);
        // Press and release go in on separate frames, so that the world sees the button held down
        // and then let go; the move comes first so the press lands on the object.
        world.InjectInput(new InputEvent.PointerMove(p), new InputEvent.PointerButton(0, true));
        world.RunFrame();
        world.InjectInput(new InputEvent.PointerButton(0, false));
        world.RunFrame();
    }

    [WindowFact]
    public void A_round_from_the_map_plays_in_a_portrait_field_with_platforms_and_the_hud()
    {
        var shot = Shot("jumper-round.png");
        // The path is the same on each run, so an old picture is deleted lest it stand in for a
        // new one that was never written.
        if (File.Exists(shot)) File.Delete(shot);
        VondrapixApp.ResetStatics();
        Application.PersistentDataPath = Directory.CreateTempSubdirectory("vondrapix-jumper-").FullName;
        Screen.LandscapeSize = (1280, 720);
        // Declared outside the using block because the size is read from the backend but checked
        // after it is disposed.
        int width, height;
        using (var backend = new RaylibBackend(1280, 720, "Vondrapix jumper"))
        using (var world = new World(backend))
        {
            VondrapixApp.Boot(world);
            world.RunFrame();
            world.RunFrame();
            // Written before the map opens; state 2 is the one that a win from the map raises to
            // 3.
            Prefs.SetInt(UIMapView.LEVEL_STATE_INDEX_PREFS + 0, 2);
            // the map is reached from the start screen, which it closes
            foreach (var path in new[] { "Prefabs/UI/UIStartScreen", "Prefabs/UI/DinoUI", "Prefabs/UI/UIIntroTutorial" })
                MainContextView.DispatchStrangeEvent(EventGlobal.E_DestroyResourcePrefabCommand, path);
            MainContextView.DispatchStrangeEvent(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/UI/UIMap"));
            RunFor(world, 1.2);
            Click(world, "Level0");
            RunFor(world, 1.5);
            Assert.NotNull(GameObject.Find("JumpGame"));
            // the first run's welcome stays open in a harness-made scene: close what the map would have closed
            foreach (var path in new[] { "Prefabs/UI/UIStartScreen", "Prefabs/UI/DinoUI", "Prefabs/UI/UIIntroTutorial" })
                MainContextView.DispatchStrangeEvent(EventGlobal.E_DestroyResourcePrefabCommand, path);
            world.RunFrame();
            // Space does not start a round under the hint, so StartButton is clicked first.
            Click(world, "StartButton");
            RunFor(world, 0.6);
            world.InjectInput(new InputEvent.KeyTap(KeyCode.Space));
            world.RunFrame();
            world.InjectInput(new InputEvent.Key(KeyCode.Right, true));
            RunFor(world, 0.5);
            world.InjectInput(new InputEvent.Key(KeyCode.Right, false));
            RunFor(world, 0.8);
            var game = GameObject.Find("JumpGame").GetComponent<JumpGame>();
            Assert.True(game.isGameStarted);
            world.RequestScreenshot(shot);
            // The request is served while a frame runs, so one more is needed before the shutdown.
            world.RunFrame();
            width = backend.ScreenWidth;
            height = backend.ScreenHeight;
            world.Shutdown();
        }
        VondrapixApp.ResetStatics();

        Assert.True(height > width, $"window {width}x{height}");
        using var bitmap = SKBitmap.Decode(shot);
        Assert.True(bitmap.Height > bitmap.Width);
        // the HUD's paper plate at the upper left, and platform colours somewhere in the field
        var plate = bitmap.GetPixel(bitmap.Width / 6, bitmap.Height / 28);
        Assert.True(plate.Red > 240 && plate.Green > 235, $"plate {plate}");
        var platformPixels = 0;
        // The scan starts a fifth of the way down, below the HUD plate, and looks at one pixel in
        // nine: a 720 by 1280 picture would give 342 rows of 240 samples, of which more than 50
        // must be pink.
        for (var y = bitmap.Height / 5; y < bitmap.Height; y += 3)
        for (var x = 0; x < bitmap.Width; x += 3)
        {
            var c = bitmap.GetPixel(x, y);
            if (c.Red > 230 && c.Green < 160 && c.Blue > 150) platformPixels++; // the singer's pink platforms
        }
        Assert.True(platformPixels > 50, $"platform pixels {platformPixels}");
    }

    [WindowFact]
    public void The_end_screens_fit_the_portrait_field_of_a_small_and_a_tall_window()
    {
        // One size is small and landscape, the other is already portrait, and both must end up
        // portrait.
        foreach (var (w, h) in new[] { (640, 360), (720, 1280) })
        {
            VondrapixApp.ResetStatics();
            Application.PersistentDataPath = Directory.CreateTempSubdirectory("vondrapix-jumper-").FullName;
            Screen.LandscapeSize = (w, h);
            var over = Shot($"jumper-over-{w}x{h}.png");
            var win = Shot($"jumper-win-{w}x{h}.png");
            using (var backend = new RaylibBackend(w, h, "Vondrapix jumper"))
            using (var world = new World(backend))
            {
                VondrapixApp.Boot(world);
                RunFor(world, 0.5);
                foreach (var path in new[] { "Prefabs/UI/UIStartScreen", "Prefabs/UI/DinoUI", "Prefabs/UI/UIIntroTutorial", "Prefabs/UICamera" })
                    MainContextView.DispatchStrangeEvent(EventGlobal.E_DestroyResourcePrefabCommand, path);
                // These statics are set before the open event, as JumperScene does; with the hint
                // marked as shown, Space can start the round without a click.
                Other.MiniGames.PuzzleGame.StarCollector.CurrentWork = Other.Seazons.Season3Works.King;
                Other.MiniGames.PuzzleGame.StarCollector.IsInnerGame = true;
                JumperSessionDataSaver.IsJumperHintShown = true;
                MainContextView.DispatchStrangeEvent(EventGlobal.E_Jumper_Open, Other.Seazons.Season3Works.King);
                RunFor(world, 1.0);
                var game = GameObject.Find("JumpGame").GetComponent<JumpGame>();
                world.InjectInput(new InputEvent.KeyTap(KeyCode.Space));
                RunFor(world, 0.5);
                game.player.SetPosition(new System.Numerics.Vector3(0, -40, 0));
                RunFor(world, 1.2);
                Assert.NotNull(GameObject.Find("UIJumperGameOver"));
                world.RequestScreenshot(over);
                world.RunFrame();
                Click(world, "RestartButton");
                RunFor(world, 1.0);
                // A restarted round waits for its start again, hence the second Space.
                world.InjectInput(new InputEvent.KeyTap(KeyCode.Space));
                RunFor(world, 0.3);
                MainContextView.DispatchStrangeEvent(EventGlobal.E_Jumper_OnTokenCollected, 10);
                RunFor(world, 1.5);
                Assert.NotNull(GameObject.Find("UIJumperWin"));
                world.RequestScreenshot(win);
                world.RunFrame();
                Assert.True(backend.ScreenHeight > backend.ScreenWidth, $"{backend.ScreenWidth}x{backend.ScreenHeight}");
                world.Shutdown();
            }
            VondrapixApp.ResetStatics();
            using var bitmap = SKBitmap.Decode(win);
            Assert.True(bitmap.Height > bitmap.Width);
        }
    }
}
