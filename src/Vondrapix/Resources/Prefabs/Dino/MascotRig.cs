using Vondrapix.Engine.Scene;

namespace Vondrapix.Resources.Prefabs.Dino;

/// <summary>The named places of the mascot model that its costumes dress.</summary>
public sealed class MascotRig
{
    public GameObject Root;

    /// <summary>Everything that bobs with the character.</summary>
    public Transform Pose;
    public Transform Body;
    public Transform Belly;
    public Transform Head;

    /// <summary>Points above the head's crown, in the hands and at the neck, for hats and props.</summary>
    public Transform HeadTop;
    public Transform LeftHand;
    public Transform RightHand;
    public Transform LeftArm;
    public Transform RightArm;
    public Transform Neck;
}
