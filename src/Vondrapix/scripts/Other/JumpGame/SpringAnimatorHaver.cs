using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.JumpGame;

/// <summary>Marks the spring under the player's feet.</summary>
public class SpringAnimatorHaver : Behaviour
{
    public Animator Animator;
}
