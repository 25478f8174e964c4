/*
 * Drives a dropdown by simulated clicks and by direct calls, and checks its value, caption, change
 * events and open list. Make builds a world with one dropdown on a canvas and records the value of
 * each change event; the calling test owns the returned UiWorld and disposes it. Item finds an
 * option's button in the open list and CentreOf turns it into a canvas point, which the test
 * converts to a screen point and clicks. Closing takes the list out of the scene, so Item is
 * called only while the dropdown is expanded.
 */
using System.Numerics;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Ui.Controls;

public class DropdownTests
{
    private static readonly string[] Fruit = ["Яблуко", "Груша", "Слива"];

    /// <summary>A 600x120 dropdown at (x, y) on a 1920x1080 canvas in a window of the given size.</summary>
    private static (UiWorld ui, Canvas canvas, Dropdown dropdown, List<int> changes) Make(
        float x = 0, float y = 0, IEnumerable<string> options = null, int width = 1280, int height = 720)
    {
        var ui = new UiWorld(width, height);
        var node = UiNode.Panel("Choice").Pos(x, y).Size(600, 120).Dropdown(out var dropdown, options ?? Fruit);
        var changes = new List<int>();
        // Listens before the canvas is built, so a change event raised during building would show
        // up in the list as well.
        dropdown.OnValueChanged.AddListener(changes.Add);
        var canvas = ui.Canvas("C", 0, node);
        ui.Frames();
        return (ui, canvas, dropdown, changes);
    }

    /// <summary>
    /// The index counts from zero. Single throws when no button or more than one has the name, so a
    /// missing or doubled option fails the test here.
    /// </summary>
    private static RectTransform Item(Dropdown d, int i) =>
        d.List.GetComponentsInChildren<Button>().Select(b => b.RectTransform).Single(r => r.GameObject.Name == "Item " + i);

    /// <summary>Centre of a UI object in canvas space.</summary>
    private static Vector2 CentreOf(RectTransform r)
    {
        // Corners 0 and 2 are diagonal opposites, so their average is the centre wherever the
        // pivot is.
        var c = r.GetWorldCorners();
        return new Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);
    }

    [Fact]
    public void A_click_opens_the_list_over_it_and_a_click_on_an_option_chooses_it()
    {
        var (ui, canvas, dropdown, changes) = Make();
        using var _ = ui;
        Assert.Equal("Яблуко", dropdown.CaptionText.Text);

        ui.Click(ui.Screen(canvas, 0, 0));
        Assert.True(dropdown.IsExpanded);
        var options = dropdown.List.Transform.Children.Single(c => c.GameObject.Name == "Options").GameObject.RectTransform;
        // The dropdown is 120 tall and centred on y = 0, so its top is at 60; corner 1 is the
        // upper-left one.
        Assert.Equal(60f, options.GetWorldCorners()[1].Y, 1); // its top on the dropdown's top
        ui.Frames();
        var drawn = ui.Renderer.LastFrame.Where(c => c.Text != null).Select(c => c.Text).ToList();
        Assert.All(Fruit, f => Assert.Contains(f, drawn));

        var pear = CentreOf(Item(dropdown, 1));
        ui.Click(ui.Screen(canvas, pear.X, pear.Y));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(1, dropdown.Value);
        Assert.Equal("Груша", dropdown.CaptionText.Text);
        Assert.Equal(new[] { 1 }, changes);
        // Closing must leave no list object behind that a lookup by name could still find.
        Assert.Null(GameObject.Find(Dropdown.ListName));
    }

    [Theory]
    [InlineData("beside")]
    [InlineData("same option")]
    [InlineData("dropdown again")]
    public void Closing_without_a_new_choice_changes_nothing(string how)
    {
        var (ui, canvas, dropdown, changes) = Make();
        using var _ = ui;
        ui.Click(ui.Screen(canvas, 0, 0));
        Assert.True(dropdown.IsExpanded);
        // The first point is outside the 600x120 box and closes the list without picking. The
        // second picks index 0, which is already the value. The last lies within the dropdown's
        // own area, y from -60 to 60, which the open list covers.
        var point = how switch
        {
            "beside" => new Vector2(800, 400),
            "same option" => CentreOf(Item(dropdown, 0)),
            _ => new Vector2(0, 40),
        };
        ui.Click(ui.Screen(canvas, point.X, point.Y));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, dropdown.Value);
        Assert.Empty(changes);
    }

    /// <summary>
    /// The first dropdown touches the bottom edge (-480 - 60 = -540). The second touches the top
    /// and sticks out 40 units on the right (700 + 300 against 960). The third has more options
    /// than fit, and the fourth sits 20 units above the bottom of a portrait canvas.
    /// </summary>
    [Theory]
    [InlineData(0, -480, 3, 1280, 720)]
    [InlineData(700, 480, 3, 1280, 720)]
    [InlineData(0, 0, 30, 1280, 720)]
    [InlineData(0, -880, 4, 720, 1280)]
    public void The_list_stays_inside_the_window(float x, float y, int count, int width, int height)
    {
        var names = Enumerable.Range(1, count).Select(i => "Варіант " + i).ToArray();
        var (ui, canvas, dropdown, _) = Make(x, y, names, width, height);
        using var __ = ui;
        dropdown.Show();
        ui.Frames();
        // Screen (0, 0) is the window's lower-left corner. With the canvas origin in the middle,
        // negating it gives the upper-right one, (960, 540) for the landscape cases.
        var high = -canvas.ScreenToCanvas(Vector2.Zero);
        var options = dropdown.List.Transform.Children.Single(c => c.GameObject.Name == "Options").GameObject.RectTransform;
        var corners = options.GetWorldCorners();
        Assert.InRange(corners[0].X, -high.X - 0.01f, high.X);
        Assert.InRange(corners[2].X, -high.X, high.X + 0.01f);
        Assert.InRange(corners[0].Y, -high.Y - 0.01f, high.Y);
        Assert.InRange(corners[2].Y, -high.Y, high.Y + 0.01f);

        // the last option can be reached: scrolled into view when the list is taller than the window
        var last = Item(dropdown, count - 1);
        var scroll = dropdown.List.GetComponentInChildren<ScrollRect>();
        // Zero is the bottom end of the content.
        scroll.VerticalNormalizedPosition = 0;
        ui.Frames();
        // Read after the scroll has taken effect, because scrolling moves the item; an earlier
        // centre would aim the click at the wrong place.
        var centre = CentreOf(last);
        ui.Click(ui.Screen(canvas, centre.X, centre.Y));
        Assert.Equal(count - 1, dropdown.Value);
    }

    [Fact]
    public void Values_are_kept_within_the_options_and_a_disabled_dropdown_or_a_resized_window_closes_its_list()
    {
        var (ui, canvas, dropdown, changes) = Make();
        using var _ = ui;
        dropdown.Value = 7;
        Assert.Equal(2, dropdown.Value);
        dropdown.SetValueWithoutNotify(-3);
        Assert.Equal(0, dropdown.Value);
        // The setter reports the clamped 2, not the 7 it was given, and SetValueWithoutNotify adds
        // nothing.
        Assert.Equal(new[] { 2 }, changes);

        dropdown.Show();
        Assert.True(dropdown.IsExpanded);
        dropdown.GameObject.SetActive(false);
        ui.Frames();
        Assert.False(dropdown.IsExpanded);
        Assert.Null(GameObject.Find(Dropdown.ListName));

        dropdown.GameObject.SetActive(true);
        dropdown.Show();
        ui.Frames();
        Assert.True(dropdown.IsExpanded);
        ui.Backend.RequestSize(720, 1280);
        // The list was placed for the old window size, and it has to be gone after one frame at
        // the new one.
        ui.Frames();
        Assert.False(dropdown.IsExpanded);

        dropdown.ClearOptions();
        // Without options Show has nothing to offer and must leave the dropdown closed.
        dropdown.Show();
        Assert.False(dropdown.IsExpanded);
        Assert.Equal("", dropdown.CaptionText.Text);
    }
}
