using System.Collections;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX;

/// <summary><see cref="CreateVFX"/> (at once) and <see cref="DelayCreateVFX"/> (after <see cref="Delay"/> scaled seconds) leave a copy of <see cref="VFX"/> where the object stands.</summary>
public class InstantiateVFXByEvent : Behaviour
{
    public Func<GameObject> VFX;
    public float Delay;

    public void CreateVFX()
    {
        if (VFX == null) return;
        VfxCopy.Spawn(VFX, Transform, unitScale: true);
    }

    public void DelayCreateVFX() => StartCoroutine(CreateLater());

    private IEnumerator CreateLater()
    {
        yield return new WaitForSeconds(Delay);
        CreateVFX();
    }
}
