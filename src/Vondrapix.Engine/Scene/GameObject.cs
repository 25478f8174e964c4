using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Scene;

/// <summary>A named node of the scene: a transform, components, an active flag.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private string _name;

    public GameObject(string name = "GameObject", bool ui = false)
    {
        _name = name ?? "GameObject";
        World = World.Current ?? throw new InvalidOperationException("No world is current.");
        var t = ui ? new RectTransform() : new Transform();
        t.GameObject = this;
        Transform = t;
        _components.Add(t);
        World.Register(this);
    }

    /// <summary>A new object with components added in order (Awake runs for each as it is added).</summary>
    public GameObject(string name, params Type[] components) : this(name, components.Contains(typeof(RectTransform)))
    {
        foreach (var type in components)
            if (type != typeof(RectTransform) && type != typeof(Transform)) AddComponent(type);
    }

    public World World { get; }

    public override string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public Transform Transform { get; private set; }

    public RectTransform RectTransform => Transform as RectTransform;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Transform.Parent == null || Transform.Parent.GameObject.ActiveInHierarchy);

    /// <summary>Kept when a scene loads; only root objects can be kept.</summary>
    public bool KeepAcrossScenes { get; internal set; }

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = value;
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) World.OnHierarchyActiveChanged(this, isActive);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    /// <summary>Add a component of the type; a bad type or a failing constructor is logged and gives null.</summary>
    public Component AddComponent(Type type)
    {
        if (IsDestroyed || TearingDown)
        {
            Log.Error($"Cannot add {type?.Name} to destroyed '{Name}'.");
            return null;
        }
        if (type == typeof(RectTransform)) return EnsureRectTransform();
        if (type == typeof(Transform)) return Transform;
        if (type == null || !typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            Log.Error($"Cannot add {type?.Name ?? "null"} to '{Name}': not a component type.");
            return null;
        }
        Component component;
        try
        {
            component = (Component)Activator.CreateInstance(type)!;
        }
        catch (Exception e)
        {
            Log.Exception($"Cannot add {type.Name} to '{Name}'", e.InnerException ?? e);
            return null;
        }
        component.GameObject = this;
        _components.Add(component);
        World.OnComponentAdded(component);
        return component;
    }

    /// <summary>Swap the plain transform for a rectangle transform, keeping place in the hierarchy.</summary>
    public RectTransform EnsureRectTransform()
    {
        if (Transform is RectTransform rt) return rt;
        var old = Transform;
        rt = new RectTransform { GameObject = this };
        rt.CopyFrom(old);
        _components[_components.IndexOf(old)] = rt;
        Transform = rt;
        return rt;
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    /// <summary>Set while the object is being torn down, so callbacks cannot start a second teardown.</summary>
    internal bool TearingDown;

    public T GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    public T[] GetComponents<T>() where T : class =>
        _components.Where(c => !c.IsDestroyed).OfType<T>().ToArray();

    /// <summary>First component of the type on this object or its descendants, depth first; active objects only unless asked.</summary>
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(list, includeInactive);
        return list.ToArray();
    }

    private void Collect<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.Children) child.GameObject.Collect(list, includeInactive);
    }

    public T GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>The first active object of that name, in creation order; objects waiting for destruction still count.</summary>
    public static GameObject Find(string name) => World.Current?.FindActive(name);

    public static T FindObjectOfType<T>() where T : class => World.Current?.FindComponent<T>();

    /// <summary>Keep the object (moved to the root if needed) when the scene reloads.</summary>
    public static void DontDestroyOnLoad(GameObject go)
    {
        if (go == null) return;
        if (go.Transform.Parent != null) go.Transform.SetParent(null);
        go.KeepAcrossScenes = true;
    }
}
