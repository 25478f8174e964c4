using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.UI;

/// <summary>
/// Shows and hides a screen's panels. The close command reads <see cref="IsDestroyTime"/> and
/// <see cref="animationTime"/> to destroy the screen only after its exit.
/// </summary>
public class UIBaseAnimationsBehaviour : Behaviour
{
    public enum BaseAnimationsShowHideSetings
    {
        None = 0,
        Left = 1,
        Right = 2,
    }

    public float animationTime = 0.5f;
    public bool IsDestroyTime;
    public BaseAnimationsShowHideSetings LeftRigh = BaseAnimationsShowHideSetings.None;
}
