/*
 * Drives the start screen with simulated swipes and checks that they lead through all its rooms
 * and round to the first, then looks at a screenshot for the current island against the sky. Swipe
 * sends pointer events over several frames and waits for the menu to come to rest, so the current
 * index can be read straight after it. The preferences are written before Boot, so the start
 * screen comes up with its tutorial marked as shown and a name saved.
 */
using System.Numerics;
using SkiaSharp;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.View.UI.UIStartScreen;

namespace Vondrapix.Tests.Window;

public class StartScreenWindowTests
{
    [WindowFact]
    public void TheMenuSwipesThroughEveryRoomAndBackAndShowsItsIslands()
    {
        var shot = Path.Combine(Path.GetTempPath(), "vondrapix-window-tests", "start-screen.png");
        if (File.Exists(shot)) File.Delete(shot);
        VondrapixApp.ResetStatics();
        Application.PersistentDataPath = Directory.CreateTempSubdirectory("vondrapix-menu-").FullName;
        Prefs.SetInt(UIStartScreenView.TutorialShowedPrefsKey, 1);
        Prefs.SetString(UIStartScreenView.SavedRegisterNamePrefsKey, "Оля");
        using (var backend = new RaylibBackend(1280, 720, "Vondrapix menu"))
        using (var world = new World(backend))
        {
            VondrapixApp.Boot(world);
            Run(world, 30);
            var view = GameObject.Find("UIStartScreen").GetComponent<UIStartScreenView>();
            var start = view.CurrentIndex;
            var visited = new HashSet<int> { start };
            // One swipe per room, starting from the current one. The set reaches the full count if
            // no swipe sticks or skips a room, and the last swipe has to wrap round to the start.
            for (var i = 0; i < view.ButtonsList.Count; i++)
            {
                Swipe(world, -500);
                visited.Add(view.CurrentIndex);
            }
            Assert.Equal(view.ButtonsList.Count, visited.Count);
            Assert.Equal(start, view.CurrentIndex);
            // A swipe each way must cancel out, which also tests the other direction.
            Swipe(world, 500);
            Swipe(world, -500);
            Assert.Equal(start, view.CurrentIndex);

            // The middle of the button's first child is the point sampled for the island.
            var island = view.ButtonsList[view.CurrentIndex].GameObject.Transform.GetChild(0).GameObject;
            Assert.True(world.Ui.TryGetScreenPoint(island, out var at));
            world.RequestScreenshot(shot);
            world.RunFrame();
            using var bitmap = SKBitmap.Decode(shot);
            // the island's middle is drawn, not the sky behind it; the top corner between clouds is sky
            Assert.False(IsSky(bitmap.GetPixel((int)at.X, bitmap.Height - 1 - (int)at.Y)));
            // These are bitmap coordinates, counted from the top, so y is not flipped here.
            Assert.True(IsSky(bitmap.GetPixel(640, 230)));
            world.Shutdown();
        }
        VondrapixApp.ResetStatics();
    }

    /// <summary>
    /// Each channel may be up to 11 away from (189, 232, 255): a red of 200 still passes and 201
    /// does not.
    /// </summary>
    private static bool IsSky(SKColor c) => Math.Abs(c.Red - 0xBD) < 12 && Math.Abs(c.Green - 0xE8) < 12 && Math.Abs(c.Blue - 0xFF) < 12;

    private static void Run(World world, int frames)
    {
        for (var i = 0; i < frames; i++) world.RunFrame();
    }

    private static void Swipe(World world, float dx)
    {
        // The path is centred on x 640: a dx of -500 runs from 890 to 390, and 500 runs the other
        // way.
        var from = new Vector2(640 - dx / 2, 600);
        world.InjectInput(new InputEvent.PointerMove(from), new InputEvent.PointerButton(0, true));
        world.RunFrame();
        // Six equal moves, one per frame, so the menu sees a drag of about 83 pixels at a time
        // instead of one jump; the sixth ends exactly at dx.
        for (var i = 1; i <= 6; i++)
        {
            world.InjectInput(new InputEvent.PointerMove(from + new Vector2(dx * i / 6, 0)));
            world.RunFrame();
        }
        world.InjectInput(new InputEvent.PointerButton(0, false));
        // Lets the menu settle after the release, before the caller reads its index or swipes
        // again.
        Run(world, 40);
    }
}
