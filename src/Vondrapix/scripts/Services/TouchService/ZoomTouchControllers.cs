/*
 * Recognises a two-finger zoom and reports it as events. HandlerFindTouch moves the inherited
 * stateT at most one step per call, from None through Start, Action and End back to None.
 * HandlerActionTouch and BreakTouch pass a state to Send, which dispatches it with both fingers'
 * positions and movements.
 */
using Vondrapix.Engine.Input;

namespace Vondrapix.Services.TouchService;

/// <summary>Two fingers that move or rest: E_TouchAndMouseGestures_Zoom.</summary>
public class ZoomTouchControllers : BaseTouchControllers
{
    public ZoomTouchControllers()
    {
        Priority = 0;
        isAbortOtherTouches = true;
    }

    public override TouchControllersState HandlerFindTouch(TouchGroup touches, float touchOneStateMoveTime, float touchOneStateTime, CheckingRayIntoObject checkingRay)
    {
        var both = touches.touchOne != null && touches.touchTwo != null;
        switch (stateT)
        {
            case TouchControllersState.TCS_None:
                // The null check must come first, as the phases are read by index. A finger in
                // Began does not count as holding: a pair that begins in one call and moves in the
                // next gets Start only on that second call.
                if (both && IsHolding(touches.touchOne[0].Phase) && IsHolding(touches.touchTwo[0].Phase))
                    stateT = TouchControllersState.TCS_Start;
                break;
            case TouchControllersState.TCS_Start:
                stateT = TouchControllersState.TCS_Action;
                break;
            case TouchControllersState.TCS_Action:
                // Start advances without reading phases, so a finger lifted then is noticed here
                // once its touch is missing.
                if (!both || IsLifting(touches.touchOne[0].Phase, touches.touchTwo[0].Phase))
                    stateT = TouchControllersState.TCS_End;
                break;
            case TouchControllersState.TCS_End:
                stateT = TouchControllersState.TCS_None;
                break;
        }
        return stateT;
    }

    private static bool IsHolding(TouchPhase p) => p is TouchPhase.Moved or TouchPhase.Stationary;

    // one finger ended while the other moves, rests or ends too
    private static bool IsLifting(TouchPhase one, TouchPhase two) =>
        (one == TouchPhase.Ended && (IsHolding(two) || two == TouchPhase.Ended)) || (two == TouchPhase.Ended && IsHolding(one));

    public override void HandlerActionTouch(TouchControllersState state, TouchGroup touches, float touchOneStateMoveTime, float touchOneStateTime, CheckingRayIntoObject checkingRay) =>
        Send(state, touches);

    public override void BreakTouch(TouchGroup touches, float touchOneStateMoveTime, float touchOneStateTime, CheckingRayIntoObject checkingRay)
    {
        // Sends one event per state in the sequence, all with the same touches; stateT is not
        // assigned here.
        foreach (var state in BreakSequence(stateT)) Send(state, touches);
    }

    /// <summary>
    /// Either touch may be null, since a missing finger also leads to End.
    /// </summary>
    private static void Send(TouchControllersState state, TouchGroup touches)
    {
        var model = new ZoomModel
        {
            stateT = state,
            point1 = PositionOf(touches.touchOne),
            point1Delta = DeltaOf(touches.touchOne),
            point2 = PositionOf(touches.touchTwo),
            point2Delta = DeltaOf(touches.touchTwo),
        };
        MainContextView.DispatchStrangeEvent(EventGlobal.E_TouchAndMouseGestures_Zoom, model);
    }
}
