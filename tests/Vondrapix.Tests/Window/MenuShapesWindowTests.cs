/*
 * Walks a table of menu screens through four window sizes in one running world and gathers layout
 * faults into a list that is asserted at the end. For each table row the loop resizes the window,
 * opens the screen at the first size, then photographs it and inspects its buttons at each size it
 * reaches. The button check leaves out what a player is not meant to press there: faded groups,
 * waiting islands, parts scrolled out of a list and anything behind a popup's veil. Contact sheets
 * are put together from the saved pictures once the world is shut down.
 */
using SkiaSharp;
using Vondrapix.ControllerCommands.ResoursePrefab;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.View.UI.UIStartScreen;

namespace Vondrapix.Tests.Window;

/// <summary>
/// Every menu screen in windows of four shapes: each active button lies inside the window and is the
/// top hit at its centre (unless a popup's veil is over it on purpose). Pictures of each screen, and a
/// sheet of them per size, are kept under the temp folder for a look.
/// </summary>
public class MenuShapesWindowTests
{
    /// <summary>
    /// The window is created at the first size, and the test steps through the rest in this order,
    /// wrapping round.
    /// </summary>
    private static readonly (int W, int H)[] Sizes = { (720, 1280), (1280, 720), (2560, 1080), (640, 360) };

    /// <summary>A screen: the templates to open (after the start screen when the data names a room), and what to do once it is open.</summary>
    private sealed record MenuScreen(string Name, string[] Paths, Func<object> Data = null, Action<World> Then = null, Action Before = null);

    /// <summary>
    /// A room as Data opens the start screen first; other data goes to the row's own templates.
    /// Before runs ahead of opening, for preferences, and Then runs on the open screen, for clicks.
    /// The rows share one preferences store, so what one writes is still there for later ones:
    /// register-filled leaves a saved registration, which register-thanks deletes before it opens.
    /// </summary>
    private static readonly MenuScreen[] Screens =
    {
        new("start-dinosaurs", Array.Empty<string>(), () => UIStartScreenView.MainMenuRoom.DinoRoom),
        new("start-art", Array.Empty<string>(), () => UIStartScreenView.MainMenuRoom.ArtRoom),
        new("start-games", Array.Empty<string>(), () => UIStartScreenView.MainMenuRoom.GamesRoom),
        new("start-settings", Array.Empty<string>(), () => UIStartScreenView.MainMenuRoom.Settings),
        new("start-collection", Array.Empty<string>(), () => UIStartScreenView.MainMenuRoom.Collection),
        new("viewer", new[] { UIScreenResourcePath.DinoUI }, () => UIStartScreenView.MainMenuRoom.DinoRoom),
        new("intro", new[] { UIScreenResourcePath.UIIntroTutorial }, () => UIStartScreenView.MainMenuRoom.Collection),
        new("gift-card", Array.Empty<string>(), () => UIStartScreenView.MainMenuRoom.Collection,
            _ => MainContextView.DispatchStrangeEvent(EventGlobal.E_TutorialGetFreeDino)),
        new("map", new[] { UIScreenResourcePath.UIMap }),
        new("select-coloring", new[] { UIScreenResourcePath.UISelectColoring }),
        new("select-puzzle", new[] { UIScreenResourcePath.UISelectPuzzle }),
        new("select-jumper", new[] { UIScreenResourcePath.UISelectJumper }),
        new("select-game2", new[] { UIScreenResourcePath.UISelectGame2 }),
        new("select-difficulty", new[] { UIScreenResourcePath.UISelectPuzzleDifficult }),
        new("settings", new[] { UIScreenResourcePath.UISettings }),
        new("gate", new[] { UIScreenResourcePath.UIParentGate }, () => new ParentGateAction(() => { }, () => { })),
        new("rate", new[] { UIScreenResourcePath.UIRatePopUp }),
        new("info", new[] { UIScreenResourcePath.UIVondrapixInfo }),
        new("avatars", new[] { UIScreenResourcePath.UIAvatars }),
        new("avatars-hint", new[] { UIScreenResourcePath.UIAvatars }, Before: () => Prefs.SetInt("avatar_tutorial_showed_3", 0)),
        new("collection-dinosaurs", new[] { UIScreenResourcePath.UICollection }),
        new("collection-monsters", new[] { UIScreenResourcePath.UICollection }, Then: w => ClickNamed(w, "MonstersButton")),
        new("register", new[] { UIScreenResourcePath.UIRegisterPromotion }, Before: () => ForgetRegistration()),
        new("register-filled", new[] { UIScreenResourcePath.UIRegisterPromotion }, Before: () => Register()),
        new("register-thanks", new[] { UIScreenResourcePath.UIRegisterPromotion }, Before: () => ForgetRegistration(),
            Then: _ => ShowOnly("UIRegisterPromotion", "Thanks", "Form", "Intro")),
        new("register-failed", new[] { UIScreenResourcePath.UIRegisterPromotion }, Before: () => ForgetRegistration(),
            Then: _ => ShowOnly("UIRegisterPromotion", "SendFail")),
        new("register-leave", new[] { UIScreenResourcePath.UIRegisterPromotion }, Before: () => Register(),
            Then: w => ClickNamed(w, "Leave")),
        new("promo-rules", new[] { UIScreenResourcePath.UIPromoRules }),
        new("quiz-intro", new[] { UIScreenResourcePath.UIFinalQuiz }),
        new("quiz-question", new[] { UIScreenResourcePath.UIFinalQuiz }, Then: w => ClickNamed(w, "Next")),
        new("support", new[] { UIScreenResourcePath.UIEmail }),
        new("support-sent", new[] { UIScreenResourcePath.UIEmailSended }),
        new("support-failed", new[] { UIScreenResourcePath.UIEmailFail }),
    };

    /// <summary>
    /// Deletes the three saved fields, so the form opens with no stored registration whatever
    /// earlier rows left behind.
    /// </summary>
    private static void ForgetRegistration()
    {
        foreach (var key in new[] { "saved_register_name", "saved_register_phone", "saved_register_age" }) Prefs.DeleteKey(key);
    }

    /// <summary>
    /// Fills the same three keys that ForgetRegistration deletes; the age is stored as text like
    /// the others.
    /// </summary>
    private static void Register()
    {
        Prefs.SetString("saved_register_name", "Оля");
        Prefs.SetString("saved_register_phone", "380501234567");
        Prefs.SetString("saved_register_age", "6");
    }

    /// <summary>Show one hidden part of an open screen (and hide others), as its send's answer would.</summary>
    private static void ShowOnly(string screen, string show, params string[] hide)
    {
        var root = GameObject.Find(screen);
        Assert.NotNull(root);
        // The walk has to include inactive children, because the part to be shown is still hidden.
        foreach (var t in root.GetComponentsInChildren<Transform>(true))
        {
            if (t.GameObject.Name == show) t.GameObject.SetActive(true);
            else if (hide.Contains(t.GameObject.Name)) t.GameObject.SetActive(false);
        }
    }

    [WindowFact]
    public void Every_menu_screen_fits_every_window_shape_and_follows_a_resize()
    {
        var folder = Path.Combine(Path.GetTempPath(), "vondrapix-window-tests", "shapes");
        Directory.CreateDirectory(folder);
        VondrapixApp.ResetStatics();
        Application.PersistentDataPath = Directory.CreateTempSubdirectory("vondrapix-shapes-").FullName;
        // Written before Boot, so the app starts with its tutorials marked as shown and a name
        // saved. The avatars-hint row sets its own flag back to 0 to get the hint.
        Prefs.SetInt(UIStartScreenView.TutorialShowedPrefsKey, 1);
        Prefs.SetString(UIStartScreenView.SavedRegisterNamePrefsKey, "Оля");
        Prefs.SetInt("avatar_tutorial_showed_3", 1);
        // Faults are collected instead of asserted on the spot, so one run reports problems from
        // many screens and sizes together.
        var faults = new List<string>();
        var shots = Sizes.ToDictionary(s => s, _ => new List<(string, string)>());
        using (var backend = new RaylibBackend(Sizes[0].W, Sizes[0].H, "Vondrapix shapes"))
        using (var world = new World(backend))
        {
            VondrapixApp.Boot(world);
            Seconds(world, 1);
            for (var si = 0; si < Screens.Length; si++)
            {
                var screen = Screens[si];
                // each screen opens at another size first, then follows the window through the others
                for (var k = 0; k < Sizes.Length; k++)
                {
                    // The starting size moves on by one per screen. Screen 5, the viewer, opens at
                    // 1280x720 and then goes through 2560x1080, 640x360 and 720x1280.
                    var (w, h) = Sizes[(si + k) % Sizes.Length];
                    backend.RequestSize(w, h);
                    Seconds(world, 0.15);
                    // The system may not grant the requested size. Pictures and checks are filed
                    // under that size, so a mismatch is recorded as a fault and this step is
                    // skipped.
                    if (backend.ScreenWidth != w || backend.ScreenHeight != h)
                    {
                        faults.Add($"window is {backend.ScreenWidth}x{backend.ScreenHeight}, asked {w}x{h}");
                        continue;
                    }
                    // The screen is opened at the first size and the same instance is kept for the
                    // others, so faults marked as resized come from a layout that had to follow
                    // the window.
                    if (k == 0) Open(world, screen);
                    var shot = Path.Combine(folder, $"{w}x{h}-{screen.Name}.png");
                    world.RequestScreenshot(shot);
                    world.RunFrame();
                    shots[(w, h)].Add((screen.Name, shot));
                    foreach (var fault in ButtonFaults(world)) faults.Add($"{w}x{h} {screen.Name}{(k == 0 ? "" : " (resized)")}: {fault}");
                }
            }
            world.Shutdown();
        }
        VondrapixApp.ResetStatics();
        // The sheets are made before the assertion, so they are there to look at when it fails.
        foreach (var ((w, h), list) in shots) ContactSheet(Path.Combine(folder, $"sheet-{w}x{h}.png"), list);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Open closes whatever is listed here. A template added to Screens must be added too, or it
    /// stays open under the next screens and disturbs their button checks.
    /// </summary>
    private static readonly string[] MenuPaths =
    {
        UIScreenResourcePath.UIStartScreen, UIScreenResourcePath.DinoUI, UIScreenResourcePath.UIIntroTutorial,
        UIScreenResourcePath.UIMap, UIScreenResourcePath.UISelectColoring, UIScreenResourcePath.UISelectPuzzle,
        UIScreenResourcePath.UISelectJumper, UIScreenResourcePath.UISelectGame2, UIScreenResourcePath.UISelectPuzzleDifficult,
        UIScreenResourcePath.UISettings, UIScreenResourcePath.UIParentGate, UIScreenResourcePath.UIRatePopUp,
        UIScreenResourcePath.UIVondrapixInfo, UIScreenResourcePath.UIAvatars, UIScreenResourcePath.UICollection,
        UIScreenResourcePath.UIRegisterPromotion, UIScreenResourcePath.UIFinalQuiz, UIScreenResourcePath.UIPromoRules,
        UIScreenResourcePath.UIEmail, UIScreenResourcePath.UIEmailSended, UIScreenResourcePath.UIEmailFail,
    };

    /// <summary>Close every menu screen, then open this one (the start screen first when it shows a room).</summary>
    private static void Open(World world, MenuScreen screen)
    {
        foreach (var path in MenuPaths)
        {
            // Lookup is by object name, which relies on an opened template being named after the
            // last part of its path.
            var go = GameObject.Find(UIScreenResourcePath.GetFileName(path));
            if (go != null) EngineObject.Destroy(go);
        }
        // A frame runs between closing and opening, so the old screens can go before new ones with
        // the same names appear.
        world.RunFrame();
        screen.Before?.Invoke();
        var data = screen.Data?.Invoke();
        if (data is UIStartScreenView.MainMenuRoom)
            MainContextView.DispatchStrangeEvent(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(UIScreenResourcePath.UIStartScreen, data));
        // A room is meant for the start screen, so templates opened over it get null. The viewer
        // row opens the start screen with DinoRoom and then DinoUI with null; the gate row has no
        // room, so its ParentGateAction goes to the gate itself.
        foreach (var path in screen.Paths)
            MainContextView.DispatchStrangeEvent(EventGlobal.E_InstantiateResourcePrefabCommand,
                new ResourcePrefabModel(path, data is UIStartScreenView.MainMenuRoom ? null : data));
        // Gives the opening 1.5 seconds of real time, so that Then clicks on a screen that has
        // arrived; its effect gets another 0.8 seconds.
        Seconds(world, 1.5);
        if (screen.Then == null) return;
        screen.Then(world);
        Seconds(world, 0.8);
    }

    /// <summary>Active, interactable buttons that stick out of the window or are covered at their centre.</summary>
    private static IEnumerable<string> ButtonFaults(World world)
    {
        var w = world.Backend.ScreenWidth;
        var h = world.Backend.ScreenHeight;
        // Worked out once for the whole pass. The faults are yielded lazily, but the caller runs
        // no frame while reading them, so the list stays valid.
        var waiting = WaitingIslands();
        foreach (var button in world.Objects.Where(o => o.ActiveInHierarchy && !o.IsDestroyed)
                     .Select(o => o.GetComponent<Button>()).Where(b => b != null && b.IsActiveAndEnabled && b.IsInteractable()))
        {
            var go = button.GameObject;
            // The cheap exclusions come first; the mask test after them also supplies the
            // rectangle for the checks below.
            if (!Takes(go) || waiting.Any(i => IsInside(go.Transform, i))) continue;
            if (!VisiblePart(world, go, out var rect)) continue; // scrolled out of its list
            // The rectangle is already cut to its masks, so a part hidden by a list does not count
            // as sticking out. Half a pixel is allowed for rounding. A button outside the window
            // is reported for that alone, and the cover test looks at the centre of the visible
            // part, not of the whole button.
            if (rect.XMin < -0.5f || rect.YMin < -0.5f || rect.XMax > w + 0.5f || rect.YMax > h + 0.5f)
                yield return $"'{PathOf(go)}' at {Show(rect)} is not inside the window";
            else if (!world.Ui.IsTopHitAt(go, rect.Center) && !IsBehindAVeil(world, go, rect.Center))
                yield return $"'{PathOf(go)}' is covered at its centre by '{Name(world.Ui.TopHit(rect.Center))}'";
        }
    }

    /// <summary>A popup's veil dims the whole window and takes its taps on purpose: what is behind it waits.</summary>
    private static bool IsBehindAVeil(World world, GameObject button, System.Numerics.Vector2 at)
    {
        // Relies on the hits coming front to back: meeting the button, or something within it,
        // before a veil means that no veil covers it.
        foreach (var hit in world.Ui.RaycastAll(at))
        {
            var go = hit.GameObject;
            if (IsInside(go.Transform, button.Transform)) return false;
            var image = go.GetComponent<Image>();
            // A veil is an image with alpha below 0.95. An opaque image over the whole window is
            // passed over here, so a button under it is still reported as covered.
            if (image == null || image.Color.A >= 0.95f || !world.Ui.TryGetScreenRect(go, out var r)) continue;
            if (r.XMin <= 0.5f && r.YMin <= 0.5f && r.XMax >= world.Backend.ScreenWidth - 0.5f && r.YMax >= world.Backend.ScreenHeight - 0.5f)
                return true;
        }
        // Neither a veil nor the button was met, so the cover counts as a fault.
        return false;
    }

    /// <summary>The start screen's islands other than the current one wait outside the window for a swipe.</summary>
    private static List<Transform> WaitingIslands()
    {
        // With no start screen open there are no islands to leave out, and the list is empty.
        var view = GameObject.Find("UIStartScreen")?.GetComponent<UIStartScreenView>();
        if (view == null) return new List<Transform>();
        return view.ButtonsList.Where((_, i) => i != view.CurrentIndex).Select(b => b.Transform).ToList();
    }

    private static bool IsInside(Transform t, Transform ancestor)
    {
        // Starts at the object itself, so an object counts as inside itself, and ends after the
        // root.
        for (; t != null; t = t.Parent)
            if (t == ancestor) return true;
        return false;
    }

    /// <summary>The part of the object's rectangle inside every mask above it; false when none is (a list scrolled past it).</summary>
    private static bool VisiblePart(World world, GameObject go, out Rect rect)
    {
        // An object without a screen rectangle is treated like one scrolled away, so its button is
        // not checked.
        if (!world.Ui.TryGetScreenRect(go, out rect)) return false;
        for (var t = go.Transform.Parent; t != null; t = t.Parent)
        {
            var mask = t.GameObject.GetComponent<RectMask2D>();
            if (mask == null || !mask.Enabled || !world.Ui.TryGetScreenRect(t.GameObject, out var m)) continue;
            // The overlap of the two rectangles. A button from x 100 to 300 under a mask starting
            // at 250 keeps 50 of its 200 pixels, a quarter, and is skipped; with the mask starting
            // at 180 it keeps 120 and goes on as 180 to 300.
            var min = System.Numerics.Vector2.Max(rect.Min, m.Min);
            var max = System.Numerics.Vector2.Min(rect.Max, m.Max);
            if (max.X - min.X < 1 || max.Y - min.Y < 1) return false;
            // a card mostly behind the list's edge is reached by scrolling, not where it stands
            if ((max.X - min.X) * (max.Y - min.Y) < 0.5f * rect.Width * rect.Height) return false;
            // The next mask up is measured against this cut part, so the half rule applies mask by
            // mask: two masks that each leave 60% pass with 36% of the button showing.
            rect = Rect.FromMinMax(min, max);
        }
        return true;
    }

    /// <summary>A button behind a faded-out or raycast-blocking group is not meant to be pressed.</summary>
    private static bool Takes(GameObject go)
    {
        // Checks the button's own group and those of its ancestors, since one closed group
        // anywhere above is enough to stop a press. Disabled groups are ignored.
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g != null && g.Enabled && (!g.BlocksRaycasts || !g.Interactable || g.Alpha <= 0.01f)) return false;
        }
        return true;
    }

    private static string Name(GameObject go) => go == null ? "nothing" : PathOf(go);

    /// <summary>
    /// Climbs from the object to the root and inserts each name at the front, so the path reads
    /// from the root down.
    /// </summary>
    private static string PathOf(GameObject go)
    {
        var parts = new List<string>();
        for (var t = go.Transform; t != null; t = t.Parent) parts.Insert(0, t.GameObject.Name);
        return string.Join("/", parts);
    }

    private static string Show(Rect r) => $"({r.XMin:0},{r.YMin:0})-({r.XMax:0},{r.YMax:0})";

    /// <summary>
    /// Clicks through real input at the object's screen point, so the click lands on whatever is on
    /// top there. The pointer moves before the press, and press and release fall in separate frames
    /// so that both are seen.
    /// </summary>
    private static void ClickNamed(World world, string name)
    {
        var go = GameObject.Find(name);
        Assert.NotNull(go);
        Assert.True(world.Ui.TryGetScreenPoint(go, out var p));
        world.InjectInput(new Engine.Input.InputEvent.PointerMove(p), new Engine.Input.InputEvent.PointerButton(0, true));
        world.RunFrame();
        world.InjectInput(new Engine.Input.InputEvent.PointerButton(0, false));
        world.RunFrame();
    }

    /// <summary>All pictures of one window size on one sheet, four a row.</summary>
    private static void ContactSheet(string path, List<(string name, string file)> shots)
    {
        const int cell = 480;
        // Rounds up to whole rows: 32 pictures take 8 rows and 33 take 9.
        var rows = (shots.Count + 3) / 4;
        using var sheet = new SKBitmap(cell * 4, cell * rows);
        // The canvas has its own block, so drawing is finished and the canvas disposed before the
        // sheet is encoded.
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(SKColors.DimGray);
            using var font = new SKFont { Size = 22 };
            using var ink = new SKPaint { Color = SKColors.Black };
            for (var i = 0; i < shots.Count; i++)
            {
                using var shot = SKBitmap.Decode(shots[i].file);
                // A picture that is missing or can't be decoded leaves its cell empty and the rest
                // keep their places.
                if (shot == null) continue;
                // Fits the picture into 472 by 446 pixels without distorting it. A 720x1280 shot
                // is limited by height and becomes about 251x446; a 1280x720 one is limited by
                // width and becomes about 472x266.
                var scale = Math.Min((cell - 8f) / shot.Width, (cell - 34f) / shot.Height);
                var x = i % 4 * cell + 4;
                // The 30 pixels above the picture hold its name. Picture 5 lands in the second
                // column of the second row, at x 484 and y 510.
                var y = i / 4 * cell + 30;
                canvas.DrawBitmap(shot, new SKRect(x, y, x + shot.Width * scale, y + shot.Height * scale));
                canvas.DrawText(shots[i].name, x, y - 6, font, ink);
            }
        }
        using var data = sheet.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>
    /// Runs frames for a stretch of real time, so animations driven by the clock get the same time
    /// on fast and slow machines.
    /// </summary>
    private static void Seconds(World world, double seconds)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < end) world.RunFrame();
    }
}
