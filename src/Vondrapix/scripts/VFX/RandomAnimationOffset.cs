using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX;

/// <summary>On start, sets the animator's float "Offset" to a random 0..1, so copies of one animation do not move in step.</summary>
public class RandomAnimationOffset : Behaviour
{
    public const string OffsetParameter = "Offset";

    protected override void Start() => GetComponent<Animator>()?.SetFloat(OffsetParameter, RandomSource.Range(0f, 1f));
}
