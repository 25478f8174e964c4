using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.VFX;

/// <summary>A press on the object leaves a copy of <see cref="VFX"/> where it stands; with <see cref="RunOnce"/>, only the first.</summary>
public class SpawnVFXOnTouch : Behaviour, IPointerDownHandler
{
    public Func<GameObject> VFX;
    public bool RunOnce;

    /// <summary>A copy was made.</summary>
    public bool Spawn;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (RunOnce && Spawn) return;
        Spawn = true;
        VfxCopy.Spawn(VFX, Transform, unitScale: true);
    }
}
