/*
 * Checks that an endless list keeps its window filled by adding and removing copies of its
 * templates without moving what the user sees. Build makes the same small scene for either axis; a
 * test then runs one frame, calls Init, and lets further frames add, drop and shift items. Items,
 * Names, Scrolled and ScreenOf read the result back from the content's children and position. Most
 * cases run vertically and horizontally, so signs and axes are chosen from the vertical flag.
 * Nothing is shared between tests except constants.
 */
using System.Numerics;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.InfinityScroll.Scripts;
using Vondrapix.Tests.Harness;

namespace Vondrapix.Tests.Widgets;

public class InfiniteScrollTests
{
    /// <summary>
    /// One step along the list is Item + Spacing = 110 units. Five items span 540 units and six
    /// span 650, so six are the fewest that cover the 600-unit window.
    /// </summary>
    private const float Item = 100;
    private const float Spacing = 10;
    private const float Window = 600;

    /// <summary>
    /// A 600-unit window ("Endless" > "Viewport" > "Content") whose content holds templates A, B, C
    /// (or what <paramref name="items"/> builds), pinned to the window's top (vertical) or left edge.
    /// </summary>
    private static (InfiniteScroll list, RectTransform content) Build(bool vertical, Func<UiNode[]> items = null, float spacing = Spacing)
    {
        // The factory runs on each call because nodes belong to the scene they are built in; null
        // means the three default templates.
        items ??= () => new[] { ItemNode("A", vertical), ItemNode("B", vertical), ItemNode("C", vertical) };
        var content = UiNode.Panel("Content").Size(0, 0);
        if (vertical) content.Anchor(0, 1, 1, 1).Pivot(0.5f, 1).VerticalLayout(spacing).Fit(FitMode.Unconstrained, FitMode.PreferredSize);
        else content.Anchor(0, 0, 0, 1).Pivot(0, 0.5f).HorizontalLayout(spacing).Fit(FitMode.PreferredSize, FitMode.Unconstrained);
        content.Children(items());
        var viewport = UiNode.Panel("Viewport").Stretch().Pivot(0, 1).Image(Color.Clear).Child(content);
        var root = UiNode.Panel("Endless").Size(vertical ? 400 : Window, vertical ? Window : 400).Image(Color.Clear).Child(viewport);
        // The component type fixes the axis, and the Horizontal and Vertical flags set below have
        // to agree with it.
        InfiniteScroll list = vertical ? root.GameObject.AddComponent<InfiniteVerticalScroll>() : root.GameObject.AddComponent<InfiniteHorizontalScroll>();
        list.Viewport = viewport.Rect;
        list.Content = content.Rect;
        list.Horizontal = !vertical;
        list.Vertical = vertical;
        // With no limit on movement and no inertia, the content is neither pulled back at its ends
        // nor carried on after a release. Position changes in the tests then come from the drag,
        // the jump or the list's own work.
        list.MovementType = ScrollMovementType.Unrestricted;
        list.Inertia = false;
        UiNode.Canvas("Board", 50).Child(root);
        return (list, content.Rect);
    }

    /// <summary>
    /// Sets minimum and preferred size along the list's axis only, because that is the length the
    /// layout group stacks. The other axis is left unset.
    /// </summary>
    private static UiNode ItemNode(string name, bool vertical, float size = Item) =>
        UiNode.Panel(name).Image(Color.White).With<LayoutElement>(e =>
        {
            if (vertical) e.MinHeight = e.PreferredHeight = size;
            else e.MinWidth = e.PreferredWidth = size;
        });

    /// <summary>
    /// Gives the items that count as part of the list, in child order. Hidden templates are
    /// skipped, and so are items marked for destruction, which can still be among the children
    /// until they are really removed.
    /// </summary>
    private static List<RectTransform> Items(RectTransform content) =>
        content.Children.OfType<RectTransform>().Where(c => c.GameObject.ActiveSelf && !c.GameObject.IsDestroyPending).ToList();

    private static string Names(RectTransform content) => string.Join(",", Items(content).Select(i => i.GameObject.Name));

    /// <summary>How far the content has moved along the list from its rest place (units of canvas, towards the end positive).</summary>
    private static float Scrolled(RectTransform content, bool vertical) => vertical ? content.LocalPosition.Y : -content.LocalPosition.X;

    /// <summary>
    /// Maps the rect's local zero, its pivot, to screen pixels. For the viewport, whose pivot is
    /// (0, 1), that is the top left corner.
    /// </summary>
    private static Vector2 ScreenOf(RectTransform rect)
    {
        Assert.True(RectTransformUtility.LocalPointToScreenPoint(rect, Vector2.Zero, out var p));
        return p;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_templates_repeat_in_reverse_child_order_at_the_end_and_their_predecessors_come_before(bool vertical)
    {
        using var h = new AppHarness().Started();
        var (list, content) = Build(vertical);
        h.Frames(1);
        list.Init();
        // Init alone adds two rounds of the three templates, 6 x 110 = 660 units, enough to cover
        // the window before any further frame runs.
        Assert.Equal("C,B,A,C,B,A", Names(content));
        // The templates stay as the first three children but are switched off, so only their
        // copies are laid out.
        Assert.All(content.Children.Take(3), t => Assert.False(t.GameObject.ActiveSelf));

        h.Frames(10);
        // half a window before the near edge: three items of 110 were put in front, the content shifted by them
        Assert.Equal("C,B,A,C,B,A,C,B,A", Names(content));
        Assert.Equal(3 * (Item + Spacing), Scrolled(content, vertical), 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Items_put_in_front_during_a_drag_leave_the_dragged_item_under_the_finger(bool vertical)
    {
        using var h = new AppHarness().Started();
        var (list, content) = Build(vertical);
        h.Frames(1);
        list.Init();
        h.Frames(10);
        // Remembers the items by reference, since copies share names and a name could not tell a
        // new item from an old one.
        var before = Items(content).ToHashSet();

        // drag towards the start of the list, 20 px a frame, from the window's middle
        var start = ScreenOf(list.RectTransform) + (vertical ? new Vector2(60, 40) : new Vector2(-40, 60));
        var step = vertical ? new Vector2(0, -20) : new Vector2(20, 0);
        h.World.InjectInput(new InputEvent.PointerMove(start), new InputEvent.PointerButton(0, true));
        h.Frames(1);
        var pointer = start + step;
        h.World.InjectInput(new InputEvent.PointerMove(pointer));
        h.Frames(1);
        // The held item is picked only after the first drag step, as the one whose pivot lies
        // nearest the pointer. Its offset from the pointer is then the value each later frame must
        // keep.
        var held = Items(content).OrderBy(i => Vector2.Distance(ScreenOf(i), pointer)).First();
        var offset = ScreenOf(held) - pointer;
        for (var i = 0; i < 12; i++)
        {
            pointer += step;
            h.World.InjectInput(new InputEvent.PointerMove(pointer));
            h.Frames(1);
            var now = ScreenOf(held) - pointer;
            // Checked in every frame, not just at the end, because an item added in front whose
            // length is not balanced in the same frame would show as a jump of a whole step.
            Assert.True(Vector2.Distance(offset, now) < 0.5f, $"frame {i}: the item moved {now - offset} against the finger");
        }
        h.World.InjectInput(new InputEvent.PointerButton(0, false));
        h.Frames(1);
        Assert.False(held.IsDestroyed);
        // The pointer travels 13 steps of 20 px, 390 canvas units at 1.5 per pixel, more than the
        // 330 that lay in front at the start. At least two items ahead of the held one must
        // therefore be new, or the offset check would have proved nothing.
        Assert.True(Items(content).TakeWhile(i => i != held).Count(i => !before.Contains(i)) >= 2, "items were put in front");
    }

    [Theory]
    [InlineData(true, 400f)]
    [InlineData(true, -700f)]
    [InlineData(false, 400f)]
    [InlineData(false, -700f)]
    public void After_a_jump_items_far_out_of_view_go_and_what_is_on_screen_stays_put(bool vertical, float jump)
    {
        using var h = new AppHarness().Started();
        var (list, content) = Build(vertical);
        h.Frames(1);
        list.Init();
        h.Frames(10);
        var p = content.LocalPosition;
        // A positive jump moves towards the end: up for a vertical list, left for a horizontal
        // one. From 330 units scrolled, the two jumps lead to 730 and -370, and both leave part of
        // the window empty.
        content.LocalPosition = vertical ? p + new Vector3(0, jump, 0) : p - new Vector3(jump, 0, 0);
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        // an item that is on screen after the jump
        var windowCorner = ScreenOf(list.Viewport);
        var visible = Items(content).First(i =>
        {
            var s = ScreenOf(i) - windowCorner;
            // Offsets are in pixels from the window's top left corner, with Y pointing up, so
            // items inside a vertical window have negative Y. The 600-unit window is 600 / 1.5 =
            // 400 px long.
            return vertical ? s.Y < 0 && s.Y > -Window / 1.5f : s.X > 0 && s.X < Window / 1.5f;
        });
        var seen = ScreenOf(visible);

        h.Frames(60);
        Assert.False(visible.IsDestroyed);
        Assert.True(Vector2.Distance(seen, ScreenOf(visible)) < 0.5f, $"moved from {seen} to {ScreenOf(visible)}");
        var count = Items(content).Count;
        Assert.InRange(count, 8, 12);
        var scrolled = Scrolled(content, vertical);
        // Between half a window (300) and one window plus one step (710) may remain in front of
        // the near edge. Less would leave too little in reserve, more would mean distant items
        // were not removed.
        Assert.InRange(scrolled, Window / 2, Window + Item + Spacing);
        var length = vertical ? content.Size.Y : content.Size.X;
        Assert.True(length - scrolled >= Window, "content reaches the far edge");
        // still the cycle C, B, A
        var names = Items(content).Select(i => i.GameObject.Name).ToList();
        for (var i = 1; i < names.Count; i++)
            Assert.Equal("CBA"[("CBA".IndexOf(names[i - 1][0]) + 1) % 3], names[i][0]);
        h.Frames(30);
        // The count must stay the same once settled; a list that added and removed the same item
        // in turn would fail here.
        Assert.Equal(count, Items(content).Count);
    }

    /// <summary>
    /// Setups in which an added item would not make the list longer, so filling the window could
    /// not come to an end.
    /// </summary>
    public static TheoryData<string, bool> Unusable => new()
    {
        { "no items", true },
        { "inactive items only", true },
        { "zero size", true },
        { "no layout element", true },
        { "spacing eats the size", true },
        { "zero size", false },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_list_that_could_never_fill_refuses_with_an_error_and_does_nothing(string setup, bool vertical)
    {
        using var h = new AppHarness().Started();
        Func<UiNode[]> items = setup switch
        {
            "no items" => () => Array.Empty<UiNode>(),
            "inactive items only" => () => new[] { ItemNode("A", vertical).Active(false) },
            "zero size" => () => new[] { ItemNode("A", vertical, 0), ItemNode("B", vertical, 0) },
            "no layout element" => () => new[] { UiNode.Panel("A").Size(100, 100) },
            _ => () => new[] { ItemNode("A", vertical, 20) },
        };
        // Spacing is part of the step, so it is chosen to make the step zero: items of 20 with
        // spacing -20, or items of no length with spacing 0. With the usual 10, zero-size items
        // would still advance the list.
        var (list, content) = Build(vertical, items, setup switch { "spacing eats the size" => -20, "inactive items only" or "no items" => Spacing, _ => 0 });
        h.Frames(1);
        var children = content.ChildCount;
        list.Init();
        h.Frames(5);
        Assert.True(h.Log.ContainsPart("Endless list 'Endless'", LogLevel.Error), setup);
        Assert.False(list.init);
        Assert.Equal(children, content.ChildCount);
        // A successful Init switches the templates off, so unchanged active states show that the
        // refusal came before anything was altered.
        Assert.All(content.Children, c => Assert.Equal(setup != "inactive items only", c.GameObject.ActiveSelf));
    }

    [Fact]
    public void With_the_glide_on_a_released_drag_moves_on_by_shrinking_steps_for_the_glide_time()
    {
        using var h = new AppHarness().Started();
        var (list, content) = Build(true);
        // Inertia is off in Build, so movement after the release can come only from this glide.
        list.MoveOnEndDragY = true;
        h.Frames(1);
        list.Init();
        h.Frames(10);
        var start = ScreenOf(list.RectTransform) + new Vector2(100, -100);
        h.World.InjectInput(new InputEvent.PointerMove(start), new InputEvent.PointerButton(0, true));
        h.Frames(1);
        for (var i = 1; i <= 4; i++)
        {
            h.World.InjectInput(new InputEvent.PointerMove(start + new Vector2(0, 15 * i)));
            h.Frames(1);
        }
        h.World.InjectInput(new InputEvent.PointerButton(0, false));
        h.Frames(1);
        h.Frames(5); // items settle after the drag

        var steps = new List<float>();
        for (var i = 0; i < 45; i++)
        {
            var y = content.LocalPosition.Y;
            var count = content.ChildCount;
            h.Frames(1);
            // Frames in which children were added or removed are left out, because the content is
            // shifted then to balance them and the difference would not be a glide step.
            if (content.ChildCount == count) steps.Add(content.LocalPosition.Y - y);
        }
        var moving = steps.TakeWhile(s => s > 0).ToList();
        Assert.InRange(moving.Count, 15, 25); // one second at 30 frames a second, less the settling frames
        for (var i = 1; i < moving.Count; i++) Assert.True(moving[i] < moving[i - 1], "steps shrink");
        // The 45 frames outlast the one-second glide, so the remaining steps show that it stops
        // completely instead of creeping on.
        Assert.All(steps.Skip(moving.Count), s => Assert.Equal(0, s, 5));
    }
}
