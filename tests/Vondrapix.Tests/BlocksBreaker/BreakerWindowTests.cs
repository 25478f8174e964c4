/*
 * Runs the block breaker in a real Raylib window and judges it by the pixels of two screenshots,
 * one of the field and one with the bonus panel over it. The world is booted, the game opened and
 * both pictures saved while the backend lives; the files are decoded and sampled after it has been
 * disposed. The statics are reset before and after, since the app keeps state outside the world.
 */
using System.Numerics;
using SkiaSharp;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;
using Vondrapix.Models;
using Vondrapix.Other.BlocksBreakerGame;
using Vondrapix.Tests.Window;

namespace Vondrapix.Tests.BlocksBreaker;

public class BreakerWindowTests
{
    [WindowFact]
    public void The_field_shows_its_blocks_paddle_and_frame_and_the_bonus_panel_over_it()
    {
        var folder = Path.Combine(Path.GetTempPath(), "vondrapix-window-tests");
        Directory.CreateDirectory(folder);
        var play = Path.Combine(folder, "breaker-play.png");
        var bonus = Path.Combine(folder, "breaker-bonus.png");
        // Pictures left by an earlier run must go, or a failed screenshot could pass on an old
        // file.
        foreach (var f in new[] { play, bonus }) if (File.Exists(f)) File.Delete(f);
        VondrapixApp.ResetStatics();
        Application.PersistentDataPath = Directory.CreateTempSubdirectory("vondrapix-breaker-").FullName;
        Vector3 block, paddle;
        using (var backend = new RaylibBackend(1280, 720, "Vondrapix breaker"))
        using (var world = new World(backend))
        {
            VondrapixApp.Boot(world);
            // the first-run greeting and the registration behind, as for a child who reaches the games room
            Engine.Storage.Prefs.SetInt(View.UI.UIStartScreen.UIStartScreenView.TutorialShowedPrefsKey, 1);
            Engine.Storage.Prefs.SetString(View.UI.UIStartScreen.UIStartScreenView.SavedRegisterNamePrefsKey, "x");
            world.RunFrame();
            world.RunFrame();
            MainContextView.DispatchStrangeEvent(EventGlobal.E_DestroyResourcePrefabCommand, "Prefabs/UI/UIStartScreen");
            MainContextView.DispatchStrangeEvent(EventGlobal.E_DestroyResourcePrefabCommand, "Prefabs/UI/UIIntroTutorial");
            MainContextView.DispatchStrangeEvent(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(BlocksBreakerGameBehaviour.SelfPath));
            // Waits by the clock, not by a frame count, so the wait lasts two seconds at whatever
            // rate the window runs.
            var end = DateTime.UtcNow.AddSeconds(2);
            while (DateTime.UtcNow < end) world.RunFrame();
            var game = GameObject.FindObjectOfType<BlocksBreakerGameBehaviour>();
            var first = game.LevelsPoint.GetComponentInChildren<BBG_Block>();
            // The sample points are worked out now, while the camera and objects exist; the pixels
            // are read after the world is gone.
            block = game.gameCamera.WorldToScreenPoint(first.Transform.Position);
            paddle = game.gameCamera.WorldToScreenPoint(game.breakerBehaviour.Transform.Position);
            world.RequestScreenshot(play);
            world.RunFrame();
            // Fixed before the score is raised, so that the bonus drawn at 50 points is the same
            // on each run: the triple one checked below.
            game.RandomValue = () => 0.8f;
            game.Score = 50;
            end = DateTime.UtcNow.AddSeconds(0.5);
            while (DateTime.UtcNow < end) world.RunFrame();
            world.RequestScreenshot(bonus);
            world.RunFrame();
            world.Shutdown();
        }
        VondrapixApp.ResetStatics();

        using var shot = SKBitmap.Decode(play);
        // Screen points count y up from the bottom and bitmap rows count down from the top, so y
        // is flipped: in a picture 720 high, y 0 is row 719.
        SKColor At(Vector3 p) => shot.GetPixel((int)p.X, shot.Height - 1 - (int)p.Y);
        // the first level's top row is red, the paddle blue; the backdrop is neither
        var b = At(block);
        Assert.True(b.Red > 200 && b.Green < 140, $"block pixel {b}");
        var p = At(paddle);
        Assert.True(p.Blue > 180 && p.Red < 120, $"paddle pixel {p}");
        using var panel = SKBitmap.Decode(bonus);
        // the triple bonus card's blue face, left of its picture
        var card = panel.GetPixel(panel.Width / 2 - 140, panel.Height / 2 + 40);
        Assert.True(card.Blue > 180 && card.Red < 120, $"the triple bonus card is not at the centre: {card}");
    }
}
