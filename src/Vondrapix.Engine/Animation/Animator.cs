using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Animation;

/// <summary>
/// An object's animation state machine. For now it only exists and can be enabled or disabled;
/// states, transitions, parameters and state behaviours are still to come.
/// </summary>
public sealed class Animator : Behaviour
{
}
