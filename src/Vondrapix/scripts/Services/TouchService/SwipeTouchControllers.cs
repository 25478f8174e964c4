/*
 * Follows the first finger from its first movement to its lift as Start, Action and End.
 * HandlerFindTouch moves stateT by at most one step a call, and HandlerActionTouch dispatches a
 * SwipeModel for the state it is given. stateT persists between calls, so skipped ticks delay the
 * sequence.
 */
using Vondrapix.Engine.Input;

namespace Vondrapix.Services.TouchService;

/// <summary>A moving first finger: E_TouchAndMouseGestures_Swipe. Not registered by the service.</summary>
public class SwipeTouchControllers : BaseTouchControllers
{
    public SwipeTouchControllers()
    {
        Priority = 2;
    }

    public override TouchControllersState HandlerFindTouch(TouchGroup touches, float touchOneStateMoveTime, float touchOneStateTime, CheckingRayIntoObject checkingRay)
    {
        var one = touches.touchOne;
        switch (stateT)
        {
            case TouchControllersState.TCS_None:
                if (one != null && one[0].Phase == TouchPhase.Moved) stateT = TouchControllersState.TCS_Start;
                break;
            case TouchControllersState.TCS_Start:
                // The finger is not examined here: if it lifts on this very tick, Action is still
                // reported and End can only come from a later tick.
                stateT = TouchControllersState.TCS_Action;
                break;
            case TouchControllersState.TCS_Action:
                // The "or" belongs to the pattern, so both phases need entry 0 to be Ended. A
                // finger no longer tracked (null) also counts as lifted, and the End model then
                // holds zero vectors.
                var lifted = one == null || (one[0].Phase == TouchPhase.Ended && one[1].Phase is TouchPhase.Moved or TouchPhase.Stationary);
                if (lifted || touches.touchTwo != null) stateT = TouchControllersState.TCS_End;
                break;
            case TouchControllersState.TCS_End:
                stateT = TouchControllersState.TCS_None;
                break;
        }
        return stateT;
    }

    public override void HandlerActionTouch(TouchControllersState state, TouchGroup touches, float touchOneStateMoveTime, float touchOneStateTime, CheckingRayIntoObject checkingRay)
    {
        var model = new SwipeModel
        {
            stateT = state,
            point1 = PositionOf(touches.touchOne),
            point1Delta = DeltaOf(touches.touchOne),
            EventTime = touchOneStateTime,
        };
        MainContextView.DispatchStrangeEvent(EventGlobal.E_TouchAndMouseGestures_Swipe, model);
    }
}
