/*
 * Carries one recognised tap and its running number to the listeners.
 */
using System.Numerics;

namespace Vondrapix.Services.TouchService;

public class TapModel
{
    public TouchControllersState stateT;
    public Vector3 point1;
    public int tapCount;
    public int tapGlobalCount;
    public bool isTapOnDragObject;
}
