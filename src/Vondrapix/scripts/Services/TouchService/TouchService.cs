/*
 * Turns raw touches into gesture events once per Update. ReadTouches fills _touches,
 * updateTouchArray folds them into the histories and timers of TouchesGroup, and the controllers
 * then read that group, each keeping its own state; running them earlier would show them the
 * previous frame. TestDragObjectPosition is handed to them as their scene test and relies on
 * getCamera and the replaceable PhysicsRaycast. Touch lists, histories and UI hits are reused
 * buffers, so their contents last only until the next refill.
 */
using System.Numerics;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Physics3D;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Time;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Services.TouchService;

/// <summary>
/// Gesture recogniser for up to three fingers, ticked by the scene root once per frame: records the
/// fingers' phase histories, then runs the controllers in priority order (zoom, then drag). Fingers
/// that touch down on UI tagged "blockForTouch" are not tracked. On a desktop the mouse is finger 0
/// and the wheel pinches.
/// </summary>
public class TouchService : IComparer<BaseTouchControllers>
{
    public const string BlockForTouchTag = "blockForTouch";
    public const string DragObjectTag = "DragObject";
    public const string MainCameraTag = "MainCamera";
    public const float DragObjectRayLength = 10f;

    /// <summary>Reused for every UI hit test.</summary>
    public static List<UiRaycastResult> tempRaycastResults = new();

    /// <summary>
    /// The 3D physics ray: (camera, screen point, max length) → the object of the nearest collider hit,
    /// or null; the engine's ray against the camera's world unless replaced.
    /// </summary>
    public static Func<Camera, Vector2, float, GameObject> PhysicsRaycast = EngineRaycast;

    /// <summary>
    /// Casts in the world of the camera's own object, and gives null when nothing is hit within
    /// maxDistance.
    /// </summary>
    private static GameObject EngineRaycast(Camera cam, Vector2 screenPoint, float maxDistance) =>
        Physics.Raycast(cam.ScreenPointToRay(screenPoint), out var hit, maxDistance, Physics.DefaultRaycastLayers, true, cam.GameObject.World)
            ? hit.GameObject
            : null;

    public TouchGroup TouchesGroup;
    public List<BaseTouchControllers> TouchControllers;
    private Camera camera;

    private readonly List<Touch> _touches = new();
    private readonly WheelPinch _wheelPinch = new();
    /// <summary>
    /// Made once in the constructor, so passing the test to the controllers does not allocate a
    /// delegate every tick.
    /// </summary>
    private readonly BaseTouchControllers.CheckingRayIntoObject _checkingRay;

    public TouchService()
    {
        TouchesGroup = new TouchGroup();
        TouchControllers = new List<BaseTouchControllers> { new ZoomTouchControllers(), new AntiDragTouchControllers() };
        // The list is sorted only here, so a controller added later runs last, whatever its
        // priority, until the list is sorted again.
        TouchControllers.Sort(this);
        _checkingRay = TestDragObjectPosition;
    }

    /// <summary>
    /// An exception from a controller or an event listener ends this tick's work and is logged
    /// instead of reaching the caller; states already advanced stay advanced.
    /// </summary>
    public void Update()
    {
        try
        {
            UpdateMainContextInput();
        }
        catch (Exception e)
        {
            Log.Exception("TouchService", e);
        }
    }

    private void UpdateMainContextInput()
    {
        ReadTouches();
        updateTouchArray();
        var g = TouchesGroup;
        foreach (var controller in TouchControllers)
        {
            var state = controller.HandlerFindTouch(g, g.touchOneStateMoveTime, g.touchOneStateTime, _checkingRay);
            if (state == TouchControllersState.TCS_None) continue;
            controller.HandlerActionTouch(state, g, g.touchOneStateMoveTime, g.touchOneStateTime, _checkingRay);
            if (!controller.AbortOtherTouches()) continue;
            foreach (var other in TouchControllers)
                other.BreakTouch(g, g.touchOneStateMoveTime, g.touchOneStateTime, _checkingRay);
            // Controllers further down the order do not get HandlerFindTouch this tick, so an
            // aborting gesture holds them back for as long as it stays active.
            return;
        }
    }

    /// <summary>This frame's fingers: the device's touches (the mouse as finger 0), else the wheel's pinch.</summary>
    private void ReadTouches()
    {
        _touches.Clear();
        foreach (var t in Input.Touches) _touches.Add(t);
        _wheelPinch.Append(_touches, Input.MouseScrollDelta, Input.MousePosition);
    }

    /// <summary>
    /// Slots go by position in _touches, while the stored finger ids detect when another finger has
    /// moved into a slot.
    /// </summary>
    public void updateTouchArray()
    {
        var g = TouchesGroup;
        var dt = GameTime.DeltaTime;
        if (_touches.Count == 0)
        {
            ForgetOne();
        }
        else
        {
            var t = _touches[0];
            // The UI test is made only at touchdown and its result kept, so a finger that lands on
            // blocking UI stays untracked even after sliding off it.
            if (t.Phase == TouchPhase.Began)
            {
                g.IsPointerOverGameObject0 = checkHoveringUI(t.Position);
                g.touchOneStateMoveTime = 0;
            }
            if (g.touchOne != null)
            {
                // When finger 0 lifts and finger 1 takes its place, the ids differ: the slot is
                // emptied and the other slots wait. The next tick can begin a fresh history for
                // finger 1.
                if (t.FingerId != g.touchOneFingerID)
                {
                    ForgetOne();
                    return;
                }
                // The reset comes before dt is added, so with ticks of 0.02 s a new phase reads
                // 0.02 on its first tick and 0.04 on its second. The move time grows only on Moved
                // ticks and survives phase changes until the next Began.
                if (Record(g.touchOne, t)) g.touchOneStateTime = 0;
                if (t.Phase == TouchPhase.Moved) g.touchOneStateMoveTime += dt;
                g.touchOneStateTime += dt;
            }
            else if (!g.IsPointerOverGameObject0)
            {
                g.touchOne = Begin(g.touchClear1, t);
                g.touchOneFingerID = t.FingerId;
            }
        }

        if (_touches.Count < 2)
        {
            ForgetTwo();
        }
        else
        {
            var t = _touches[1];
            if (t.Phase == TouchPhase.Began) g.IsPointerOverGameObject1 = checkHoveringUI(t.Position);
            if (g.touchTwo != null)
            {
                if (t.FingerId != g.touchTwoFingerID)
                {
                    ForgetTwo();
                    return;
                }
                Record(g.touchTwo, t);
            }
            else if (!g.IsPointerOverGameObject1)
            {
                g.touchTwo = Begin(g.touchClear2, t);
                g.touchTwoFingerID = t.FingerId;
            }
        }

        if (_touches.Count < 3)
        {
            ForgetThree();
            return;
        }
        var third = _touches[2];
        if (third.Phase == TouchPhase.Began) g.IsPointerOverGameObject2 = checkHoveringUI(third.Position);
        if (g.touchTree == null)
        {
            // Returning early is harmless to the other slots, as the third finger is handled last.
            if (g.IsPointerOverGameObject2) return;
            g.touchTree = Begin(g.touchClear3, third);
            g.touchTreeFingerID = third.FingerId;
        }
        else if (third.FingerId == g.touchTreeFingerID) Record(g.touchTree, third);
        else ForgetThree();
    }

    /// <summary>A new phase shifts the history and is stored in entry 0 (true); a move only updates entry 0.</summary>
    private static bool Record(Touch[] history, Touch t)
    {
        if (t.Phase != history[0].Phase)
        {
            // Copies from the oldest end so that no entry is overwritten before it is moved.
            // Began, Moved, Ended leaves Ended, Moved, Began, Began, Began, which is the order the
            // tap test reads.
            for (var i = history.Length - 1; i > 0; i--) history[i] = history[i - 1];
            history[0] = t;
            return true;
        }
        if (t.Phase == TouchPhase.Moved) history[0] = t;
        return false;
    }

    /// <summary>
    /// Filling all entries wipes the previous finger's phases from the reused array and lets
    /// controllers read entries 1 and 2 from the first tick.
    /// </summary>
    private static Touch[] Begin(Touch[] history, Touch t)
    {
        for (var i = 0; i < history.Length; i++) history[i] = t;
        return history;
    }

    /// <summary>
    /// The array keeps its old records until Begin refills it; null is what marks the finger as
    /// untracked. The move time is left for the next Began to clear.
    /// </summary>
    private void ForgetOne()
    {
        TouchesGroup.touchOne = null;
        TouchesGroup.touchOneStateTime = 0;
        TouchesGroup.touchOneFingerID = -1;
    }

    private void ForgetTwo()
    {
        TouchesGroup.touchTwo = null;
        TouchesGroup.touchTwoFingerID = -1;
    }

    private void ForgetThree()
    {
        TouchesGroup.touchTree = null;
        TouchesGroup.touchTreeFingerID = -1;
    }

    /// <summary>True when a UI element tagged "blockForTouch" is under the point.</summary>
    public bool checkHoveringUI(Vector2 position)
    {
        foreach (var hit in GetUIRaycastResults(position))
            if (hit.GameObject?.Tag == BlockForTouchTag) return true;
        return false;
    }

    /// <summary>
    /// Returns the shared static list, which the next call clears, so a caller that needs the hits
    /// longer must copy them. Without a current UI it is empty.
    /// </summary>
    public List<UiRaycastResult> GetUIRaycastResults(Vector2 position)
    {
        tempRaycastResults.Clear();
        var ui = UiSystem.Current;
        if (ui != null) tempRaycastResults.AddRange(ui.RaycastAll(position));
        return tempRaycastResults;
    }

    /// <summary>True when a ray from the camera through the point hits a "DragObject" within 10 units.</summary>
    public bool TestDragObjectPosition(Vector2 screenPoint)
    {
        var cam = getCamera();
        if (cam == null)
        {
            Log.Warning("CameraObject = null");
            return false;
        }
        // Just the nearest collider is considered, so a "DragObject" behind another collider gives
        // false; a null PhysicsRaycast counts as no hit.
        var hit = PhysicsRaycast?.Invoke(cam, screenPoint, DragObjectRayLength);
        return hit != null && hit.Tag == DragObjectTag;
    }

    public Camera getCamera()
    {
        // The cached camera is kept while it and its object are alive, even if it gets disabled or
        // a better match appears later.
        if (camera.IsAlive() && camera.GameObject.IsAlive()) return camera;
        camera = null;
        var cameras = World.Current?.Cameras;
        if (cameras == null) return null;
        foreach (var c in cameras)
            if (c.IsActiveAndEnabled && c.GameObject.Tag == MainCameraTag) return camera = c;
        // Reached when no active camera has the main tag: any active one will do, and after that
        // whatever the scene search finds, which may be null.
        foreach (var c in cameras)
            if (c.IsActiveAndEnabled) return camera = c;
        return camera = GameObject.FindObjectOfType<Camera>();
    }

    /// <summary>
    /// Lower priorities sort first and null entries last. List.Sort is not stable, so controllers
    /// of equal priority have no guaranteed order.
    /// </summary>
    public int Compare(BaseTouchControllers x, BaseTouchControllers y) =>
        (x?.Priority ?? int.MaxValue).CompareTo(y?.Priority ?? int.MaxValue);

    /// <summary>
    /// Undoes a replaced PhysicsRaycast and restarts tap numbering; the state of existing service
    /// instances, such as their histories and cached camera, is untouched.
    /// </summary>
    public static void ResetStatics()
    {
        tempRaycastResults.Clear();
        PhysicsRaycast = EngineRaycast;
        TapTouchControllers.tapGlobalCount = 0;
    }
}
