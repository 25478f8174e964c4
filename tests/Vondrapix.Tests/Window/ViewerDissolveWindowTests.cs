/*
 * Checks a character's dissolve effect by comparing two screenshots of the 3D viewer, one taken
 * midway and one after the effect has ended. ViewerAlone opens the viewer, a dispatched event asks
 * for the character, and WindowFrames.Until runs frames until the dissolve value reaches the
 * wanted stage. The pictures are judged after the world has shut down, by counting pixels in the
 * colour of the glowing edge.
 */
using System.Numerics;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Pixels;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Models;
using Vondrapix.Other.Seazons;
using Vondrapix.View.UI.DinoUI;
using Vondrapix.VFX;

namespace Vondrapix.Tests.Window;

public class ViewerDissolveWindowTests
{
    [WindowFact]
    public void A_character_dissolves_in_with_a_glowing_edge_and_then_stands_whole()
    {
        var dir = Path.Combine(Path.GetTempPath(), "vondrapix-window-tests");
        Directory.CreateDirectory(dir);
        var during = Path.Combine(dir, "viewer-dissolving.png");
        var after = Path.Combine(dir, "viewer-dissolved.png");
        VondrapixApp.ResetStatics();
        Application.PersistentDataPath = Directory.CreateTempSubdirectory("vondrapix-dissolve-").FullName;
        Vector2 centre;
        using (var backend = new RaylibBackend(1280, 720, "Vondrapix viewer dissolve"))
        using (var world = new World(backend))
        {
            var view = ViewerAlone.Open(world);
            var bus = MainContextView.instance.context.dispatcher;
            bus.Dispatch(EventGlobal.E_GetDinosRenderTextureByName, Season3Works.Footballer);
            var dissolve = view.Element.GetComponent<ShaderDissolve>();
            Assert.NotNull(dissolve);
            // stop the clock halfway through the appearance
            var half = (dissolve.FromValue + dissolve.ToValue) / 2;
            // (before its delay has run out the component shows the end value, so wait for a value inside the run)
            WindowFrames.Until(world, () => dissolve.CurrentValue() is var v && v >= half && v < dissolve.ToValue, atLeast: 0);
            // a stopped clock holds the value; switching the component off and on would start it again
            world.Time.TimeScale = 0;
            // With time scale at 0 the frame that takes the picture cannot move the dissolve past
            // the value just waited for.
            world.RequestScreenshot(during);
            world.RunFrame();
            world.Time.TimeScale = 1;
            // Until also returns when its 30 seconds run out, without failing, so it is the glow
            // counts below that decide the test.
            WindowFrames.Until(world, () => dissolve.CurrentValue() >= dissolve.ToValue);
            for (var i = 0; i < 5; i++) world.RunFrame();
            world.RequestScreenshot(after);
            world.RunFrame();
            var image = view.Displays.FirstOrDefault(d => d.GameObject.ActiveInHierarchy);
            Assert.True(world.Ui.TryGetScreenPoint(image!.GameObject, out centre));
            world.Shutdown();
        }
        VondrapixApp.ResetStatics();

        int Glow(string file)
        {
            var shot = PngCodec.Load(file);
            var n = 0;
            // Reading every third pixel both ways keeps the count cheap: a 1280 by 720 picture
            // gives 427 x 240 = 102,480 samples, and the limits below are counts of these samples,
            // so they depend on the step.
            for (var y = 0; y < shot.Height; y += 3)
            for (var x = 0; x < shot.Width; x += 3)
            {
                var c = shot.GetPixel(x, y);
                // the edge: gold lifted toward white
                if (c.R > 0.97f && c.G > 0.92f && c.B is > 0.3f and < 0.75f) n++;
            }
            return n;
        }
        var glowing = Glow(during);
        var whole = Glow(after);
        Assert.True(glowing > 40, $"only {glowing} glowing samples while dissolving ({during})");
        // The limit is relative and uses integer division: with 41 glowing samples midway it is
        // 10, so at most 9 may remain. Some are tolerated because other bright gold pixels in the
        // picture count too.
        Assert.True(whole < glowing / 4, $"{whole} glowing samples once whole ({after})");
    }
}
