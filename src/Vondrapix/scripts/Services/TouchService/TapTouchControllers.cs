/*
 * Recognises a tap by the phases the first finger went through before its lift. HandlerFindTouch
 * asks IsTap afresh on each call, so a tap is reported as TCS_Start with no Action or End after
 * it. HandlerActionTouch numbers the tap and dispatches it.
 */
using Vondrapix.Engine.Input;

namespace Vondrapix.Services.TouchService;

/// <summary>A short touch of the first finger: E_TouchAndMouseGestures_Tap. Not registered by the service.</summary>
public class TapTouchControllers : BaseTouchControllers
{
    public const float MaxMoveSeconds = 0.15f;

    /// <summary>
    /// Shared by all instances and zeroed by TouchService.ResetStatics; it is raised before the
    /// model is built, so the first tap carries 1.
    /// </summary>
    public static int tapGlobalCount;

    public TapTouchControllers()
    {
        Priority = 3;
    }

    public override TouchControllersState HandlerFindTouch(TouchGroup touches, float touchOneStateMoveTime, float touchOneStateTime, CheckingRayIntoObject checkingRay)
    {
        stateT = IsTap(touches.touchOne, touchOneStateMoveTime) ? TouchControllersState.TCS_Start : TouchControllersState.TCS_None;
        return stateT;
    }

    private static bool IsTap(Touch[] h, float moveTime)
    {
        if (h == null || h[0].Phase != TouchPhase.Ended) return false;
        // Only the moved case is timed: Began, Moved, Ended with three moved ticks of 0.04 s gives
        // 0.12 and is a tap, while four give 0.16 and are not. Began, Moved, Stationary, Ended
        // fails because entry 2 is Moved.
        return h[1].Phase == TouchPhase.Began
            || (h[1].Phase == TouchPhase.Stationary && h[2].Phase == TouchPhase.Began)
            || (h[1].Phase == TouchPhase.Moved && h[2].Phase == TouchPhase.Began && moveTime < MaxMoveSeconds);
    }

    public override void HandlerActionTouch(TouchControllersState state, TouchGroup touches, float touchOneStateMoveTime, float touchOneStateTime, CheckingRayIntoObject checkingRay)
    {
        tapGlobalCount++;
        var position = PositionOf(touches.touchOne);
        var model = new TapModel
        {
            stateT = state,
            point1 = position,
            tapCount = 1,
            tapGlobalCount = tapGlobalCount,
            isTapOnDragObject = checkingRay?.Invoke(new System.Numerics.Vector2(position.X, position.Y)) ?? false,
        };
        MainContextView.DispatchStrangeEvent(EventGlobal.E_TouchAndMouseGestures_Tap, model);
    }
}
