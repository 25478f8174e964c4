/*
 * Opens the map with prepared progress and checks in a screenshot that a medallion, not bare road,
 * is drawn at each level's centre. The centres are gathered from the live view and compared with
 * the saved picture after shutdown. The progress has to be in the preferences before the prefab
 * command is sent, so that the map can find it as it opens.
 */
using SkiaSharp;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Models;
using Vondrapix.View.UI.UIMap;

namespace Vondrapix.Tests.Window;

public class MapWindowTests
{
    [WindowFact]
    public void The_map_shows_its_ten_medallions_open_and_locked()
    {
        var shot = Path.Combine(Path.GetTempPath(), "vondrapix-window-tests", "map.png");
        if (File.Exists(shot)) File.Delete(shot);
        VondrapixApp.ResetStatics();
        Application.PersistentDataPath = Directory.CreateTempSubdirectory("vondrapix-map-").FullName;
        var centres = new List<System.Numerics.Vector2>();
        using (var backend = new RaylibBackend(1280, 720, "Vondrapix map"))
        using (var world = new World(backend))
        {
            VondrapixApp.Boot(world);
            world.RunFrame();
            world.RunFrame();
            Prefs.SetInt(UIMapView.LAST_COMPLETE_LEVEL_PREFS, 3);
            Prefs.SetInt(UIMapView.LAST_OPENED_LEVEL_PREFS, 2);
            // The time is stored as UTC ticks in text form, here 20 hours in the past.
            Prefs.SetString(UIMapView.LAST_LVL_OPEN_TIME_PREFS, DateTime.UtcNow.AddHours(-20).Ticks.ToString());
            // Levels 0, 1 and 2 get a stored state, one key per index; the others are left without
            // one.
            for (var i = 0; i < 3; i++) Prefs.SetInt(UIMapView.LEVEL_STATE_INDEX_PREFS + i, 3);
            MainContextView.DispatchStrangeEvent(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/UI/UIMap"));
            var end = DateTime.UtcNow.AddSeconds(1.2);
            while (DateTime.UtcNow < end) world.RunFrame();
            var map = GameObject.Find("UIMap").GetComponent<UIMapView>();
            world.RequestScreenshot(shot);
            world.RunFrame();
            foreach (var level in map.Levels)
            {
                Assert.True(world.Ui.TryGetScreenPoint(level.GameObject, out var p));
                // Kept in the order of the view's levels, so the last check can take index 0 and
                // index 9 as the first and tenth; with fewer than ten it would throw.
                centres.Add(p);
            }
            world.Shutdown();
        }
        VondrapixApp.ResetStatics();

        using var bitmap = SKBitmap.Decode(shot);
        for (var i = 0; i < centres.Count; i++)
        {
            // Screen y grows upward and bitmap rows grow downward, hence the flip. The road test
            // needs all its bounds at once: (240, 210, 160) counts as road, while a grey (150,
            // 150, 150) does not.
            var c = bitmap.GetPixel((int)centres[i].X, bitmap.Height - 1 - (int)centres[i].Y);
            // a medallion covers its spot on the road: open ones in the costume's colours, locked ones grey; never the sandy road
            Assert.False(c.Red > 230 && c.Green > 200 && c.Blue > 140 && c.Blue < 180, $"level {i} at {centres[i]} shows the road ({c})");
        }
        // first and last medallions lie apart on the screen, one per row
        Assert.True(centres[0].Y > centres[9].Y + 100);
    }
}
