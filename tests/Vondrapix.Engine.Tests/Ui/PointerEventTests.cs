/*
 * Checks how pointer input turns into clicks, drags, bubbled events, button looks and toggle
 * changes. Tests inject or simulate presses, moves and releases at points given in canvas units,
 * then compare listener logs, recorder components or the renderer's last frame. ButtonScene
 * supplies the single-button scene that several tests share; the others build their own tree. A
 * press and its release belong to one gesture, so the order of the Press, MoveTo and Release calls
 * matters.
 */
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Ui;

public class PointerEventTests
{
    /// <summary>
    /// The caller owns the returned UiWorld and must dispose it, which is why the tests bind it
    /// again with a using variable after taking the tuple apart. Frames are run first, so the
    /// button is ready for input.
    /// </summary>
    private static (UiWorld ui, Canvas canvas, Button button, List<string> log) ButtonScene()
    {
        var ui = new UiWorld();
        var log = new List<string>();
        var node = UiWorld.Box("Play", 0, 0, 300, 120, Color.Green).Button(out var button);
        var canvas = ui.Canvas("C", 0, node);
        button.OnClick.AddListener(() => log.Add("click"));
        ui.Frames();
        return (ui, canvas, button, log);
    }

    [Fact]
    public void Down_and_up_on_a_button_clicks_it_once()
    {
        var (ui, canvas, _, log) = ButtonScene();
        using var _ui = ui;
        var p = ui.Screen(canvas, 10, 10);
        ui.World.InjectInput(new Input.InputEvent.PointerMove(p), new Input.InputEvent.PointerButton(0, true));
        ui.World.RunFrame();
        // Move and press arrive in one frame, and the press alone must not click. The click comes
        // with the release, and the three extra frames show that it is not repeated.
        Assert.Empty(log);
        ui.World.InjectInput(new Input.InputEvent.PointerButton(0, false));
        ui.World.RunFrame();
        ui.Frames(3);
        Assert.Equal(new[] { "click" }, log);
    }

    /// <summary>
    /// The button covers x -150..150 and y -60..60, so (200, 10) is off it and (140, 50) is still
    /// inside.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 200, 10, false)] // released off the button
    [InlineData(200, 10, 10, 10, false)] // pressed off the button
    [InlineData(10, 10, 140, 50, true)] // moved but still on it, and no drag handler above
    public void A_click_needs_down_and_up_on_the_same_button(float x0, float y0, float x1, float y1, bool clicks)
    {
        var (ui, canvas, _, log) = ButtonScene();
        using var _ui = ui;
        ui.Press(ui.Screen(canvas, x0, y0));
        ui.MoveTo(ui.Screen(canvas, x1, y1));
        ui.Release();
        Assert.Equal(clicks ? 1 : 0, log.Count);
    }

    [Fact]
    public void Non_interactable_buttons_ignore_clicks_also_through_a_canvas_group()
    {
        var (ui, canvas, button, log) = ButtonScene();
        using var _ui = ui;
        var p = ui.Screen(canvas, 0, 0);
        button.Interactable = false;
        ui.Click(p);
        // The button itself is switched back on before the second click, so only the group on the
        // canvas can block that one. The third click, with both enabled, accounts for the single
        // log entry.
        button.Interactable = true;
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        ui.Click(p);
        Assert.Empty(log);
        group.Interactable = true;
        ui.Click(p);
        Assert.Single(log);
    }

    [Fact]
    public void A_drag_past_the_threshold_cancels_the_click_and_goes_to_the_drag_handler_above()
    {
        using var ui = new UiWorld();
        // The drag handler sits on the list and the button on its child, so one press is a
        // possible click for Item and a possible drag for List. The distance moved decides which
        // of them gets it.
        var list = UiNode.Panel("List").Size(1000, 800).With<DragRecorder>(_ => { })
            .Child(UiWorld.Box("Item", 0, 0, 300, 120).Button(out var item));
        var canvas = ui.Canvas("C", 0, list);
        var clicks = 0;
        item.OnClick.AddListener(() => clicks++);
        var drag = list.GameObject.GetComponent<DragRecorder>();

        // 8 canvas units: below the threshold, still a click
        ui.Press(ui.Screen(canvas, 0, 0));
        ui.MoveTo(ui.Screen(canvas, 8, 0));
        ui.Release();
        Assert.Equal(1, clicks);
        Assert.Empty(drag.Events);

        ui.Press(ui.Screen(canvas, 0, 0));
        Assert.True(item.IsPointerDown);
        ui.MoveTo(ui.Screen(canvas, 0, 30));
        Assert.False(item.IsPointerDown); // the press let go when the drag began
        ui.MoveTo(ui.Screen(canvas, 0, 60));
        ui.Release();
        // The count stays at 1 from the first gesture, although this release happens at (0, 60),
        // the very edge of the item.
        Assert.Equal(1, clicks);
        // The move that passes the threshold gives both begin and a first drag, the second move
        // gives another drag, and the release gives end.
        Assert.Equal(new[] { "begin", "drag", "drag", "end" }, drag.Events);
    }

    [Fact]
    public void Events_bubble_to_the_first_handler_up_the_parents_and_a_throwing_one_is_logged()
    {
        using var ui = new UiWorld();
        using var logs = new Logging.LogCapture();
        var outer = UiNode.Panel("Outer").Size(400, 400).With<DownRecorder>(_ => { });
        // Leaf has no handler, so the event climbs to Inner. Inner throws, yet it still counts as
        // the handler found, so Outer gets nothing and the error ends up in the log with the
        // interface and object names.
        var inner = UiNode.Panel("Inner").Size(400, 400).With<DownRecorder>(r => r.Throw = true);
        var canvas = ui.Canvas("C", 0, outer.Child(inner.Child(UiWorld.Box("Leaf", 0, 0, 100, 100))));
        ui.Click(ui.Screen(canvas, 0, 0));
        Assert.Equal(1, inner.GameObject.GetComponent<DownRecorder>().Downs);
        Assert.Equal(0, outer.GameObject.GetComponent<DownRecorder>().Downs);
        Assert.True(logs.ContainsPart("IPointerDownHandler on 'Inner'"));
    }

    [Fact]
    public void Pressed_button_draws_lower_and_darker_and_a_disabled_one_grey()
    {
        var (ui, canvas, button, _) = ButtonScene();
        using var _ui = ui;
        ui.Frames();
        // Single relies on the scene drawing exactly one quad, the button's image; another quad in
        // the scene would make it throw.
        var normal = ui.Renderer.LastFrame.Single(c => c.Kind == "Quad");
        ui.Press(ui.Screen(canvas, 0, 0));
        var pressed = ui.Renderer.LastFrame.Single(c => c.Kind == "Quad");
        // The pressed button moves down by 4 canvas units, while the renderer records framebuffer
        // pixels, hence the canvas scale.
        var px = 4 * canvas.CanvasScale;
        Assert.Equal(normal.Min.Y + px, pressed.Min.Y, 3); // framebuffer y grows downwards
        Assert.True(pressed.Color.G < normal.Color.G);
        ui.Release();

        button.Interactable = false;
        ui.Frames();
        var grey = ui.Renderer.LastFrame.Single(c => c.Kind == "Quad").Color;
        // The button is green, so its red and green channels coming within 0.2 of each other means
        // the colour has been drained, and the lower green value means it is darker too.
        Assert.True(Math.Abs(grey.R - grey.G) < 0.2f && grey.G < normal.Color.G);
    }

    [Fact]
    public void Toggles_flip_on_click_and_a_group_keeps_one_on()
    {
        using var ui = new UiWorld();
        var a = UiWorld.Box("A", -200, 0, 100, 100).Toggle(out var ta, isOn: true)
            .Child(UiWorld.Box("CheckA", 0, 0, 50, 50));
        var b = UiWorld.Box("B", 200, 0, 100, 100).Toggle(out var tb);
        var canvas = ui.Canvas("C", 0, UiNode.Panel("Group").Size(800, 400).With<ToggleGroup>(_ => { }).Child(a).Child(b));
        // The check mark's Image can be looked up once the tree has been built, so the graphic is
        // assigned here and not in the node description.
        ta.Graphic = a.GameObject.Transform.Find("CheckA").GameObject.GetComponent<Image>();
        var group = canvas.GetComponentInChildren<ToggleGroup>();
        ta.Group = group;
        tb.Group = group;
        var changes = new List<string>();
        // Listeners are added after the groups are set, so the list holds just the changes that
        // the clicks cause.
        ta.OnValueChanged.AddListener(v => changes.Add($"A{v}"));
        tb.OnValueChanged.AddListener(v => changes.Add($"B{v}"));

        ui.Click(ui.Screen(canvas, 200, 0));
        Assert.True(tb.IsOn);
        Assert.False(ta.IsOn);
        Assert.False(ta.Graphic.Enabled);
        Assert.Equal(new[] { "AFalse", "BTrue" }, changes); // the others turn off before the new one reports

        ui.Click(ui.Screen(canvas, 200, 0)); // the last one on stays on
        Assert.True(tb.IsOn);
        group.AllowSwitchOff = true;
        // The same click that was refused a moment ago now turns B off, so no toggle in the group
        // is on.
        ui.Click(ui.Screen(canvas, 200, 0));
        Assert.False(tb.IsOn);
    }
}
