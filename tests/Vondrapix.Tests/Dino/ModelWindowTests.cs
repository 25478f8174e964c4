/*
 * Draws a selection of models in a real Raylib window and checks from screenshots that each shows
 * enough of its skin colour. The work has two passes. The first shows each character, waits until
 * the viewer has settled, takes a picture and notes where the viewer's image lies on the screen.
 * The second runs after the world has shut down, decodes the files and counts matching pixels with
 * IsLitSkin.
 */
using System.Numerics;
using SkiaSharp;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Tests.Window;
using Vondrapix.Other.Dinosaurs;
using Vondrapix.Resources.Art.Dinosaurs;
using Vondrapix.Resources.Art.Monsters;
using Vondrapix.View.UI.DinoUI;

namespace Vondrapix.Tests.Dino;

public class ModelWindowTests
{
    /// <summary>
    /// The pictures go to a fixed folder and are left there, so the path in a failure message can
    /// be opened afterwards.
    /// </summary>
    private static string Shot(string name) => Path.Combine(Path.GetTempPath(), "vondrapix-window-tests", "models", name + ".png");

    /// <summary>A few of each body plan and body shape: the viewer draws each in its skin colour, filling a good part of the picture.</summary>
    private static readonly object[] Characters =
    {
        DinosaursEnum.Tyrannosaurus, DinosaursEnum.Archaeopteryx, DinosaursEnum.Spinosaurus, DinosaursEnum.Brachiosaurus,
        DinosaursEnum.Triceratops, DinosaursEnum.Styracosaurus, DinosaursEnum.Parasaurolophus, DinosaursEnum.Pachycephalosaurus,
        DinosaursEnum.Stegosaurus, DinosaursEnum.Kentrosaurus,
        Seazon2MonstersEnum.Monster_002_prychesun, Seazon2MonstersEnum.Monster_007_zhuzhyk, Seazon2MonstersEnum.Monster_005_hrumko,
        Seazon2MonstersEnum.Monster_008_kvakun, Seazon2MonstersEnum.Monster_024_dzvonyk, Seazon2MonstersEnum.Monster_018_lopotun,
    };

    [WindowFact]
    public void Each_model_is_drawn_in_its_cards_skin_colour()
    {
        // The app keeps static state, so it is reset before this world starts and again after it
        // ends, to keep other tests apart from this one.
        VondrapixApp.ResetStatics();
        Application.PersistentDataPath = Directory.CreateTempSubdirectory("vondrapix-models-").FullName;
        var shots = new List<(object Character, string File, Vector2 Centre, float Scale)>();
        using (var backend = new RaylibBackend(1280, 720, "Vondrapix models"))
        using (var world = new World(backend))
        {
            var view = ViewerAlone.Open(world, openViewer: false);
            var bus = MainContextView.instance.context.dispatcher;
            foreach (var character in Characters)
            {
                var file = Shot(character.ToString());
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                // Removes the picture of an earlier run, which would otherwise be judged in place
                // of a screenshot that failed to be written.
                if (File.Exists(file)) File.Delete(file);
                bus.Dispatch(EventGlobal.E_GetDinosRenderTextureByName, character);
                // the character has dissolved in, and the one before it away
                WindowFrames.Until(world, () => view.IsSettled);
                for (var i = 0; i < 5; i++) world.RunFrame();
                world.RequestScreenshot(file);
                // The screenshot is only requested above; this frame produces it, before the next
                // character is shown.
                world.RunFrame();
                var image = view.Displays.FirstOrDefault(d => d.GameObject.ActiveInHierarchy);
                Assert.NotNull(image);
                Assert.True(world.Ui.TryGetScreenPoint(image.GameObject, out var centre));
                // Position and scale are stored now because the image no longer exists when the
                // files are examined.
                shots.Add((character, file, centre, image.RectTransform.GetComponentInParent<Canvas>().CanvasScale));
            }
            world.Shutdown();
        }
        VondrapixApp.ResetStatics();

        foreach (var (character, file, centre, scale) in shots)
        {
            using var bitmap = SKBitmap.Decode(file);
            // Whatever isn't a DinosaursEnum is unboxed as a monster, so a character of a third
            // enum type in the list would throw here.
            var skin = Color.Hex(character is DinosaursEnum d ? DinoBook.For(d).Skin : MonsterBook.For((Seazon2MonstersEnum)character).Skin);
            int near = 0, all = 0;
            // Samples a square reaching 330 canvas units from the centre each way, every 6 pixels.
            // At scale 1 that is 111 x 111 = 12321 points, of which more than 880 must match,
            // about 7 percent.
            var box = 330 * scale;
            for (var dx = -box; dx <= box; dx += 6)
                for (var dy = -box; dy <= box; dy += 6)
                {
                    var x = (int)(centre.X + dx);
                    // Screen points count up from the bottom and bitmap rows down from the top: in
                    // a picture 720 high, y = 0 is row 719.
                    var y = bitmap.Height - 1 - (int)(centre.Y + dy);
                    // Points outside the picture are left out of both counts, so an image near the
                    // edge isn't judged by pixels it doesn't have.
                    if (x < 0 || y < 0 || x >= bitmap.Width || y >= bitmap.Height) continue;
                    all++;
                    if (IsLitSkin(bitmap.GetPixel(x, y), skin)) near++;
                }
            // the body alone covers well over a tenth of the picture
            Assert.True(near > all / 14, $"{character}: only {near} of {all} samples in its skin colour ({file})");
        }
    }

    /// <summary>The skin under the viewer's light: its colour darkened or lightened a little, the hue kept.</summary>
    private static bool IsLitSkin(SKColor c, Color skin)
    {
        // Tries the skin at brightness steps from 0.65 to about 1.15 and accepts the first whose
        // channel differences add up to less than 60. A skin of (200, 100, 50) is (160, 80, 40) at
        // 0.8; a pixel of (170, 90, 45) is 25 away from that and counts.
        for (var light = 0.65f; light <= 1.15f; light += 0.05f)
        {
            var (r, g, b) = (skin.R * 255 * light, skin.G * 255 * light, skin.B * 255 * light);
            if (MathF.Abs(c.Red - r) + MathF.Abs(c.Green - g) + MathF.Abs(c.Blue - b) < 60) return true;
        }
        return false;
    }
}
