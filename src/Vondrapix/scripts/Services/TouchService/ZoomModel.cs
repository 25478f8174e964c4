using System.Numerics;

namespace Vondrapix.Services.TouchService;

/// <summary>Two-finger gesture: both fingers' positions and last-frame movements (screen pixels, z 0).</summary>
public class ZoomModel
{
    public TouchControllersState stateT;
    public Vector3 point1;
    public Vector3 point1Delta;
    public Vector3 point2;
    public Vector3 point2Delta;
}
