using System.Reflection;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.InfinityScroll.Scripts;

/// <summary>
/// Copies an object tree that lives in the scene (the list's item templates): names, tags, layers,
/// activity, rectangles and every component with its public fields and settable public properties.
/// References into the copied tree point at the copy's counterparts; anything else is shared.
/// Listeners added to UI events at run time are not copied.
/// </summary>
public static class TemplateCopier
{
    private static readonly Dictionary<Type, MemberInfo[]> MembersByType = new();

    /// <summary>A copy of <paramref name="source"/> under <paramref name="parent"/> (local values kept), active; its components wake after their values are set.</summary>
    public static GameObject Copy(GameObject source, Transform parent)
    {
        var world = source.World;
        var map = new Dictionary<GameObject, GameObject>();
        GameObject copy;
        using (world.BeginConstruction())
        {
            copy = CopyTree(source, null, map);
            copy.Transform.SetParent(parent, false);
            CopyTransform(source.Transform, copy.Transform);
            // every component exists before any value is copied, so references to a child's parts find their copies
            var pairs = new List<(Component from, Component to)>();
            foreach (var (from, to) in map) AddComponents(from, to, pairs);
            foreach (var (from, to) in pairs) CopyMembers(from, to, map);
            copy.SetActive(true);
        }
        return copy;
    }

    private static GameObject CopyTree(GameObject source, Transform parent, Dictionary<GameObject, GameObject> map)
    {
        var copy = new GameObject(source.Name, source.Transform is RectTransform) { Tag = source.Tag, Layer = source.Layer };
        if (parent == null) copy.SetActive(false);
        else
        {
            copy.Transform.SetParent(parent, false);
            CopyTransform(source.Transform, copy.Transform);
            copy.SetActive(source.ActiveSelf);
        }
        map[source] = copy;
        foreach (var child in source.Transform.Children.ToArray())
            if (!child.GameObject.IsDestroyed) CopyTree(child.GameObject, copy.Transform, map);
        return copy;
    }

    private static void CopyTransform(Transform from, Transform to)
    {
        if (from is RectTransform a && to is RectTransform b)
        {
            b.AnchorMin = a.AnchorMin;
            b.AnchorMax = a.AnchorMax;
            b.Pivot = a.Pivot;
            b.SizeDelta = a.SizeDelta;
            b.AnchoredPosition = a.AnchoredPosition;
            b.LocalPosition = new System.Numerics.Vector3(b.LocalPosition.X, b.LocalPosition.Y, a.LocalPosition.Z);
        }
        else to.LocalPosition = from.LocalPosition;
        to.LocalRotation = from.LocalRotation;
        to.LocalScale = from.LocalScale;
    }

    private static void AddComponents(GameObject from, GameObject to, List<(Component, Component)> pairs)
    {
        foreach (var component in from.Components)
        {
            if (component is Transform || component.IsDestroyed) continue;
            var added = to.AddComponent(component.GetType());
            if (added != null) pairs.Add((component, added));
        }
    }

    private static void CopyMembers(Component from, Component to, Dictionary<GameObject, GameObject> map)
    {
        foreach (var member in Members(from.GetType()))
        {
            try
            {
                switch (member)
                {
                    case FieldInfo f:
                        f.SetValue(to, Remap(f.GetValue(from), map));
                        break;
                    case PropertyInfo p:
                        p.SetValue(to, Remap(p.GetValue(from), map));
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Warning($"Copy of '{from.GameObject.Name}': {from.GetType().Name}.{member.Name} not copied ({(e.InnerException ?? e).Message})");
            }
        }
    }

    private static object Remap(object value, Dictionary<GameObject, GameObject> map)
    {
        switch (value)
        {
            case GameObject go when map.TryGetValue(go, out var mapped):
                return mapped;
            case Transform t when map.TryGetValue(t.GameObject, out var mappedOwner):
                return mappedOwner.Transform;
            case Component c when c.GameObject != null && map.TryGetValue(c.GameObject, out var owner):
                var index = c.GameObject.Components.Where(x => x.GetType() == c.GetType()).ToList().IndexOf(c);
                var same = owner.Components.Where(x => x.GetType() == c.GetType()).ToList();
                return index >= 0 && index < same.Count ? same[index] : c;
            default:
                return value;
        }
    }

    /// <summary>Public instance fields and public get/set properties, from the component's own type down to (not including) the engine's base classes.</summary>
    private static MemberInfo[] Members(Type type)
    {
        lock (MembersByType)
        {
            if (MembersByType.TryGetValue(type, out var cached)) return cached;
            var list = new List<MemberInfo>();
            var chain = new List<Type>();
            for (var t = type; t != null && t != typeof(Component) && t != typeof(EngineObject) && t != typeof(object); t = t.BaseType) chain.Add(t);
            chain.Reverse();
            const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
            foreach (var t in chain)
            {
                list.AddRange(t.GetFields(flags).Where(f => !f.IsInitOnly && !f.IsLiteral));
                list.AddRange(t.GetProperties(flags).Where(p => p.GetIndexParameters().Length == 0 && p.GetGetMethod() != null && p.GetSetMethod() != null));
            }
            var members = list.ToArray();
            MembersByType[type] = members;
            return members;
        }
    }
}
