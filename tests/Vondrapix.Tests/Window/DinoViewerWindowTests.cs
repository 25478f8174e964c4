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
            // a later launch: no intro and no registration offer over the picture
            Prefs.SetInt("intro_tutorial_showed_3", 1);
            Prefs.SetString("saved_register_name", "Test");
            VondrapixApp.Boot(world);
            for (var i = 0; i < 4; i++) world.RunFrame();
            var bus = MainContextView.instance.context.dispatcher;
            // the viewer alone on the sky, without the menu over it
            bus.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, "Prefabs/UI/UIStartScreen");
            bus.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/UI/DinoUI"));
            // the menu slides out before it is gone
            for (var i = 0; i < 45; i++) world.RunFrame();
            var view = GameObject.FindObjectOfType<DinoUIView>();
            Assert.NotNull(view);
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
        SKColor At(float x, float y) => bitmap.GetPixel((int)x, bitmap.Height - 1 - (int)y);
        // the mascot's orange belly side fills the middle; the texture is clear around it
        var orange = 0;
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
        Assert.Equal(under, corner);
    }

    private static readonly object Work = Season3Works.Chef;
}
