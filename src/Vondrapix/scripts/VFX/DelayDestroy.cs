using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX;

/// <summary>Removes its object <see cref="destoryAfterTime"/> seconds after it starts.</summary>
public class DelayDestroy : Behaviour
{
    public float destoryAfterTime = 1f;

    protected override void Start() => Destroy(GameObject, destoryAfterTime);
}
