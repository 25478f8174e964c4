/*
 * Opens a tutorial hint and a popup over a hand-built scrolling list of badges, and checks that
 * the popup is in front, the hint is active and the list still shows through. The list is built
 * directly in the world, while the hint and the popup are registered as templates and opened
 * through the app's prefab command. Each template must be registered before its path is
 * dispatched. The screenshot is read while the world is still running, so screen points can be
 * looked up next to the pixels they are compared with.
 */
using SkiaSharp;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Other.Dinosaurs;
using Vondrapix.Other.UI.Style;
using Vondrapix.Tests.Popup;
using Vondrapix.View.UIBaseTutorial;

namespace Vondrapix.Tests.Window;

public class PopupOverListWindowTests
{
    private const string HintPath = "Tests/UI/WindowHint";

    /// <summary>A one-step tutorial: a card in the lower-left corner pointing the child on.</summary>
    private static GameObject BuildHint()
    {
        var tutorial = UiNode.Canvas("Hint", 80);
        tutorial.GameObject.AddComponent<UIBaseTutorialView>();
        // Anchor and pivot are both at the lower-left corner, so the card's own corner sits 60
        // units in from the canvas's on both axes.
        var step = UiKit.Card("Step", 520, 200, UiPalette.Gold).Anchor(0, 0).Pivot(0, 0).Pos(60, 60)
            .Child(UiKit.Title("Text", "Common_Next", 56));
        var behaviour = step.GameObject.AddComponent<TutorialBaseStepBehaviour>();
        behaviour.StepId = "Window_Hint";
        // Tied to the tutorial's own load event, so the step comes up without any input from the
        // test.
        behaviour.ShowAfterEventName = UIBaseTutorialView.OnViewLoadEventName;
        return tutorial.Child(step).Build();
    }

    [WindowFact]
    public void APopupStandsOverAScrollListOfBadgesWithATutorialStep()
    {
        var shot = Path.Combine(Path.GetTempPath(), "vondrapix-window-tests", "popup-over-list.png");
        if (File.Exists(shot)) File.Delete(shot);
        VondrapixApp.ResetStatics();
        Application.PersistentDataPath = Directory.CreateTempSubdirectory("vondrapix-popup-").FullName;
        GameObject firstBadge = null;
        using (var backend = new RaylibBackend(1280, 720, "Vondrapix popup"))
        using (var world = new World(backend))
        {
            VondrapixApp.Boot(world);
            world.RunFrame();
            world.RunFrame();
            var badges = Season3WorksScriptableObject.GetAvatarSprites();
            Assert.Equal(10, badges.Count);
            using (world.BeginConstruction())
            {
                var list = UiKit.Screen("BadgeList", 20).Child(UiKit.Sky());
                // Ten badges of 300 with gaps of 30 come to 3270 units, wider than the 1800 card,
                // so the list really has something to scroll.
                var strip = UiKit.Card("Strip", 1800, 420).Anchor(0.5f, 0.5f)
                    .ScrollView(out _, out var content, horizontal: true, vertical: false, spacing: 30);
                for (var i = 0; i < badges.Count; i++)
                {
                    var badge = UiNode.Panel("Badge" + i).Size(300, 300).LayoutSize(300, 300).Image(badges[i]);
                    // The first badge is kept because its screen point is sampled later, to see
                    // whether the list shows behind the popup.
                    if (i == 0) badge.Out(out firstBadge);
                    content.Child(badge);
                }
                list.Child(strip).Build();

            }
            // Registering the builder lets the hint open by path, the same way as the app's own
            // screens.
            GameResources.Registry.RegisterTemplate(HintPath, BuildHint);
            MainContextView.DispatchStrangeEvent(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(HintPath));
            // The popup is opened last, after both the list and the hint.
            TestPopUp.Register();
            MainContextView.DispatchStrangeEvent(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(TestPopUp.Path));
            // Gives the popup and the tutorial step 30 frames to appear before the picture is
            // taken.
            for (var i = 0; i < 30; i++) world.RunFrame();
            world.RequestScreenshot(shot);
            world.RunFrame();

            Assert.NotNull(GameObject.Find(TestPopUp.Name));
            Assert.True(GameObject.Find("Step")?.ActiveInHierarchy, "the tutorial step is not shown");
            Assert.True(world.Ui.TryGetScreenPoint(GameObject.Find("Card"), out var cardAt));
            using var bitmap = SKBitmap.Decode(shot);
            // Turns a bottom-up screen point into a top-down bitmap row.
            SKColor At(System.Numerics.Vector2 p) => bitmap.GetPixel((int)p.X, bitmap.Height - 1 - (int)p.Y);
            // the popup's paper card is on top in the middle of the screen
            var middle = At(cardAt);
            Assert.True(middle.Red > 230 && middle.Green > 230 && middle.Blue > 210, $"expected paper at the centre, got {middle}");
            // the veil darkens the badge list but it still shows through
            Assert.True(world.Ui.TryGetScreenPoint(firstBadge, out var badgeAt));
            // The three channels are summed out of 765, so a dimmed badge of (30, 25, 20) passes
            // with 75 while plain black fails.
            var behind = At(badgeAt);
            Assert.True(behind.Red + behind.Green + behind.Blue > 60, "the badge list is gone");
            world.Shutdown();
        }
        VondrapixApp.ResetStatics();
    }
}
