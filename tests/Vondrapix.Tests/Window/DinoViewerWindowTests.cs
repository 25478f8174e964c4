/*
 * Opens the viewer alone in a real 1280x720 window, asks for one character's render texture by
 * name and checks the outcome twice: live, through the scene objects, and afterwards in the pixels
 * of a saved screenshot. The image's centre and the canvas scale are read while the world runs and
 * carried out of the using block, because the pixel checks come after shutdown. Statics are reset
 * on both sides of the run, so state from one world does not reach the next.
 */
using System.Numerics;
using SkiaSharp;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Other.Seazons;
using Vondrapix.View.UI.DinoUI;

namespace Vondrapix.Tests.Window;

public class DinoViewerWindowTests
{
    private static string Shot(string name) => Path.Combine(Path.GetTempPath(), "vondrapix-window-tests", name);

    [WindowFact]
    public void The_viewer_shows_a_character_on_its_canvas_through_a_transparent_render_texture()
    {
        var shot = Shot("dino-viewer.png");
        if (File.Exists(shot)) File.Delete(shot);
        VondrapixApp.ResetStatics();
        Application.PersistentDataPath = Directory.CreateTempSubdirectory("vondrapix-dino-").FullName;
        Vector2 centre;
        float scale;
        using (var backend = new RaylibBackend(1280, 720, "Vondrapix viewer"))
        using (var world = new World(backend))
        {
            var view = ViewerAlone.Open(world);
            var bus = MainContextView.instance.context.dispatcher;
            bus.Dispatch(EventGlobal.E_GetDinosRenderTextureByName, Work);
            // the character has dissolved in, and the one before it away
            WindowFrames.Until(world, () => view.IsSettled);
            for (var i = 0; i < 5; i++) world.RunFrame();
            world.RequestScreenshot(shot);
            world.RunFrame();
            var image = view.Displays.FirstOrDefault(d => d.GameObject.ActiveInHierarchy);
            Assert.NotNull(image);
            Assert.Same(view.Seazon1DinoTexture, image.RenderTexture);
            Assert.True(world.Ui.TryGetScreenPoint(image.GameObject, out centre));
            scale = image.RectTransform.GetComponentInParent<Canvas>().CanvasScale;
            world.Shutdown();
        }
        VondrapixApp.ResetStatics();

        using var bitmap = SKBitmap.Decode(shot);
        // Screen points count y up from the bottom and bitmap rows count down from the top, so y
        // is flipped: in a 720-row picture, y 0 reads row 719.
        SKColor At(float x, float y) => bitmap.GetPixel((int)x, bitmap.Height - 1 - (int)y);
        // the mascot's orange belly side fills the middle; the texture is clear around it
        var orange = 0;
        // 300 canvas units become window pixels, while the sampling step stays at 8 pixels. At a
        // scale of 1 that gives 76 by 76, or 5776 samples, of which more than 200 must be orange.
        var box = 300 * scale;
        for (var dx = -box; dx <= box; dx += 8)
            for (var dy = -box; dy <= box; dy += 8)
            {
                var c = At(centre.X + dx, centre.Y + dy);
                if (c.Red > 200 && c.Green is > 90 and < 190 && c.Blue < 120) orange++;
            }
        Assert.True(orange > 200, $"only {orange} orange samples");
        var corner = At(centre.X - 350 * scale, centre.Y + 350 * scale);
        var under = At(centre.X - 350 * scale, centre.Y + 500 * scale);
        // Both points share one x, so the backdrop has to keep the same colour between these two
        // heights for the exact match to hold.
        Assert.Equal(under, corner);
    }

    private static readonly object Work = Season3Works.Chef;
}
