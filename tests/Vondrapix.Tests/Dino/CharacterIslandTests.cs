/*
 * Runs the whole app in the test harness to check which character stands on the menu's dinosaur
 * island and when it may be tilted. The tests drive the menu with clicks and swipes, let simulated
 * time pass so that transitions finish, and then read the DinoUIView found in the scene. Returning
 * boots the app as a player who has finished the tutorial, while the first test boots it without
 * those preferences.
 */
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.Seazons;
using Vondrapix.Tests.Harness;
using Vondrapix.View.UI.DinoUI;
using Vondrapix.View.UI.UIStartScreen;
using static Vondrapix.View.UI.UIStartScreen.UIStartScreenView;

namespace Vondrapix.Tests.Dino;

/// <summary>The menu's dinosaur room island and the 3D character that stands on it.</summary>
public class CharacterIslandTests
{
    private const string StandName = Vondrapix.Resources.Prefabs.UI.UIStartScreen.DinoRoomStand;

    private static DinoUIView Viewer() => Vondrapix.Engine.Scene.GameObject.FindObjectOfType<DinoUIView>();

    private static UIStartScreenView Menu(AppHarness h) => h.Find("UIStartScreen").GetComponent<UIStartScreenView>();

    /// <summary>
    /// The preferences are written before boot because start-up reads them; set later, the app
    /// would already have begun as a first launch with another avatar.
    /// </summary>
    private static AppHarness Returning(string avatar) =>
        new AppHarness(beforeBoot: () =>
        {
            Prefs.SetInt(TutorialShowedPrefsKey, 1);
            Prefs.SetString(SavedRegisterNamePrefsKey, "Оля");
            Prefs.SetString(SelectedAvatarPrefsKey, avatar);
        }).Started(25);

    [Fact]
    public void From_the_first_launch_the_avatar_stands_on_the_island_and_the_gift_card_gives_it_back()
    {
        using var h = new AppHarness().Started(40);
        // The avatar is read back after start-up, so the test doesn't depend on which one a first
        // launch picks.
        var avatar = Prefs.GetString(SelectedAvatarPrefsKey);
        var viewer = Viewer();
        Assert.Equal(avatar, viewer.Element?.Name);
        Assert.True(viewer.IslandStand?.GameObject.ActiveInHierarchy);

        h.Click("StepHello");
        h.Seconds(0.6f);
        h.Click("Present");
        h.Seconds(0.6f);
        // the gift's monster is shown while its card is up
        Assert.Equal("002_prychesun", viewer.Element?.Name);
        h.Click("CardCollectedButton");
        h.Seconds(0.6f);

        Assert.Null(h.Find("CardShow"));
        // The viewer holds one model at a time, so the gift's monster took the avatar's place;
        // closing the card has to bring back both the avatar and its texture.
        Assert.Equal(avatar, viewer.Element?.Name);
        Assert.Same(viewer.Seazon1DinoTexture, viewer.Cam.TargetTexture);
        Assert.True(viewer.IslandStand?.GameObject.ActiveInHierarchy);
        Assert.Equal(StandName, viewer.IslandStand.Transform.Parent.Name);
        Assert.False(h.Log.Contains("Cant create render texture"));
    }

    [Fact]
    public void The_island_has_no_button_and_a_tap_on_it_keeps_the_character()
    {
        using var h = Returning("King");
        var menu = Menu(h);
        var dino = menu.MainMenuRooms.IndexOf(MainMenuRoom.DinoRoom);
        // Swipes one room at a time until the island is in the centre, where the tap below can
        // reach it; the wait lets each swipe finish.
        while (menu.CurrentIndex != dino)
        {
            menu.OnRightSwipe();
            h.Seconds(1.2f);
        }
        var stand = h.Find(StandName);
        Assert.NotNull(stand);
        // Passing true includes inactive children, so a hidden button fails the test too.
        Assert.Empty(stand.GetComponentsInChildren<Button>(true));

        Assert.True(h.World.Ui.TryGetScreenPoint(stand, out var centre));
        h.ClickAt(centre);
        h.Seconds(0.5f);
        Assert.Equal("King", Viewer().Element?.Name);
        Assert.False(h.Log.Contains("Cant create render texture"));
    }

    [Fact]
    public void Tilting_starts_when_the_characters_island_arrives_in_the_centre()
    {
        using var h = Returning("Chef");
        var menu = Menu(h);
        var viewer = Viewer();
        var dino = menu.MainMenuRooms.IndexOf(MainMenuRoom.DinoRoom);
        Assert.NotEqual(dino, menu.CurrentIndex);
        Assert.False(viewer.IsCanStartMove);

        var started = 0;
        viewer.OnStartCameraAnimation.AddListener(() => started++);
        while (menu.CurrentIndex != dino)
        {
            // Checked before each swipe, so tilting that starts in a room on the way is caught.
            Assert.False(viewer.IsCanStartMove);
            menu.OnRightSwipe();
            h.Seconds(1.2f);
        }
        Assert.True(viewer.IsCanStartMove);
        // The listener was added before the first swipe, so exactly one start event may come from
        // the whole trip.
        Assert.Equal(1, started);
        Assert.False(viewer.Cam.Orthographic);
        Assert.Equal("Chef", viewer.Element?.Name);
    }
}
