namespace Vondrapix.Engine.Scene;

/// <summary>
/// Something attached to a GameObject. Plain components have no callbacks; see <see cref="Behaviour"/>.
/// </summary>
public abstract class Component : EngineObject
{
    public GameObject GameObject { get; internal set; }

    public Transform Transform => GameObject?.Transform;

    public RectTransform RectTransform => GameObject?.Transform as RectTransform;

    public override string Name
    {
        get => GameObject?.Name ?? "";
        set { if (GameObject != null) GameObject.Name = value; }
    }

    public string Tag => GameObject?.Tag;

    internal bool Awoken;

    /// <summary>Called once when the component first becomes part of an active hierarchy.</summary>
    internal virtual void InvokeAwake() { }

    internal virtual void InvokeDestroy() { }

    public T GetComponent<T>() where T : class => GameObject?.GetComponent<T>();
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject?.GetComponentInChildren<T>(includeInactive);
    public T GetComponentInParent<T>() where T : class => GameObject?.GetComponentInParent<T>();
    public T[] GetComponents<T>() where T : class => GameObject?.GetComponents<T>() ?? Array.Empty<T>();
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject?.GetComponentsInChildren<T>(includeInactive) ?? Array.Empty<T>();
}
