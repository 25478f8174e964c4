using System.Numerics;

namespace Vondrapix.Services.TouchService;

/// <summary>One-finger drag: position, last-frame movement and the seconds spent in the current phase.</summary>
public class DragModel
{
    public TouchControllersState stateT;
    public Vector3 point1;
    public Vector3 point1Delta;
    public float EventTime;
}
