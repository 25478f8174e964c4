/*
 * Drives the colouring screen as a player would, and checks the pixels, the earned progress, the
 * preferences and the screen commands that result. Tests call the view directly for fills and
 * stamps, or go through the pointer and keys where the input path matters. Progress collects in
 * ProcesCount, CheckProgress turns it into a target for the bar, and the chest opens only when the
 * shown bar has caught up. Animations and delayed steps need H.Frames or H.Seconds to run, so the
 * asserts after them depend on that order.
 */
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Pixels;
using Vondrapix.Engine.Storage;
using Vondrapix.Other.Coloring;
using Vondrapix.Other.Seazons;
using Vondrapix.Tests.Map;
using Vondrapix.View.UI.UIColoring;
using Vondrapix.View.UI.UIMap;

namespace Vondrapix.Tests.Coloring;

public class ColoringScreenTests
{
    // the mascot's head and belly, and the open sky of picture 1
    private static readonly (int x, int y) Head = ColoringScene.At(1180, 660);
    private static readonly (int x, int y) Belly = ColoringScene.At(1050, 940);
    private static readonly (int x, int y) Sky = ColoringScene.At(700, 150);

    [Fact]
    public void A_click_on_the_picture_fills_the_region_under_it_at_once()
    {
        using var s = new ColoringScene();
        Assert.False(s.View.isBrushMode);
        var grey = s.Paint(Head);
        // Equal channels mean the region still shows its grey before the click.
        Assert.Equal(grey.R, grey.G);
        Assert.True(s.H.World.Ui.TryGetScreenPoint(s.View.Coloring.GameObject, out var centre));
        s.View.color = Color.Hex("#3DB5FF");
        s.H.ClickAt(centre);
        // The click is given in screen units, so the same point is mapped back to find which pixel
        // should have changed.
        Assert.True(s.View.ScreenToPicture(centre, out var px, out var py));
        Assert.Equal(Color.Hex("#3DB5FF"), s.View.tex.GetPixel(px, py));
        Assert.True(s.View.ProcesCount > 0);
    }

    [Fact]
    public void A_fill_earns_five_per_queued_point_and_the_same_colour_again_earns_nothing()
    {
        using var s = new ColoringScene();
        s.View.color = Color.Hex("#FF4F4F");
        Assert.True(s.FillAt(Head));
        var earned = s.View.ProcesCount;
        // countFloodFillAreaFromMask is static and holds the count of the latest fill, so it is
        // read before another fill can replace it.
        Assert.Equal(5 * TextureExtension.countFloodFillAreaFromMask, earned);
        Assert.False(s.FillAt(Head));
        Assert.Equal(earned, s.View.ProcesCount);
        s.View.color = Color.Hex("#3DBF5C");
        Assert.True(s.FillAt(Head));
        // The region is bounded by the mask and not by the paint, so the second colour covers the
        // same area and earns the same amount again.
        Assert.Equal(2 * earned, s.View.ProcesCount);
        // a region the mask decides: the belly inside the body keeps its grey
        Assert.Equal(s.View.texOriginal.GetPixel(Belly.x, Belly.y), s.Paint(Belly));
    }

    [Fact]
    public void A_fill_of_thirty_percent_of_the_picture_or_more_colours_it_but_earns_nothing()
    {
        using var s = new ColoringScene();
        Assert.True(s.FillAt(Sky));
        // The limit is 0.3 x 2,680,832 = 804,249.6 pixels. The sky passes it, so it takes the
        // colour while ProcesCount stays at 0.
        Assert.True(TextureExtension.countFloodFillAreaFromMask >= 0.3f * 2048 * 1309);
        Assert.Equal(0, s.View.ProcesCount);
        Assert.Equal(s.View.color, s.Paint(Sky));
    }

    [Theory]
    [InlineData(2, 600, false)]
    [InlineData(3, 600, true)]
    [InlineData(2045, 600, true)]
    [InlineData(2046, 600, false)]
    [InlineData(600, 2, false)]
    [InlineData(600, 1306, true)]
    [InlineData(600, 1307, false)]
    public void Taps_within_two_pixels_of_the_border_are_ignored(int x, int y, bool fills)
    {
        // A tap fills only for x from 3 to 2045 and y from 3 to 1306. Both borders lose the same
        // margin: 2048 - 3 = 2045 and 1309 - 3 = 1306.
        using var s = new ColoringScene();
        s.View.color = Color.Hex("#9B5BE0");
        Assert.Equal(fills, s.View.FillAt(x, y));
    }

    [Theory]
    [InlineData(1, 600, false)]
    [InlineData(2, 600, true)]
    [InlineData(2046, 600, true)]
    [InlineData(2047, 600, false)]
    [InlineData(600, 1, false)]
    [InlineData(600, 1307, true)]
    [InlineData(600, 1308, false)]
    public void Stamps_centred_within_one_pixel_of_the_border_are_ignored(int x, int y, bool stamps)
    {
        // Stamps reach one pixel nearer the border than fills: x from 2 to 2046 and y from 2 to
        // 1307. Whether one was laid is read from the rise in ProcesCount.
        using var s = new ColoringScene();
        var before = s.View.ProcesCount;
        s.View.StampAt(x, y);
        Assert.Equal(stamps, s.View.ProcesCount > before);
    }

    [Fact]
    public void A_brush_stroke_lays_stamps_every_three_tenths_of_a_stamp_and_credits_every_stamp_pixel()
    {
        using var s = new ColoringScene();
        s.View.ChooseSize(s.View.BrushSize_1, 0.5f, switchToBrush: true);
        var stamp = s.View.texturePaintSelect;
        Assert.Equal(80, stamp.Width);
        Assert.True(s.View.isBrushMode);
        // The two flags are set by hand in place of the pointer. With isDragOld false the step
        // starts a stroke at (500, 600); with it true the next step runs on from that point.
        s.View.isDrag = true;
        s.View.isDragOld = false;
        s.View.StrokeStep(500, 600);
        s.View.isDragOld = true;
        // Taken after the first step, so whatever the press itself earned is left out of the
        // difference.
        var before = s.View.ProcesCount;
        s.View.StrokeStep(740, 600);
        // every 24 px short of 240 (nine), then the end: 10 stamps, each 80 x 80 pixels at size 0.5
        Assert.Equal(10, ColoringBrush.StrokePoints((500, 600), (740, 600), 80).Count);
        // One stamp credits (int)(0.5 x 6400) = 3200, so ten give 32,000. The stamps lie 24 pixels
        // apart and are 80 wide, so shared pixels are credited again for each stamp.
        Assert.Equal(10 * (int)(0.5f * 80 * 80), s.View.ProcesCount - before);
        Assert.Equal(s.View.color, s.Paint((620, 600)));
    }

    [Fact]
    public void A_stroke_ends_on_any_release_so_the_next_one_starts_where_it_is_pressed()
    {
        using var s = new ColoringScene();
        s.View.ChooseSize(s.View.BrushSize_3, 0.25f, switchToBrush: true);
        var grey = s.Paint((900, 300));
        s.View.OnPictureDrag(Screen(s, 400, 300));
        s.View.OnPictureDrag(Screen(s, 500, 300));
        // released off the picture: no drag end arrives there, and the pointer is up
        s.H.Frames(2);
        Assert.False(s.View.isDrag);
        s.View.OnPictureDrag(Screen(s, 1400, 300));
        // (900, 300) lies between the old end at 500 and the new press at 1400. It would be
        // painted if the two strokes were joined.
        Assert.Equal(grey, s.Paint((900, 300)));
        Assert.Equal(s.View.color, s.Paint((1400, 300)));
    }

    /// <summary>
    /// Gives the screen point over the middle of a picture pixel; the half pixel keeps it off the
    /// edge shared with its neighbour. No flip is needed, because picture rows and the rect's y
    /// both grow upwards. The rect is read at each call, so the point follows the picture's current
    /// layout.
    /// </summary>
    private static System.Numerics.Vector2 Screen(ColoringScene s, int px, int py)
    {
        var r = s.View.Coloring.RectTransform.Rect;
        var local = new System.Numerics.Vector2(r.X + (px + 0.5f) * r.Width / 2048, r.Y + (py + 0.5f) * r.Height / 1309);
        Assert.True(Engine.Ui.RectTransformUtility.LocalPointToScreenPoint(s.View.Coloring.RectTransform, local, out var screen));
        return screen;
    }

    [Fact]
    public void Undo_and_redo_take_back_and_do_again_the_last_fills_and_strokes()
    {
        using var s = new ColoringScene();
        var grey = s.Paint(Belly);
        s.View.color = Color.Hex("#FF4F4F");
        s.FillAt(Head);
        s.View.color = Color.Hex("#FFD23D");
        s.FillAt(Belly);
        s.View.ChooseSize(s.View.BrushSize_2, 0.35f, switchToBrush: true);
        s.View.OnPictureDrag(Screen(s, 300, 300));
        s.View.OnPictureDrag(Screen(s, 420, 300));
        // Ending the drag closes the stroke, so both drag points are taken back by one undo.
        s.View.OnPictureDragEnd();
        // x 360 lies halfway between the two drag points, so it also shows that the gap between
        // them was filled.
        var stroke = s.Paint((360, 300));
        Assert.Equal(s.View.color, stroke);

        s.View.OnUndo();
        Assert.NotEqual(stroke, s.Paint((360, 300)));
        // The second undo must remove the belly fill alone: the head, filled one step earlier,
        // keeps its red.
        s.View.OnUndo();
        Assert.Equal(grey, s.Paint(Belly));
        Assert.Equal(Color.Hex("#FF4F4F"), s.Paint(Head));
        s.View.OnRedo();
        Assert.Equal(Color.Hex("#FFD23D"), s.Paint(Belly));
        // a new step after an undo drops what could be redone
        s.View.OnUndo();
        s.View.color = Color.Hex("#3D63E0");
        s.FillAt(Belly);
        Assert.False(s.View.History.CanRedo);
        s.View.OnRedo();
        Assert.Equal(Color.Hex("#3D63E0"), s.Paint(Belly));
    }

    [Fact]
    public void The_chest_opens_on_the_shown_value_not_on_the_credit()
    {
        using var s = new ColoringScene();
        // Picture 1 belongs to map level 0. State 1 is below the 2 that an opened chest sets, so
        // the rise can be seen.
        Prefs.SetInt(UIMapView.LEVEL_STATE_INDEX_PREFS + 0, 1);
        var view = s.View;
        view.ProcesCount = 2048 * 1309;
        // This call moves only the target, LevelProgress. The slider is still behind it, so the
        // chest must stay shut although the credit is full.
        view.CheckProgress();
        Assert.Equal(view.ProgressSlider.MaxValue, view.LevelProgress, 3);
        Assert.False(view.isChestQuestComplite);
        // The slider needs running time to travel to its target; only then can the next
        // CheckProgress open the chest.
        s.H.Seconds(1.5f);
        Assert.True(view.ProgressSlider.Value >= view.ProgressSlider.MaxValue - 0.5f);
        Assert.False(view.ChestUI.GameObject.ActiveSelf);
        view.CheckProgress();
        Assert.True(view.isChestQuestComplite);
        Assert.True(view.ChestUI.GameObject.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt("ColoringOpenChest_1"));
        Assert.Equal(2, Prefs.GetInt(UIMapView.LEVEL_STATE_INDEX_PREFS + 0));
        // Once the chest is open, the rows holding the brush sizes and the progress bar are
        // hidden.
        Assert.False(view.BrushSize_1.Transform.Parent.GameObject.ActiveSelf);
        Assert.False(view.ProgressSlider.Transform.Parent.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void An_opened_chest_moves_the_map_level_to_colouring_done_unless_it_is_further(int state, int expected)
    {
        using var s = new ColoringScene(picture: 4, work: Season3Works.King);
        Prefs.SetInt(UIMapView.LEVEL_STATE_INDEX_PREFS + 3, state);
        // The argument is the level index, one less than the picture number, so picture 4 is level
        // 3. States 0 and 1 rise to 2, while 3 stays 3.
        UIColoringView.RaiseMapLevel(3);
        Assert.Equal(expected, Prefs.GetInt(UIMapView.LEVEL_STATE_INDEX_PREFS + 3));
    }

    [Fact]
    public void Free_mode_has_no_bar_and_logs_the_picture_s_own_number()
    {
        using var s = new ColoringScene(picture: 5, mapMode: false, work: Season3Works.Footballer);
        Assert.False(s.View.ProgressSlider.Transform.Parent.GameObject.ActiveSelf);
        // Free mode counts as finished as soon as the screen is open, so the enter and finish
        // events have both been logged before any painting.
        Assert.True(s.View.isChestQuestComplite);
        Assert.Contains("EnterColoring_5", s.Events);
        Assert.Contains("FinishColoring_5", s.Events);
        Assert.DoesNotContain("EnterColoring_3", s.Events);
    }

    [Theory]
    [InlineData(true, "open Prefabs/UI/UIMap|open Prefabs/UICamera|close Prefabs/UI/UIColoring")]
    [InlineData(false, "open Prefabs/UI/UISelectColoring|open Prefabs/UICamera|close Prefabs/UI/UIColoring")]
    public void Back_saves_the_painting_first_then_leaves(bool mapMode, string expected)
    {
        // Declared before the scene, so it is disposed after it and the templates outlast the app
        // that opens them.
        using var games = StandInTemplates.Bare("Prefabs/UI/UIMap", "Prefabs/UI/UISelectColoring");
        using var s = new ColoringScene(mapMode: mapMode);
        s.View.color = Color.Hex("#FF4F4F");
        s.FillAt(Head);
        var savedFirst = false;
        // Reads the file while an open command is being sent, so the painting must be on disk
        // before the colouring screen is closed. Once it has been found, later opens are not
        // checked.
        s.H.Dispatcher.AddListener(EventGlobal.E_InstantiateResourcePrefabCommand, _ =>
        {
            if (savedFirst) return;
            using var saved = ColoringFiles.Read(ColoringFiles.PaintingPath(1), 2048, 1309, keepAside: false);
            savedFirst = saved != null && saved.GetPixel(Head.x, Head.y) == Color.Hex("#FF4F4F");
        });
        s.H.Key(KeyCode.Escape);
        Assert.True(savedFirst);
        Assert.Equal(expected, string.Join("|", s.Seen));
    }

    [Fact]
    public void Next_after_the_chest_leads_through_the_rotate_hint_to_the_jumper()
    {
        using var games = StandInTemplates.Bare("Prefabs/Jumper/UI/UIJumperRotateHint");
        using var s = new ColoringScene(picture: 2, work: Season3Works.Chef);
        Models.ResourcePrefabModel hint = null;
        object jumper = null;
        s.H.Dispatcher.AddListener(EventGlobal.E_InstantiateResourcePrefabCommand, e => hint = (Models.ResourcePrefabModel)e.data);
        s.H.Dispatcher.AddListener(EventGlobal.E_Jumper_Open, e => jumper = e.data);
        s.View.OnNext();
        // OnNext opens the hint after a delay, so time has to pass before hint is set.
        s.H.Seconds(0.7f);
        // The hint's EventData carries the action that follows it. Calling it here takes the place
        // of the hint ending, and it closes the screens and opens the jumper with the current
        // work.
        Assert.Equal("Prefabs/Jumper/UI/UIJumperRotateHint", hint?.PrefabName);
        ((Action)hint.EventData)();
        Assert.Contains("close Prefabs/Jumper/UI/UIJumperRotateHint", s.Seen);
        Assert.Contains("close Prefabs/UICamera", s.Seen);
        Assert.Contains("close Prefabs/UI/UIColoring", s.Seen);
        Assert.Equal(Season3Works.Chef, jumper);
    }

    [Fact]
    public void The_help_runs_its_five_panels_once_and_is_not_shown_again()
    {
        using var s = new ColoringScene(helpSeen: false);
        Assert.True(s.View.help1.ActiveSelf);
        var panels = new[] { s.View.help1, s.View.help2, s.View.help3, s.View.help4, s.View.help5 };
        for (var k = 0; k < 5; k++)
        {
            Assert.True(panels[k].ActiveSelf, $"panel {k + 1}");
            // Each round waits before the click and after it, so that the panel's timed steps have
            // run before its button is used and before the next panel is checked.
            s.H.Seconds(4.1f);
            s.H.Click("OkButton");
            s.H.Seconds(0.6f);
        }
        Assert.All(panels, p => Assert.False(p.ActiveSelf));
        // This is the key ColoringScene sets to 1 to skip the help, so its value here keeps the
        // help from showing next time.
        Assert.Equal(1, Prefs.GetInt("ColoringTutorial_All"));
    }

    [Fact]
    public void Download_composes_the_painting_with_its_lines_and_the_logo_then_hands_it_on()
    {
        using var s = new ColoringScene();
        // White is the brightest paint, so over a light grey it is the case where shading can pass
        // the top of a byte: grey 250 gives 250 x 1.0433 = 260.8, which must stop at 255.
        s.View.color = Color.White;
        s.FillAt(Sky);
        s.View.OnDownload();
        var photo = s.View.SavePhotoTexture;
        Assert.NotNull(photo);
        Assert.Equal((2048, 1309), (photo.Width, photo.Height));
        // white shaded by the sky's grey (a factor above 1) stays white: no wrap to a dark speck
        Assert.Equal("#FFFFFF", photo.GetPixel(Sky.x, Sky.y).ToHex());
        // an unpainted region is its grey shaded by itself
        var grey = s.View.texOriginal.GetPixel(Head.x, Head.y).R;
        // For a grey of 230, or 0.902, the result is 0.902 x 0.902 x 1.0433, about 0.849. The
        // margin of 0.01 is about two and a half byte steps.
        Assert.InRange(photo.GetPixel(Head.x, Head.y).R, grey * grey * 1.0433f - 0.01f, grey * grey * 1.0433f + 0.01f);
        // the logo's orange badge lies in the lower-left corner, the lines stay on top elsewhere
        var badge = photo.GetPixel(150, 100);
        Assert.True(badge.R8 > 250 && Math.Abs(badge.G8 - 0x8A) <= 3 && Math.Abs(badge.B8 - 0x3D) <= 3, badge.ToHex());
        // If the line were fainter than alpha 128 here, the expected value would be null and the
        // assert would fail, so a solid line is also required at this pixel.
        Assert.Equal(s.View.lines.GetPixel(1024, 3).A8 >= 128 ? "#2B2440" : null, photo.GetPixel(1024, 3).ToHex());
        Assert.Contains(s.H.Log.Messages, m => m.StartsWith("Save and share: 2048x1309"));
    }
}
