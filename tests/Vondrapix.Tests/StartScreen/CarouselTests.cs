/*
 * Tests the ring of room buttons on the start screen by feeding pointer events to a booted app and
 * reading the view's index, positions and scales. Most cases start from Menu(), which skips the
 * intro, and use Drag to press, move over several frames and release. A leftward drag leads to the
 * next index and a rightward one to the previous. Checks on resting positions first wait about a
 * second for the islands to settle. The last case tests the wave strip alone on a canvas of its
 * own.
 */
using System.Numerics;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI.Carousel;
using Vondrapix.Tests.Harness;
using Vondrapix.View.UI.UIStartScreen;

namespace Vondrapix.Tests.StartScreen;

public class CarouselTests
{
    private const int Width = 1280;

    /// <summary>
    /// Both keys are stored before boot, because the menu reads them as it opens: without the first
    /// the intro appears, and without the name the registration form does.
    /// </summary>
    private static AppHarness Menu() =>
        new AppHarness(width: Width, height: 720, beforeBoot: () =>
        {
            Prefs.SetInt(UIStartScreenView.TutorialShowedPrefsKey, 1);
            Prefs.SetString(UIStartScreenView.SavedRegisterNamePrefsKey, "Оля");
        }).Started(25);

    private static UIStartScreenView View(AppHarness h) => h.Find("UIStartScreen").GetComponent<UIStartScreenView>();

    /// <summary>Press in the sky, move in steps, release; then let the islands settle.</summary>
    private static void Drag(AppHarness h, float dx, int steps = 8)
    {
        var from = new Vector2(Width / 2f, 640);
        h.World.InjectInput(new InputEvent.PointerMove(from), new InputEvent.PointerButton(0, true));
        h.Frames(1);
        for (var i = 1; i <= steps; i++)
        {
            // One frame runs per step, so the view sees a gradual movement. With dx = -256 and 8
            // steps the pointer moves 32 px a frame.
            h.World.InjectInput(new InputEvent.PointerMove(from + new Vector2(dx * i / steps, 0)));
            h.Frames(1);
        }
        h.World.InjectInput(new InputEvent.PointerButton(0, false));
        h.Frames(1);
    }

    /// <summary>
    /// The threshold is 1280 / 5 = 256 px. The cases fall on either side of it: 0.19 is 243.2 px
    /// and springs back, 0.21 is 268.8 px and changes the room.
    /// </summary>
    [Theory]
    [InlineData(-0.19f, 0)]
    [InlineData(-0.21f, 1)]
    [InlineData(0.19f, 0)]
    [InlineData(0.21f, -1)]
    public void ARoomChangesFromAFifthOfTheScreenAndSpringsBackBelow(float fraction, int step)
    {
        using var h = Menu();
        var view = View(h);
        var start = view.CurrentIndex;
        var count = view.ButtonsList.Count;
        Drag(h, fraction * Width);
        // Adding count before the second remainder keeps the index non-negative: with start 0,
        // step -1 and 4 rooms, (-1 + 4) % 4 = 3.
        Assert.Equal(((start + step) % count + count) % count, view.CurrentIndex);
        // the swipe flag lasts to the end of the release frame only
        Assert.False(view._isOnSwipe);

        // Once settled, the current island rests centred at full scale, and the next one hangs off
        // the right edge at the smallest scale.
        h.Seconds(1.2f);
        var current = view.ButtonsList[view.CurrentIndex].Rect;
        Assert.Equal(new Vector2(0.5f, 0), current.AnchorMin);
        Assert.Equal(0f, current.AnchoredPosition.X, 1);
        Assert.Equal(view.MinMaxButtonsScale.Y, current.LocalScale.X, 3);
        var next = view.ButtonsList[view.GetNextButtonIndex(view.CurrentIndex)].Rect;
        Assert.Equal(new Vector2(1, 0), next.AnchorMin);
        Assert.Equal(view.LeftRightOutPosition, next.AnchoredPosition.X, 1);
        Assert.Equal(view.MinMaxButtonsScale.X, next.LocalScale.X, 3);
    }

    [Fact]
    public void IslandsFollowTheFingerAndShrinkAwayFromTheCentre()
    {
        using var h = Menu();
        var view = View(h);
        var current = view.ButtonsList[view.CurrentIndex].Rect;
        var from = new Vector2(900, 640);
        h.World.InjectInput(new InputEvent.PointerMove(from), new InputEvent.PointerButton(0, true));
        h.Frames(1);
        // Half a screen to the left, in a single frame and still held, must carry the island half
        // of its way out.
        h.World.InjectInput(new InputEvent.PointerMove(from - new Vector2(Width / 2f, 0)));
        h.Frames(1);
        Assert.Equal(-view.LeftRightOutPosition / 2, current.AnchoredPosition.X, 1);
        Assert.Equal(0.85f, current.LocalScale.X, 3);
        Assert.Equal(-250f, view.BottomIslandRect.AnchoredPosition.Y, 1);
        h.World.InjectInput(new InputEvent.PointerButton(0, false));
        h.Frames(1);
    }

    [Fact]
    public void TheRingWrapsBothWays()
    {
        using var h = Menu();
        var view = View(h);
        view.CurrentIndex = 0;
        // Setting CurrentIndex alone is not enough here; EnableButton is called as well to bring
        // room 0 up before swiping.
        view.EnableButton(0, false);
        // OnLeftSwipe goes to the previous index, so from 0 it wraps to the last room;
        // OnRightSwipe brings it back.
        view.OnLeftSwipe();
        Assert.Equal(view.ButtonsList.Count - 1, view.CurrentIndex);
        view.OnRightSwipe();
        Assert.Equal(0, view.CurrentIndex);
    }

    [Fact]
    public void ATapAtTheEndOfADragDoesNotPressTheRoomButtonButTheAvatarButtonStillWorks()
    {
        using var h = Menu();
        var view = View(h);
        var opened = new List<string>();
        // Open requests are recorded at the dispatcher, so an attempt is noticed even if no screen
        // results from it.
        h.Dispatcher.AddListener(EventGlobal.E_InstantiateResourcePrefabCommand, e => opened.Add(((Models.ResourcePrefabModel)e.data).PrefabName));
        var button = view.ButtonsList[view.CurrentIndex].GameObject.GetComponentInChildren<Button>();
        Assert.True(h.World.Ui.TryGetScreenPoint(button.GameObject, out var at));
        // a 120 px drag that ends on the island: too short to change the room, long enough to be a swipe
        h.World.InjectInput(new InputEvent.PointerMove(at - new Vector2(120, 0)), new InputEvent.PointerButton(0, true));
        h.Frames(1);
        h.World.InjectInput(new InputEvent.PointerMove(at));
        h.Frames(1);
        h.World.InjectInput(new InputEvent.PointerButton(0, false));
        h.Frames(1);
        // The wait gives a delayed open time to show up before the list is required to be empty.
        h.Seconds(1f);
        Assert.Empty(opened);
        Assert.Contains("UIStartScreen", h.OpenScreens);

        // Raises the swipe flag by hand to show that, unlike the room buttons, the avatar button
        // does not obey it.
        view._isOnSwipe = true;
        view.OnAvatarButton();
        h.Seconds(0.7f);
        Assert.Contains("Prefabs/UI/UIAvatars", opened);
    }

    [Fact]
    public void WithTheIntroOpenAndNoSwipeAskedThePointerIsIgnored()
    {
        using var h = new AppHarness(width: Width).Started();
        var view = View(h);
        Assert.Contains("UIIntroTutorial", h.OpenScreens);
        var start = view.CurrentIndex;
        var x = view.ButtonsList[start].Rect.AnchoredPosition.X;
        // At 0.4 of the width the drag is twice the threshold, so it would change the room if the
        // pointer were not ignored.
        Drag(h, -0.4f * Width);
        Assert.Equal(start, view.CurrentIndex);
        Assert.Equal(x, view.ButtonsList[start].Rect.AnchoredPosition.X, 2);
    }

    [Fact]
    public void ADemandedSwipeRefusesTheOtherWayAndReportsOnce()
    {
        using var h = Menu();
        var view = View(h);
        var rights = 0;
        var lefts = 0;
        h.Dispatcher.AddListener(EventGlobal.E_TutorialRightComplete, () => rights++);
        h.Dispatcher.AddListener(EventGlobal.E_TutorialLeftComplete, () => lefts++);
        // "Right" means going on to the next room, which takes a leftward drag; the rightward one
        // below must be refused.
        h.Dispatch(EventGlobal.E_TutorialWaitRight);
        var start = view.CurrentIndex;

        Drag(h, 0.4f * Width);
        Assert.Equal(start, view.CurrentIndex);
        Assert.Equal(0, rights + lefts);

        Drag(h, -0.4f * Width);
        Assert.Equal(view.GetNextButtonIndex(start), view.CurrentIndex);
        h.Seconds(1.2f);
        // Once the demand is met, a further swipe the same way must not raise the event again.
        Drag(h, -0.4f * Width);
        Assert.Equal(1, rights);
        Assert.Equal(0, lefts);
    }

    [Fact]
    public void ARoomChangeShiftsTheWavesRestByTheParallaxAndMovesAtMostOneTilePerCheck()
    {
        using var h = new AppHarness(width: Width).Started();
        UIWaveContainer waves;
        // The two rect references are assigned within the scope, so they are in place when the
        // component starts.
        using (h.World.BeginConstruction())
        {
            var root = UiNode.Canvas("WaveTest", 1);
            var strip = UiNode.Panel("Strip").Anchor(0.5f, 0).Size(400, 100);
            var tile = UiNode.Panel("Tile").Anchor(0.5f, 0).Size(400, 100).Image(Engine.Rendering.Color.White);
            strip.Child(tile);
            root.Child(strip);
            root.Build();
            waves = strip.GameObject.AddComponent<UIWaveContainer>();
            waves.CurrentRectTransform = strip.Rect;
            waves.WaveRectTransform = tile.Rect;
        }
        h.Frames(1);
        // One tile has become seven, spaced by its width of 400 and centred on 0.
        Assert.Equal(new[] { -1200f, -800f, -400f, 0f, 400f, 800f, 1200f }, waves._waves.Select(w => w.AnchoredPosition.X));
        Assert.Equal(10f, waves.ParalaxValue);

        // A snapshot is needed because the tiles themselves are moved by the calls that follow.
        var before = waves._waves.Select(w => w.AnchoredPosition.X).ToArray();
        waves.SetEndLeftPosition(1000, 1f);
        // The shift of 1000 is multiplied by the parallax of 10.
        Assert.Equal(10000f, waves._currentEndPosition);
        var afterFirst = waves._waves.Select(w => w.AnchoredPosition.X).ToArray();
        // Except leaves only new positions. The tile from 1200 has gone to the front at -1600, so
        // one value is new.
        Assert.Single(afterFirst.Except(before));
        Assert.Equal(-1600f, afterFirst[0]);
        h.Seconds(1.2f);
        Assert.Equal(10000f, waves.CurrentRectTransform.AnchoredPosition.X, 1);
        var afterSecond = waves._waves.Select(w => w.AnchoredPosition.X).ToArray();
        // The move takes 1 s and has ended by now. Its 10000 units span 25 tile widths, yet only
        // one more tile has moved, to -2000.
        Assert.Equal(-2000f, afterSecond[0]);
        Assert.Single(afterSecond.Except(afterFirst));
    }
}
