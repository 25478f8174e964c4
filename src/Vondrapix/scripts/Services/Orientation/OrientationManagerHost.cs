using Vondrapix.Engine.Scene;

namespace Vondrapix.Services.Orientation;

/// <summary>Runs the orientation manager's routines; lives across scene loads.</summary>
public class OrientationManagerHost : Behaviour
{
}
