/*
 * Checks which presses may begin a drag when cubes stand before a camera or a UI element lies over
 * them. Each test starts the app, adds a camera and a cube, and sends pointer input through
 * PressAndMove. That helper returns the drag events heard between press and release, so an empty
 * list means the drag was refused.
 */
using System.Numerics;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Services.TouchService;
using Vondrapix.Tests.Harness;

namespace Vondrapix.Tests.Touch;

/// <summary>The drag-object rule against real cubes and colliders, seen through a camera of the scene.</summary>
public class TouchDragObjectTests
{
    /// <summary>
    /// A cube straight ahead of the camera is seen at this point, so a press here aims at it.
    /// </summary>
    private static readonly Vector2 Centre = new(640, 360);

    /// <summary>
    /// The camera is there to be found by its tag and to turn a screen point into a ray. With no
    /// clearing and an empty culling mask it draws nothing over the app.
    /// </summary>
    private static void SceneCamera()
    {
        var cam = new GameObject("SceneCamera") { Tag = TouchService.MainCameraTag }.AddComponent<Camera>();
        cam.Orthographic = false;
        cam.ClearFlags = CameraClearFlags.Nothing;
        cam.CullingMask = 0;
    }

    /// <summary>
    /// The camera stays at its default position, so the z value serves as the cube's distance,
    /// measured to its centre.
    /// </summary>
    private static GameObject Cube(string tag, float distance)
    {
        var cube = PrimitiveObject.CreateCube("Piece");
        cube.Tag = tag;
        cube.Transform.LocalPosition = new Vector3(0, 0, distance);
        return cube;
    }

    /// <summary>Press at a point, move a few pixels and hold; the drag events of those frames.</summary>
    private static List<DragModel> PressAndMove(AppHarness h, Vector2 at)
    {
        var drags = new List<DragModel>();
        // Held in a variable because RemoveListener needs the same delegate that was added.
        Engine.Mvcs.EventListener record = e => drags.Add((DragModel)e.data);
        h.Dispatcher.AddListener(EventGlobal.E_TouchAndMouseGestures_Drag, record);
        h.World.InjectInput(new InputEvent.PointerMove(at), new InputEvent.PointerButton(0, true));
        h.Frames(1);
        h.World.InjectInput(new InputEvent.PointerMove(at + new Vector2(4, 0)));
        h.Frames(2);
        h.World.InjectInput(new InputEvent.PointerButton(0, false));
        h.Frames(1);
        // Without this, a second call in the same test would go on filling the first call's list.
        h.Dispatcher.RemoveListener(EventGlobal.E_TouchAndMouseGestures_Drag, record);
        return drags;
    }

    /// <summary>
    /// At 5 and 9.3 units the tagged cube stops the drag; at 12 it is out of reach. The untagged
    /// cube at 5 shows that the tag decides and not the mere presence of a collider.
    /// </summary>
    [Theory]
    [InlineData(TouchService.DragObjectTag, 5f, false)]
    [InlineData(TouchService.DragObjectTag, 9.3f, false)]
    [InlineData(TouchService.DragObjectTag, 12f, true)]
    [InlineData("Untagged", 5f, true)]
    public void A_drag_does_not_start_on_a_drag_object_within_ten_units(string tag, float distance, bool drags)
    {
        using var h = new AppHarness().Started();
        SceneCamera();
        Cube(tag, distance);
        Assert.Equal(drags, PressAndMove(h, Centre).Count > 0);
    }

    [Fact]
    public void Beside_the_drag_object_the_drag_starts()
    {
        using var h = new AppHarness().Started();
        SceneCamera();
        Cube(TouchService.DragObjectTag, 5f);
        // The cube is just as near as in the blocked case, but this point lies off it.
        Assert.NotEmpty(PressAndMove(h, new Vector2(100, 100)));
    }

    [Fact]
    public void A_ui_element_over_the_world_takes_the_pointer_first()
    {
        using var h = new AppHarness().Started();
        SceneCamera();
        // a plain cube under the finger: alone, it lets a drag start
        Cube("Untagged", 5f);
        var clicks = 0;
        // The 400 by 400 cover is centred on the press point and sorted at 500. It carries both a
        // click counter and the blocking tag.
        UiNode.Canvas("Overlay", 500).Child(UiNode.Panel("Cover").Anchor(0.5f, 0.5f).Size(400, 400).Button(() => clicks++).Out(out var cover));
        cover.Tag = TouchService.BlockForTouchTag;
        h.Frames(1);

        Assert.True(h.World.Ui.IsTopHitAt(cover, Centre));
        Assert.Empty(PressAndMove(h, Centre));
        // The few pixels moved during the hold do not spoil the click: the button gets exactly
        // one.
        Assert.Equal(1, clicks);

        // With the cover hidden the same press drags, so the cover was what held it back before.
        cover.SetActive(false);
        h.Frames(1);
        Assert.NotEmpty(PressAndMove(h, Centre));
    }
}
