using System.Numerics;

namespace Vondrapix.Services.TouchService;

/// <summary>
/// A gesture recogniser run by <see cref="TouchService"/> each tick, lower <see cref="Priority"/>
/// first: HandlerFindTouch gives the new state; unless it is TCS_None, HandlerActionTouch acts on it,
/// and a controller that aborts others then has BreakTouch called on every controller.
/// </summary>
public abstract class BaseTouchControllers
{
    /// <summary>Whether a scene object that blocks gestures lies under a screen point.</summary>
    public delegate bool CheckingRayIntoObject(Vector2 screenPoint);

    public int Priority;
    public bool isAbortOtherTouches;
    public TouchControllersState stateT = TouchControllersState.TCS_None;

    public virtual int GetPriority() => Priority;

    public virtual bool AbortOtherTouches() => isAbortOtherTouches;

    public virtual TouchControllersState HandlerFindTouch(TouchGroup touches, float touchOneStateMoveTime, float touchOneStateTime, CheckingRayIntoObject checkingRay) =>
        TouchControllersState.TCS_None;

    public virtual void HandlerActionTouch(TouchControllersState state, TouchGroup touches, float touchOneStateMoveTime, float touchOneStateTime, CheckingRayIntoObject checkingRay)
    {
    }

    public virtual void BreakTouch(TouchGroup touches, float touchOneStateMoveTime, float touchOneStateTime, CheckingRayIntoObject checkingRay)
    {
    }

    protected static Vector3 PositionOf(Engine.Input.Touch[] history) =>
        history == null ? Vector3.Zero : new Vector3(history[0].Position, 0f);

    protected static Vector3 DeltaOf(Engine.Input.Touch[] history) =>
        history == null ? Vector3.Zero : new Vector3(history[0].DeltaPosition, 0f);

    /// <summary>The sends of a break: what a gesture in this state still owes its listeners.</summary>
    protected static TouchControllersState[] BreakSequence(TouchControllersState state) => state switch
    {
        TouchControllersState.TCS_Start => StartBreak,
        TouchControllersState.TCS_Action => ActionBreak,
        _ => NoBreak,
    };

    private static readonly TouchControllersState[] StartBreak =
        { TouchControllersState.TCS_Start, TouchControllersState.TCS_Action, TouchControllersState.TCS_End };

    private static readonly TouchControllersState[] ActionBreak =
        { TouchControllersState.TCS_Action, TouchControllersState.TCS_End };

    private static readonly TouchControllersState[] NoBreak = Array.Empty<TouchControllersState>();
}
