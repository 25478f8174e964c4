/*
 * Carries one step of a swipe from SwipeTouchControllers to its listeners.
 */
using System.Numerics;

namespace Vondrapix.Services.TouchService;

public class SwipeModel
{
    public TouchControllersState stateT;
    public Vector3 point1;
    public Vector3 point1Delta;
    public float EventTime;
}
