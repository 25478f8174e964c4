/*
 * Checks the screens where a character, a puzzle difficulty or a mini-game is picked: which cards
 * are locked or finished, their order, and what a tap asks for. MapScene starts the app with a
 * chosen progress, and its Seen list holds requests as "open path" or "close path", so navigation
 * is compared as ordered text. Extra progress marks are written to Prefs before the picker opens.
 * Tests that go on into a game call Games() first, declared ahead of the scene and therefore
 * disposed after it.
 */
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Other.MiniGames.PuzzleGame;
using Vondrapix.Other.Seazons;
using Vondrapix.Tests.Map;
using Vondrapix.View.UI.UIColoring;
using Vondrapix.View.UI.UISelectColoring;
using Vondrapix.View.UI.UISelectJumper;
using Vondrapix.View.UI.UIStartScreen;
using Difficulty = Vondrapix.Other.MiniGames.PuzzleGame.PuzzleGameBehaviour.PuzzleDifficult;

namespace Vondrapix.Tests.Pickers;

public class PickerTests
{
    private const string Coloring = "Prefabs/UI/UISelectColoring";
    private const string Puzzle = "Prefabs/UI/UISelectPuzzle";
    private const string Jumper = "Prefabs/UI/UISelectJumper";
    private const string Hint = "Prefabs/Jumper/UI/UIJumperRotateHint";

    /// <summary>
    /// Registers bare templates under the paths that the pickers lead to, so a tap can open its
    /// target without the full game behind it. The caller disposes the result.
    /// </summary>
    private static StandInTemplates Games() => StandInTemplates.Bare(
        "Prefabs/Games/CardsGame", "Prefabs/UI/UIPuzzleGame", "Prefabs/UI/UIColoring", Hint, "Prefabs/UI/UIStartScreen",
        "Prefabs/Games/BlocksBreakerGame", "Prefabs/UI/UIBallsColorGame", "Prefabs/Games/BallsColorBreakerGame");

    /// <summary>The created character buttons in screen order: work name, locked, finished.</summary>
    private static List<(string Work, bool Locked, bool Finished)> Cards(GameObject screen)
    {
        var result = new List<(string, bool, bool)>();
        // A card's object is named "Work" plus its enum number: "Work2" leaves "2" after [4..],
        // which casts to Chef. Other names are filtered out first, because int.Parse would throw
        // on them.
        foreach (var b in screen.GetComponentsInChildren<UISelectColoringButton>().Where(b => b.GameObject.Name.StartsWith("Work")))
            result.Add((((Season3Works)int.Parse(b.GameObject.Name[4..])).ToString(), b._isLocked, b.Finished.ActiveSelf));
        return result;
    }

    [Theory]
    [InlineData(Coloring)]
    [InlineData(Puzzle)]
    [InlineData(Jumper)]
    public void With_fresh_progress_every_character_is_locked_and_a_tap_does_nothing(string picker)
    {
        using var games = Games();
        using var scene = new MapScene();
        var screen = scene.OpenScreen(picker);
        Assert.Equal(10, screen.GetComponentsInChildren<Button>().Count(b => b.GameObject.Name.StartsWith("Work")));
        for (var w = 1; w <= 3; w++) scene.H.Click("Work" + w);
        Assert.Empty(scene.Seen);
        // Assert.All passes on an empty set, so a picker without this button type goes through
        // here unchecked. Coloring and Puzzle cards are of this type; the jumper's cards are
        // covered by the next line.
        Assert.All(screen.GetComponentsInChildren<Behaviour>().OfType<UISelectColoringButton>(), b => Assert.True(b._isLocked));
        Assert.All(screen.GetComponentsInChildren<UISelectJumperButton>(), b => Assert.True(b.Lock.ActiveSelf));
        // the taps were heard: each locked card wobbled once with the locked sound, and shows its character's locked look
        var taps = screen.GetComponentsInChildren<UILockedTap>().Where(t => t.Transform.Parent.Name.StartsWith("Work"))
            .ToDictionary(t => t.Transform.Parent.Name, t => t.Taps);
        Assert.Equal(new[] { 1, 1, 1 }, new[] { taps["Work1"], taps["Work2"], taps["Work3"] });
        // Work4 was not tapped, so its 0 shows that taps are counted per card and not for the
        // whole screen.
        Assert.Equal(0, taps["Work4"]);
        Assert.Contains(scene.H.World.Objects, o => o.Name.StartsWith("PlaySFX") && o.Name.Contains(UILockedTap.SoundKey));
        foreach (var lockImage in screen.GetComponentsInChildren<UISelectColoringButton>().Where(b => b.GameObject.Name.StartsWith("Work")).Select(b => b.LockImage))
            Assert.NotNull(lockImage.Sprite);
        // Once the wobble's time is over, with 0.1 s to spare, the card must stand straight again
        // and not keep a leftover tilt.
        scene.H.Seconds(UILockedTap.WobbleSeconds + 0.1f);
        Assert.Equal(0f, scene.H.Find("Work1").Transform.LocalEulerAngles.Z, 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_with_its_jigsaw_reached_opens_its_puzzle_first_but_not_its_colouring(bool puzzleDone)
    {
        // The trailing numbers give the progress level by level. Singer's level stands at 1 here,
        // enough to open its puzzle card but not its colouring card, which opens at 2 in a later
        // test.
        using var scene = new MapScene(done: 0, opened: 0, stamp: null, 1);
        // The finished mark is kept apart from the level's progress, under the work's name, so a
        // card can be open with or without it. It is set before the picker opens, so that the
        // cards are built with it in place.
        if (puzzleDone) Prefs.SetInt("puzzle_level_finished_Singer", 1);
        var puzzles = Cards(scene.OpenScreen(Puzzle));
        Assert.Equal(("Singer", false, puzzleDone), puzzles[0]);
        Assert.All(puzzles.Skip(1), c => Assert.True(c.Locked));
        // The puzzle picker is removed and a frame passes before the colouring picker opens, so
        // the two are not on screen together.
        scene.H.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, Puzzle);
        scene.H.Frames(1);
        Assert.Contains(("Singer", true, false), Cards(scene.OpenScreen(Coloring)));
    }

    [Fact]
    public void Colouring_lists_open_unfinished_then_open_finished_then_locked_in_work_order()
    {
        using var scene = new MapScene(done: 3, opened: 3, stamp: null, 3, 3, 3);
        // The number in the key is the work number, so this marks Chef as finished. All three
        // levels are open, and Chef therefore drops behind Footballer, while the seven locked
        // works follow in their own order.
        Prefs.SetInt("ColoringOpenChest_2", 1);
        var cards = Cards(scene.OpenScreen(Coloring));
        Assert.Equal(new[] { "Singer", "Footballer", "Chef", "King", "Scientist", "Archeologic", "Space", "Illusionist", "Supermen", "Pilot" },
            cards.Select(c => c.Work));
        Assert.Equal(new[] { false, false, false, true, true, true, true, true, true, true }, cards.Select(c => c.Locked));
        Assert.Equal(new[] { false, false, true, false, false, false, false, false, false, false }, cards.Select(c => c.Finished));
    }

    [Fact]
    public void A_colouring_card_opens_its_picture_and_closes_the_picker()
    {
        using var games = Games();
        using var scene = new MapScene(done: 0, opened: 0, stamp: null, 2);
        scene.OpenScreen(Coloring);
        scene.H.Click("Work1");
        // The chosen picture is read back from a static field that holds the work number, 1 for
        // Work1.
        Assert.Equal(1, UIColoringView.ColoringNumber);
        Assert.Equal(new[] { "open Prefabs/UI/UIColoring", "close " + Coloring }, scene.Seen);
    }

    [Fact]
    public void A_puzzle_card_starts_the_jigsaw_outside_the_map_chain()
    {
        using var games = Games();
        // Chef's is the second level and stands at 1, which is enough for its puzzle card to react
        // to the tap.
        using var scene = new MapScene(done: 0, opened: 0, stamp: null, 3, 1);
        // Set to true beforehand, so that the False check below proves the card clears it.
        // Starting from false, the check would pass even if the tap left the flag alone.
        StarCollector.IsInnerGame = true;
        scene.OpenScreen(Puzzle);
        scene.H.Click("Work2");
        Assert.Equal(Season3Works.Chef, StarCollector.CurrentWork);
        Assert.False(StarCollector.IsInnerGame);
        Assert.Equal(new[] { "open Prefabs/Games/CardsGame", "open Prefabs/UI/UIPuzzleGame", "close " + Puzzle, "close Prefabs/UICamera" }, scene.Seen);
    }

    [Fact]
    public void A_jumper_card_is_usable_once_won_and_starts_the_jumper_through_the_rotate_hint()
    {
        using var games = Games();
        // Singer's level stands at 3 and Chef's at 2. That one step decides between a usable card
        // and a locked one in the checks below.
        using var scene = new MapScene(done: 1, opened: 1, stamp: null, 3, 2);
        ResourcePrefabModel hint = null;
        object started = null;
        // Seen keeps paths only, so these listeners hold on to the payloads. The last request
        // wins, which means that after the tap hint is the model sent for the rotate hint.
        scene.H.Dispatcher.AddListener(EventGlobal.E_InstantiateResourcePrefabCommand, e => hint = (ResourcePrefabModel)e.data);
        scene.H.Dispatcher.AddListener(EventGlobal.E_Jumper_Open, e => started = e.data);
        var view = scene.OpenScreen(Jumper).GetComponent<UISelectJumperView>();
        Assert.True(view.Buttons[Season3Works.Singer].Finish.ActiveSelf);
        Assert.False(view.Buttons[Season3Works.Singer].Lock.ActiveSelf);
        Assert.True(view.Buttons[Season3Works.Chef].Lock.ActiveSelf);
        Assert.False(view.Buttons[Season3Works.Chef].SelectButton.Interactable);

        scene.H.Click("Work2");
        // Chef's button is not interactable, so clicking it must leave no request behind. Seen is
        // then still empty when Singer is tapped, and the full list below belongs to that tap
        // alone.
        Assert.Empty(scene.Seen);
        scene.H.Click("Work1");
        Assert.Equal(Season3Works.Singer, StarCollector.CurrentWork);
        // The hint's model carries an Action as its EventData. The test calls it by hand, since
        // the hint screen is a bare template here, and then checks that the jumper was started
        // with Singer.
        Assert.Equal(Hint, hint.PrefabName);
        ((Action)hint.EventData)();
        Assert.Equal(new[] { "open " + Hint, "close " + Hint, "close Prefabs/UICamera", "close " + Jumper }, scene.Seen);
        Assert.Equal(Season3Works.Singer, started);
    }

    [Theory]
    [InlineData(Coloring)]
    [InlineData(Puzzle)]
    [InlineData(Jumper)]
    public void The_back_button_of_a_character_picker_opens_the_map_and_closes_the_picker(string picker)
    {
        using var scene = new MapScene();
        scene.OpenScreen(picker);
        scene.H.Click("BackButton");
        Assert.Equal(new[] { "open Prefabs/UI/UIMap", "close " + picker }, scene.Seen);
        // Up to here only the requests were checked. After two frames they have taken effect, and
        // the screens themselves are compared; the filter leaves out those that are neither the
        // map nor a picker.
        scene.H.Frames(2);
        Assert.Equal(new[] { "UIMap" }, scene.H.OpenScreens.Where(s => s is "UIMap" || s.StartsWith("UISelect")));
    }

    [Theory]
    [InlineData("EasyButton", Difficulty.Easy)]
    [InlineData("NormalButton", Difficulty.Normal)]
    [InlineData("HardButton", Difficulty.Hard)]
    public void A_difficulty_button_sets_the_difficulty_and_starts_the_jigsaw(string button, Difficulty difficulty)
    {
        using var games = Games();
        using var scene = new MapScene();
        // Starts from a difficulty other than the expected one, or a button that sets nothing
        // would pass: Normal starts from Hard, while Easy and Hard start from Normal.
        PuzzleGameBehaviour.Dificult = difficulty == Difficulty.Normal ? Difficulty.Hard : Difficulty.Normal;
        scene.OpenScreen("Prefabs/UI/UISelectPuzzleDifficult");
        scene.H.Click(button);
        Assert.Equal(difficulty, PuzzleGameBehaviour.Dificult);
        // The puzzle picker gets a close request although this test never opened it, so the
        // request does not depend on that screen being there.
        Assert.Equal(new[]
        {
            "open Prefabs/Games/CardsGame", "open Prefabs/UI/UIPuzzleGame", "close " + Puzzle,
            "close Prefabs/UI/UISelectPuzzleDifficult", "close Prefabs/UICamera",
        }, scene.Seen);
    }

    /// <summary>
    /// The order of the requests is part of each case and differs by button: BreakerButton closes
    /// the picker before the camera, ColorBallsButton the camera before the picker.
    /// </summary>
    [Theory]
    [InlineData("BreakerButton", "open Prefabs/Games/BlocksBreakerGame|close Prefabs/UI/UISelectGame2|close Prefabs/UICamera")]
    [InlineData("ColorBallsButton", "open Prefabs/UI/UIBallsColorGame|open Prefabs/Games/BallsColorBreakerGame|close Prefabs/UICamera|close Prefabs/UI/UISelectGame2")]
    [InlineData("BackButton", "open Prefabs/UI/UIStartScreen|close Prefabs/UI/UISelectGame2")]
    public void A_mini_game_picker_button_hides_the_screen_then_moves_on(string button, string expected)
    {
        using var games = Games();
        using var scene = new MapScene();
        object room = null;
        // Catches the room passed along with the start screen, which the text in Seen does not
        // show. The pattern skips requests for other screens and payloads of another type.
        scene.H.Dispatcher.AddListener(EventGlobal.E_InstantiateResourcePrefabCommand, e =>
        {
            if (e.data is ResourcePrefabModel { PrefabName: "Prefabs/UI/UIStartScreen" } m) room = m.EventData;
        });
        scene.OpenScreen("Prefabs/UI/UISelectGame2");
        scene.H.Click(button);
        // The click itself requests nothing, as the hide plays first; 0.6 s is enough for it to
        // end.
        Assert.Empty(scene.Seen);
        scene.H.Seconds(0.6f);
        Assert.Equal(expected, string.Join("|", scene.Seen));
        if (button == "BackButton") Assert.Equal(UIStartScreenView.MainMenuRoom.GamesRoom, room);
    }

    [Fact]
    public void The_scroll_bar_and_the_scroll_view_move_together()
    {
        using var scene = new MapScene(done: 3, opened: 3, stamp: null, 3, 3, 3);
        var view = scene.OpenScreen(Jumper).GetComponent<UISelectJumperView>();
        // Both directions are tried in turn, with one frame after each for the other side to
        // follow. The bar still stands at 1 when the view is set to 0.25, so it has to move for
        // the last check to pass.
        view.MainScrollbar.Value = 1f;
        scene.H.Frames(1);
        Assert.Equal(1f, view.MainScrollRect.HorizontalNormalizedPosition, 2);
        view.MainScrollRect.HorizontalNormalizedPosition = 0.25f;
        scene.H.Frames(1);
        Assert.Equal(0.25f, view.MainScrollbar.Value, 2);
    }

    [Theory]
    [InlineData(Jumper, false)]
    [InlineData(Coloring, true)]
    public void The_thumb_is_the_viewports_share_of_the_content_and_follows_the_scrolling(string picker, bool vertical)
    {
        using var scene = new MapScene();
        var screen = scene.OpenScreen(picker);
        var scroll = screen.GetComponentInChildren<ScrollRect>();
        var bar = vertical ? scroll.VerticalScrollbar : scroll.HorizontalScrollbar;
        Assert.NotNull(bar);
        scene.H.Frames(2);
        // Picks the size along the scrolling axis, so the same checks serve the horizontal jumper
        // list and the vertical colouring list.
        float Along(System.Numerics.Vector2 v) => vertical ? v.Y : v.X;
        // A viewport of 500 over a content of 2000 gives a thumb of 0.25. Content shorter than the
        // viewport would give more than 1 and is capped, so the thumb fills the bar.
        var share = Math.Min(1f, Along(scroll.Viewport.Rect.Size) / Along(scroll.Content.Rect.Size));
        Assert.Equal(share, bar.Size, 2);
        // the thumb's length on screen is that share of the bar
        Assert.Equal(share * Along(bar.HandleRect.Parent is Engine.Scene.RectTransform area ? area.Rect.Size : bar.RectTransform.Rect.Size),
            Along(bar.HandleRect.Rect.Size), 0);
        // When the content fits the viewport there is nothing to scroll, so a halfway position
        // could not be checked.
        if (share >= 0.999f) return;
        // The second argument is the axis, 0 for horizontal and 1 for vertical. Halfway reads 0.5
        // whichever end the bar counts from, so the check does not depend on its direction.
        scroll.SetNormalizedPosition(0.5f, vertical ? 1 : 0);
        scene.H.Frames(1);
        Assert.Equal(0.5f, bar.Value, 2);
    }
}
