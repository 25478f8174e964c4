/*
 * Carries one tick of a resting finger to the Hold event's listeners.
 */
using System.Numerics;

namespace Vondrapix.Services.TouchService;

public class HoldModel
{
    public TouchControllersState stateT;
    public Vector3 point1;
    public float EventTime;
    public bool isHoldOnDragObject;
}
