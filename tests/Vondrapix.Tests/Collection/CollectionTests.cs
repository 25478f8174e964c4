/*
 * Tests the album of dinosaur and monster cards, a carousel that wraps round, through clicks,
 * swipes and direct handler calls. Open boots the app with the first-run screens out of the way
 * and shows the album. The tests then compare two views of the same state: Middle reads the card
 * at the part's Index, while Where tells which anchor a card hangs under. Most steps are followed
 * by a wait, because moves are applied in later frames and the slides take time.
 */
using System.Numerics;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Models;
using Vondrapix.Other.Dinosaurs;
using Vondrapix.Tests.Harness;
using Vondrapix.View.UI.UICollection;
using Vondrapix.View.UI.UIStartScreen;

namespace Vondrapix.Tests.Collection;

public class CollectionTests
{
    /// <summary>A later launch (no intro, no registration offer) with the album open and shown.</summary>
    private static (AppHarness h, UICollectionView view) Open(Action beforeBoot = null)
    {
        var h = new AppHarness(beforeBoot: () =>
        {
            // Written before the boot, so that the start already finds them. The test's own action
            // runs last and can add to or override these values.
            Prefs.SetInt("intro_tutorial_showed_3", 1);
            Prefs.SetString("saved_register_name", "Test");
            beforeBoot?.Invoke();
        }).Started(4);
        h.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/UI/UICollection"));
        h.Seconds(0.7f);
        var view = GameObject.FindObjectOfType<UICollectionView>();
        Assert.NotNull(view);
        return (h, view);
    }

    /// <summary>
    /// Takes the enum value of a card, not its place in the list, since the order can change. The
    /// parent's name tells the anchor; the "hidden:" prefix marks a card that is switched off but
    /// still parked there.
    /// </summary>
    private static string Where(UICollectionPart part, int member)
    {
        var card = part.Images.First(c => (part.isDino ? (int)c.Dinosaur : (int)c.Monster) == member);
        return card.GameObject.ActiveSelf ? card.Transform.Parent.Name : "hidden:" + card.Transform.Parent.Name;
    }

    /// <summary>
    /// Reads the logical position from Index, which may be right while the cards are still sliding;
    /// Where checks the objects themselves.
    /// </summary>
    private static int Middle(UICollectionPart part)
    {
        var card = part.Images[part.Index];
        return part.isDino ? (int)card.Dinosaur : (int)card.Monster;
    }

    [Theory]
    [InlineData(true, 33, "33<color=#99D6EA>/33</color>")]
    [InlineData(false, 24, "24<color=#FFB1C4>/24</color>")]
    public void A_tab_opens_on_its_first_card_with_its_neighbours_and_the_counter(bool dinosaurs, int n, string counter)
    {
        var (h, view) = Open();
        using var _ = h;
        if (!dinosaurs)
        {
            h.Click("MonstersButton");
            h.Frames(2);
        }
        var part = dinosaurs ? view.DinoPart : view.MonsterPart;
        Assert.True(part.GameObject.ActiveInHierarchy);
        Assert.False((dinosaurs ? view.MonsterPart : view.DinoPart).GameObject.ActiveInHierarchy);
        Assert.Equal(n, part.Images.Count);
        // member order: nothing writes the last-unlocked key and every card is owned
        Assert.Equal(Enumerable.Range(1, n), part.Images.Select(c => dinosaurs ? (int)c.Dinosaur : (int)c.Monster));
        Assert.All(part.Images, c => Assert.False(c.IsLocked));
        // The cards form a ring with five places: with 33 cards and card 1 in the middle, 33 and 2
        // are beside it and 32 and 3 wait at the outer anchors. The rest, such as card 10, are
        // switched off.
        Assert.Equal("ImageAnchorMiddle", Where(part, 1));
        Assert.Equal("ImageAnchorLeft", Where(part, n));
        Assert.Equal("ImageAnchorRight", Where(part, 2));
        Assert.Equal("ImageAnchorLeftHide", Where(part, n - 1));
        Assert.Equal("ImageAnchorRightHide", Where(part, 3));
        Assert.Equal("hidden:ImageAnchorRightHide", Where(part, 10));
        Assert.Equal(counter, part.Dinocount.Text);
        Assert.Equal(n, part.DinocountSlider.MaxValue);
        // The slider is full because every card counts as owned.
        Assert.Equal(n, part.DinocountSlider.Value);
        // The template that cards are made from must not show as a card of its own.
        Assert.False(part.ImagePrefab.GameObject.ActiveSelf);
    }

    [Fact]
    public void Each_tab_keeps_its_card_while_the_other_tab_is_shown()
    {
        var (h, view) = Open();
        using var _ = h;
        // Two steps take the dinosaurs from card 1 to card 3. The pause outlasts the tenth of a
        // second in which a second tap is dropped.
        for (var i = 0; i < 2; i++)
        {
            h.Click("RightButton");
            h.Seconds(0.2f);
        }
        h.Click("MonstersButton");
        h.Frames(2);
        // the tab shown is strong with a white label, the other a paper pill with a dark one
        Assert.True(view.MonstersTabLook.IsSelected);
        Assert.False(view.DinosaursTabLook.IsSelected);
        Assert.Equal(Other.UI.Style.UiPalette.Ink, view.DinosaursTabLook.Label.Color);
        Assert.Same(view.DinosaursTabLook.OffSprite, view.DinosaursTabLook.Pill.Sprite);
        Assert.Equal(Other.UI.Style.UiPalette.White, view.MonstersTabLook.Label.Color);
        h.Click("LeftButton");
        h.Seconds(0.2f);
        // One step left of the first monster wraps to the last, 24.
        Assert.Equal(24, Middle(view.MonsterPart));

        h.Click("DinosaursButton");
        h.Seconds(0.5f);
        Assert.Equal(3, Middle(view.DinoPart));
        Assert.Equal("ImageAnchorMiddle", Where(view.DinoPart, 3));
        // The position is relative to the anchor, so a length near zero means that the card has
        // come to rest on it.
        Assert.True(view.DinoPart.Images[2].RectTransform.AnchoredPosition.Length() < 1f);
        h.Click("MonstersButton");
        h.Seconds(0.5f);
        Assert.Equal(24, Middle(view.MonsterPart));
        Assert.Equal("ImageAnchorMiddle", Where(view.MonsterPart, 24));
    }

    [Fact]
    public void Moving_on_from_the_last_card_wraps_to_the_first()
    {
        var (h, view) = Open();
        using var _ = h;
        var part = view.DinoPart;
        h.Click("LeftButton");
        h.Seconds(0.5f);
        Assert.Equal(33, Middle(part));

        h.Click("RightButton");
        h.Seconds(0.5f);
        Assert.Equal(1, Middle(part));
        Assert.Equal("ImageAnchorMiddle", Where(part, 1));
        Assert.Equal("ImageAnchorLeft", Where(part, 33));
        Assert.Equal("ImageAnchorLeftHide", Where(part, 32));
        Assert.Equal("ImageAnchorRight", Where(part, 2));
        Assert.Equal("ImageAnchorRightHide", Where(part, 3));
        // Card 31 was at the outer left anchor while 33 was in the middle; the step right pushed
        // it out of the five places, so it is switched off and parked on the right.
        Assert.Equal("hidden:ImageAnchorRightHide", Where(part, 31));
        // the slides have landed on their anchors
        foreach (var member in new[] { 1, 2, 33 })
            Assert.True(part.Images[member - 1].RectTransform.AnchoredPosition.Length() < 1f);
    }

    [Theory]
    [InlineData(0.15f, 0, 1)]
    [InlineData(-0.15f, 0, 1)]
    [InlineData(0.16f, 32, 33)]
    [InlineData(-0.16f, 1, 2)]
    [InlineData(0.05f, 0, 1)]
    public void Only_a_swipe_beyond_15_percent_of_the_width_moves_the_carousel(float share, int index, int middle)
    {
        var (h, view) = Open();
        using var _ = h;
        var width = h.Backend.ScreenWidth;
        // Centres the swipe on the screen: for a share of 0.16 and a width of 1000 it runs from
        // 420 to 580. A swipe to the right goes back a card, so index 0 wraps to 32; exactly 0.15
        // does not move.
        var from = new Vector2(width / 2f - share * width / 2f, 200);
        var to = from + new Vector2(share * width, 0);
        h.World.InjectInput(new InputEvent.PointerMove(from), new InputEvent.PointerButton(0, true));
        h.Frames();
        // A stop halfway makes the pointer travel over several frames, as a drag does, instead of
        // jumping at the release.
        h.World.InjectInput(new InputEvent.PointerMove((from + to) / 2));
        h.Frames();
        h.World.InjectInput(new InputEvent.PointerMove(to), new InputEvent.PointerButton(0, false));
        h.Frames(2);
        Assert.Equal(index, view.DinoPart.Index);
        Assert.Equal(middle, Middle(view.DinoPart));
    }

    [Fact]
    public void Two_arrow_taps_within_a_tenth_of_a_second_move_one_card_and_both_sound()
    {
        var (h, view) = Open();
        using var _ = h;
        var part = view.DinoPart;
        // The handler is called directly, because both taps must land with no frame between them.
        part.OnRightButton();
        part.OnRightButton();
        // Counted before a frame runs: each tap makes its own sound object, even the one that
        // moves nothing.
        Assert.Equal(2, h.World.Objects.Count(o => o.Name.StartsWith("PlaySFX") && o.Name.Contains("menu_slide_card")));
        h.Frames(2);
        Assert.Equal(1, part.Index);
        // and the opposite arrow pending in the same frame does not cancel or add a move
        h.Seconds(0.2f);
        // The first arrow wins: index 1 goes to 2, and the left tap in the same frame is dropped.
        part.OnRightButton();
        part.OnLeftButton();
        h.Frames();
        Assert.Equal(2, part.Index);
    }

    [Fact]
    public void The_last_unlocked_card_goes_to_the_end()
    {
        // The key is set before the boot, so it is there when the album orders its cards.
        var (h, view) = Open(() => Prefs.SetString("LastUnlockContentObject", "Triceratops"));
        using var _ = h;
        var order = view.DinoPart.Images.Select(c => c.Dinosaur).ToList();
        Assert.Equal(DinosaursEnum.Triceratops, order[^1]);
        Assert.Equal(DinosaursEnum.Archaeopteryx, order[0]);
        // No card is lost or doubled: Triceratops is moved to the end, not copied there.
        Assert.Equal(33, order.Distinct().Count());
    }

    [Fact]
    public void Cards_whose_pictures_are_not_drawn_yet_show_an_empty_frame()
    {
        var (h, view) = Open();
        using var _ = h;
        // Names are lowered on both sides, so a difference in case does not make a drawn card
        // count as missing.
        var sprites = DinosaursSpritesScriptableObject.GetCardSprites().Select(s => s.Name.ToLowerInvariant()).ToHashSet();
        foreach (var card in view.DinoPart.Images)
        {
            var drawn = sprites.Contains(card.Dinosaur.ToString().ToLowerInvariant());
            // the card's own picture, in its own tree (never its template's)
            Assert.Same(card.Transform, card.MainImage.Transform.Parent);
            Assert.Same(card.Transform, card.EmptyFrame.Transform.Parent);
            Assert.Equal(drawn ? card.Dinosaur.ToString() : null, card.MainImage.Sprite?.Name);
            // A card shows either its picture or the empty frame, never both or neither.
            Assert.Equal(!drawn, card.EmptyFrame.ActiveSelf);
        }
    }

    [Fact]
    public void Home_closes_the_album_and_opens_the_menu_on_its_collection_room()
    {
        var (h, view) = Open();
        using var _ = h;
        // The start screen is closed first, so finding it open later proves that the home button
        // opened it.
        h.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, "Prefabs/UI/UIStartScreen");
        h.Seconds(1f);
        Assert.DoesNotContain("UIStartScreen", h.OpenScreens);
        h.Click("HomeButton");
        h.Seconds(1.5f);
        Assert.DoesNotContain("UICollection", h.OpenScreens);
        Assert.Contains("UIStartScreen", h.OpenScreens);
        var menu = GameObject.FindObjectOfType<UIStartScreenView>();
        // The menu gets the room to open on as its event data, which is how it returns to the
        // collection.
        Assert.Equal(UIStartScreenView.MainMenuRoom.Collection, menu.EventData);
    }
}
