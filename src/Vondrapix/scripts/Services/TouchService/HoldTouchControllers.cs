/*
 * Reports a hold on each tick that finds the first finger's current phase Stationary.
 * HandlerFindTouch works stateT out from that phase alone, so nothing carries over between ticks
 * and listeners get TCS_Action with no Start or End around it. HandlerActionTouch then builds the
 * HoldModel and dispatches it.
 */
using Vondrapix.Engine.Input;

namespace Vondrapix.Services.TouchService;

/// <summary>A resting first finger, every tick: E_TouchAndMouseGestures_Hold. Not registered by the service.</summary>
public class HoldTouchControllers : BaseTouchControllers
{
    public HoldTouchControllers()
    {
        Priority = 4;
    }

    public override TouchControllersState HandlerFindTouch(TouchGroup touches, float touchOneStateMoveTime, float touchOneStateTime, CheckingRayIntoObject checkingRay)
    {
        var one = touches.touchOne;
        stateT = one != null && one[0].Phase == TouchPhase.Stationary ? TouchControllersState.TCS_Action : TouchControllersState.TCS_None;
        return stateT;
    }

    public override void HandlerActionTouch(TouchControllersState state, TouchGroup touches, float touchOneStateMoveTime, float touchOneStateTime, CheckingRayIntoObject checkingRay)
    {
        var position = PositionOf(touches.touchOne);
        // EventTime is the time spent in the present phase, so it grows while the finger rests;
        // without a checkingRay the drag-object flag is false.
        var model = new HoldModel
        {
            stateT = state,
            point1 = position,
            EventTime = touchOneStateTime,
            isHoldOnDragObject = checkingRay?.Invoke(new System.Numerics.Vector2(position.X, position.Y)) ?? false,
        };
        MainContextView.DispatchStrangeEvent(EventGlobal.E_TouchAndMouseGestures_Hold, model);
    }
}
