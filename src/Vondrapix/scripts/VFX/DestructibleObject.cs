using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX;

/// <summary><see cref="DestroyObject"/> swaps the intact object for the broken one and its effect, once.</summary>
public class DestructibleObject : Behaviour
{
    /// <summary>Swapped already (the component itself is not destroyed).</summary>
    public new bool IsDestroyed;
    public GameObject IntactObject;
    public GameObject DestroyedObject;
    public GameObject DestructionVFX;

    public void DestroyObject()
    {
        if (IsDestroyed) return;
        if (IntactObject.IsAlive()) IntactObject.SetActive(false);
        if (DestroyedObject.IsAlive()) DestroyedObject.SetActive(true);
        if (DestructionVFX.IsAlive()) DestructionVFX.SetActive(true);
        IsDestroyed = true;
    }
}
