/*
 * Checks small layout components by setting up a scene, running a frame or two and reading the
 * resulting rects or rotations. They cover safe area insets, a side panel scaled by canvas height,
 * a world canvas turned with the camera, and a layout rebuild on enable. The safe area is static
 * state, so the constructor and Dispose both reset it around each test. Several tests first write
 * a value the component would not produce, then see whether it is replaced or left alone.
 */
using System.Numerics;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI;
using Vondrapix.Tests.Harness;

namespace Vondrapix.Tests.Widgets;

public class LayoutWidgetTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each case, so this runs before every one and
    /// clears insets left behind by other test classes.
    /// </summary>
    public LayoutWidgetTests() => SafeArea.Reset();

    public void Dispose() => SafeArea.Reset();

    // the harness window is 1280x720 and the canvas 1920x1080: 1.5 canvas units per pixel
    private static RectTransform StretchedPanel(string name)
    {
        UiNode.Canvas("Board").Child(UiNode.Panel(name).Stretch().Out(out var go));
        return go.RectTransform;
    }

    /// <summary>
    /// Left and bottom insets push offsetMin inwards as positive values, right and top pull
    /// offsetMax in as negative ones. With 1.5 units per pixel, insets of 30, 40, 20 and 60 give
    /// 45, 60, -30 and -90. Sides not named stay at 0.
    /// </summary>
    [Theory]
    // insets left, bottom, right, top (pixels); sides used; offsetMin x, y and offsetMax x, y (canvas units)
    [InlineData(0, 0, 0, 0, "tb", 0, 0, 0, 0)]
    [InlineData(0, 40, 0, 60, "tb", 0, 60, 0, -90)]
    [InlineData(30, 40, 20, 60, "tb", 0, 60, 0, -90)]
    [InlineData(30, 40, 20, 60, "lr", 45, 0, -30, 0)]
    [InlineData(30, 40, 20, 60, "lbrt", 45, 60, -30, -90)]
    [InlineData(30, 40, 20, 60, "", 0, 0, 0, 0)]
    public void The_safe_area_pulls_in_the_chosen_sides_by_the_unsafe_bands_in_canvas_units(
        float left, float bottom, float right, float top, string sides, float minX, float minY, float maxX, float maxY)
    {
        using var h = new AppHarness().Started();
        SafeArea.Insets = (left, bottom, right, top);
        var panel = StretchedPanel("Safe");
        // The component is already in place when its sides are chosen, which is why the remembered
        // area has to be cleared afterwards.
        var safe = panel.GameObject.AddComponent<SafeAreaBehaviour>();
        safe.isUseLeftSafeArea = sides.Contains('l');
        safe.isUseBottomSafeArea = sides.Contains('b');
        safe.isUseRightSafeArea = sides.Contains('r');
        safe.isUseTopSafeArea = sides.Contains('t');
        safe.LastSafeArea = default; // apply again with these sides
        h.Frames(2);
        AssertNear(new Vector2(minX, minY), panel.OffsetMin);
        AssertNear(new Vector2(maxX, maxY), panel.OffsetMax);
    }

    [Fact]
    public void A_safe_area_change_is_applied_in_the_frame_it_is_seen_and_once_more_the_next_frame()
    {
        using var h = new AppHarness().Started();
        var panel = StretchedPanel("Safe");
        panel.GameObject.AddComponent<SafeAreaBehaviour>();
        h.Frames(3);
        AssertNear(Vector2.Zero, panel.OffsetMax);

        // 100 px at the top become 150 canvas units, and offsetMax.Y is negative because the top
        // edge moves down.
        SafeArea.Insets = (0, 0, 0, 100);
        h.Frames(1);
        AssertNear(new Vector2(0, -150), panel.OffsetMax);
        // The value -7 is a marker that no inset here would give. If it is gone after the next
        // frame the area was applied again; if it survives, the component did not touch the panel.
        panel.OffsetMax = new Vector2(0, -7);
        h.Frames(1);
        AssertNear(new Vector2(0, -150), panel.OffsetMax);
        panel.OffsetMax = new Vector2(0, -7);
        h.Frames(2);
        AssertNear(new Vector2(0, -7), panel.OffsetMax); // nothing changed since: left alone
    }

    /// <summary>
    /// The left edge becomes baseWidth x canvas height / base height: 350 x 1080 / 1920 = 196.875,
    /// and 350 when both heights are 1080. Without a canvas, or with a base height of 0 that cannot
    /// be divided by, the edge keeps the 12 it was built with.
    /// </summary>
    [Theory]
    [InlineData(true, 350f, 1920f, 196.875f)]
    [InlineData(true, 350f, 1080f, 350f)]
    [InlineData(false, 350f, 1920f, 12f)]
    [InlineData(true, 350f, 0f, 12f)]
    public void The_width_scaler_moves_the_left_edge_with_the_canvas_height_and_needs_a_canvas(bool withCanvas, float baseWidth, float baseHeight, float expectedLeft)
    {
        using var h = new AppHarness().Started();
        UiNode.Canvas("Board").Out(out var canvas).Child(UiNode.Panel("Side").Stretch(12, 0, 0, 0).Out(out var side));
        var scaler = side.AddComponent<UIWidthScaler>();
        scaler.canvasRect = withCanvas ? canvas.RectTransform : null;
        scaler.baseWidth = baseWidth;
        scaler.baseCanvasHeight = baseHeight;
        h.Frames(1);
        Assert.Equal(expectedLeft, side.RectTransform.OffsetMin.X, 3);
        if (baseHeight <= 0) Assert.True(h.Log.ContainsPart("baseCanvasHeight", LogLevel.Error));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 0f)]
    [InlineData(0f, -90f, 0f)]
    [InlineData(-20f, 170f, 0f)]
    public void The_world_canvas_faces_along_the_camera_view(float pitch, float yaw, float roll)
    {
        using var h = new AppHarness().Started();
        var camera = new GameObject("ViewCamera").AddComponent<Camera>();
        camera.GameObject.Tag = "MainCamera";
        camera.Transform.Rotation = EulerMath.FromEuler(new Vector3(pitch, yaw, roll));
        var board = new GameObject("WorldBoard").AddComponent<UICanvasLookAtCamera>();
        h.Frames(1);
        // The board must look in the same direction as the camera, parallel to its view, and not
        // turn towards the camera's position.
        AssertNear(camera.Transform.Forward, board.Transform.Forward);
        // The board has no parent, so up here is the world's Y axis. The small negative tolerance
        // allows for rounding when up is nearly level.
        Assert.True(Vector3.Dot(board.Transform.Up, Vector3.UnitY) >= -1e-4f, "keeps the parent's up side up");
    }

    [Fact]
    public void Without_any_camera_the_world_canvas_keeps_its_rotation()
    {
        using var h = new AppHarness().Started();
        // The cameras are copied to an array first, because switching one off may change the
        // collection being walked.
        foreach (var cam in h.World.Cameras.ToArray()) cam.GameObject.SetActive(false);
        var board = new GameObject("WorldBoard");
        var turned = EulerMath.FromEuler(new Vector3(10, 20, 30));
        board.Transform.Rotation = turned;
        board.AddComponent<UICanvasLookAtCamera>();
        h.Frames(2);
        // A quaternion and its negative describe the same rotation, so the absolute dot product is
        // compared with 1.
        Assert.True(Math.Abs(Quaternion.Dot(turned, board.Transform.Rotation)) > 0.99999f);
    }

    [Fact]
    public void The_rebuilder_lays_out_its_content_as_soon_as_it_is_enabled()
    {
        using var h = new AppHarness().Started();
        UiNode.Canvas("Board").Child(UiNode.Panel("List").Size(400, 600).VerticalLayout(10)
            .Child(UiNode.Panel("One").LayoutSize(preferredHeight: 100)).Child(UiNode.Panel("Two").LayoutSize(preferredHeight: 100)).Out(out var list));
        var holder = new GameObject("Holder");
        // The holder is inactive while the content is assigned, so the component is enabled only
        // once it has something to rebuild.
        holder.SetActive(false);
        holder.AddComponent<UILayoutRectRebuilderBehaviour>().ContentRectTransform = list.RectTransform;
        var two = list.Transform.Find("Two") as RectTransform;
        two!.AnchoredPosition = new Vector2(999, 999);
        holder.SetActive(true);
        // No frame has run since the position was spoilt, so only the rebuild made on enable can
        // have moved the item.
        Assert.NotEqual(999, two.AnchoredPosition.Y);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
