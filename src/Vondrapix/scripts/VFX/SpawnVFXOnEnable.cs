using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX;

/// <summary>Each enable, leaves a copy of <see cref="VFX"/> where the object stands.</summary>
public class SpawnVFXOnEnable : Behaviour
{
    public Func<GameObject> VFX;

    protected override void OnEnable() => VfxCopy.Spawn(VFX, Transform);
}
