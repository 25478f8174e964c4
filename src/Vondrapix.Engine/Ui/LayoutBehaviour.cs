using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>
/// Base of the layout components. Enabling or disabling one marks its rectangle for the next layout
/// pass; controllers (groups, fitters) also join the pass's change check, which re-lays a hierarchy
/// when a child is added, removed, activated or resized. Subclasses that override OnEnable or
/// OnDisable call the base.
/// </summary>
public abstract class LayoutBehaviour : Behaviour
{
    internal int Signature;
    internal bool Registered;

    protected override void Awake() => GameObject.EnsureRectTransform();

    protected override void OnEnable()
    {
        if (this is ILayoutController) GameObject.World.Ui.Layout.Register(this);
        SetDirty();
    }

    protected override void OnDisable()
    {
        GameObject.World.Ui.Layout.Unregister(this);
        SetDirty();
    }

    /// <summary>Have the next layout pass re-lay the hierarchy this object belongs to.</summary>
    protected void SetDirty() => LayoutRebuilder.MarkLayoutForRebuild(RectTransform);

    /// <summary>Settings that change the result; a change re-lays without a setter having to say so.</summary>
    internal virtual void AddSignature(ref HashCode hash) { }
}
