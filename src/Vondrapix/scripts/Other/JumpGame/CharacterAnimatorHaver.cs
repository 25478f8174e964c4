using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.JumpGame;

/// <summary>Marks a character template's animator for the player.</summary>
public class CharacterAnimatorHaver : Behaviour
{
    public Animator Animator { get; private set; }

    protected override void Awake() => Animator = GetComponent<Animator>();
}
