using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX;

/// <summary><see cref="DestroyObject"/> (for templates and animation events) removes the object <see cref="destoryAfterTime"/> seconds later.</summary>
public class DestroyByTime : Behaviour
{
    public float destoryAfterTime = 1f;

    public void DestroyObject() => Destroy(GameObject, destoryAfterTime);
}
