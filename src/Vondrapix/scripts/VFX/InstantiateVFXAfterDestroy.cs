using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX;

/// <summary>When its object is destroyed, leaves a copy of <see cref="VFX"/> where it stood (under its grandparent) for 3 s.</summary>
public class InstantiateVFXAfterDestroy : Behaviour
{
    private const float EffectLifetime = 3f;

    public Func<GameObject> VFX;
    /// <summary>Whether the effect is left behind; the behaviour's own switch stays <see cref="Behaviour.Enabled"/>.</summary>
    public new bool Enabled = true;

    private bool _quitting;

    // nothing is left behind when the whole app closes
    protected override void OnApplicationQuit() => _quitting = true;

    protected override void OnDestroy()
    {
        if (!Enabled || _quitting) return;
        var grandparent = Transform.Parent?.Parent;
        if (!grandparent.IsAlive() || !grandparent.GameObject.IsAlive()) grandparent = null;
        var copy = VfxCopy.Spawn(VFX, Transform, grandparent);
        if (copy != null) Destroy(copy, EffectLifetime);
    }
}
