/*
 * Turns the first finger's history into drag events through a state machine that moves at most one
 * step a tick. HandlerFindTouch advances stateT; HandlerActionTouch and BreakTouch hand states to
 * Send, which dispatches a DragModel for each. stateT lives on between ticks, so one instance must
 * follow the finger from touchdown to lift.
 */
using Vondrapix.Engine.Input;

namespace Vondrapix.Services.TouchService;

/// <summary>One finger on the scene, not on a "DragObject": E_TouchAndMouseGestures_Drag.</summary>
public class AntiDragTouchControllers : BaseTouchControllers
{
    public AntiDragTouchControllers()
    {
        Priority = 1;
        isAbortOtherTouches = true;
    }

    public override TouchControllersState HandlerFindTouch(TouchGroup touches, float touchOneStateMoveTime, float touchOneStateTime, CheckingRayIntoObject checkingRay)
    {
        var one = touches.touchOne;
        var single = one != null && touches.touchTwo == null;
        switch (stateT)
        {
            case TouchControllersState.TCS_None:
                // Began in entry 1 also fits the touchdown tick, because a new history has all its
                // entries filled with the same record. A null checkingRay counts as no hit.
                if (single && (one[1].Phase == TouchPhase.Began || one[0].Phase == TouchPhase.Stationary)
                    && !(checkingRay?.Invoke(one[0].Position) ?? false))
                    stateT = TouchControllersState.TCS_Start;
                break;
            case TouchControllersState.TCS_Start:
                stateT = TouchControllersState.TCS_Action;
                break;
            case TouchControllersState.TCS_Action:
                // A second finger or a lost first one ends the drag just as a lift does; with
                // touchOne null the End model carries zero vectors.
                if (!single || one[0].Phase == TouchPhase.Ended) stateT = TouchControllersState.TCS_End;
                break;
            case TouchControllersState.TCS_End:
                stateT = TouchControllersState.TCS_None;
                break;
        }
        return stateT;
    }

    public override void HandlerActionTouch(TouchControllersState state, TouchGroup touches, float touchOneStateMoveTime, float touchOneStateTime, CheckingRayIntoObject checkingRay) =>
        Send(state, touches, touchOneStateTime);

    /// <summary>
    /// Sends what BreakSequence lists for stateT: Action gives Action then End, None and End give
    /// nothing. stateT itself is not changed.
    /// </summary>
    public override void BreakTouch(TouchGroup touches, float touchOneStateMoveTime, float touchOneStateTime, CheckingRayIntoObject checkingRay)
    {
        foreach (var state in BreakSequence(stateT)) Send(state, touches, touchOneStateTime);
    }

    private static void Send(TouchControllersState state, TouchGroup touches, float stateTime)
    {
        var model = new DragModel
        {
            stateT = state,
            point1 = PositionOf(touches.touchOne),
            point1Delta = DeltaOf(touches.touchOne),
            EventTime = stateTime,
        };
        MainContextView.DispatchStrangeEvent(EventGlobal.E_TouchAndMouseGestures_Drag, model);
    }
}
