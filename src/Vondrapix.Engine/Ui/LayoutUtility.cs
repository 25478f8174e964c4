/*
 * Answers what size an object wants by walking its components at the moment of the call; nothing
 * is cached, so a changed component shows in the next read. The named getters and their axis
 * versions all end in Get, which picks one value per property. IsIgnored lets a group leave a
 * child out while collecting, and IsOn is the shared test, also used by LayoutPass, for whether a
 * component takes part.
 */
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>
/// The sizes an object asks for, combined over its <see cref="ILayoutElement"/> components: for each
/// value the highest priority that gives one (zero or more) wins, the larger on a tie. Preferred is
/// never below min.
/// </summary>
public static class LayoutUtility
{
    private enum Property { MinWidth, PreferredWidth, FlexibleWidth, MinHeight, PreferredHeight, FlexibleHeight }

    public static float GetMinWidth(RectTransform rect) => Get(rect, Property.MinWidth, 0);
    public static float GetMinHeight(RectTransform rect) => Get(rect, Property.MinHeight, 0);
    public static float GetFlexibleWidth(RectTransform rect) => Get(rect, Property.FlexibleWidth, 0);
    public static float GetFlexibleHeight(RectTransform rect) => Get(rect, Property.FlexibleHeight, 0);

    /// <summary>
    /// A minimum of 50 with a preferred width of 30 gives 50.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect) =>
        Math.Max(GetMinWidth(rect), Get(rect, Property.PreferredWidth, 0));

    public static float GetPreferredHeight(RectTransform rect) =>
        Math.Max(GetMinHeight(rect), Get(rect, Property.PreferredHeight, 0));

    /// <summary>Axis 0 is horizontal, 1 vertical.</summary>
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    /// <summary>Whether an enabled component of the object opts out of its parent's layout.</summary>
    public static bool IsIgnored(GameObject go)
    {
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is ILayoutIgnorer { IgnoreLayout: true } && IsOn(comps[i])) return true;
        return false;
    }

    /// <summary>
    /// A component that is not a Behaviour has no enabled flag and counts as on until destroyed.
    /// The object's own active state is not looked at here.
    /// </summary>
    internal static bool IsOn(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.Enabled);

    private static float Get(RectTransform rect, Property p, float fallback)
    {
        if (rect?.GameObject == null) return fallback;
        var comps = rect.GameObject.Components;
        var best = fallback;
        // The lowest int lets a component of any higher priority replace the fallback, even with a
        // value of zero.
        var bestPriority = int.MinValue;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e || !IsOn(comps[i])) continue;
            var v = p switch
            {
                Property.MinWidth => e.MinWidth,
                Property.PreferredWidth => e.PreferredWidth,
                Property.FlexibleWidth => e.FlexibleWidth,
                Property.MinHeight => e.MinHeight,
                Property.PreferredHeight => e.PreferredHeight,
                _ => e.FlexibleHeight,
            };
            // Skipped before priorities are compared, so an unset value does not hide a lower one.
            // With a group at priority 0 preferring 120 and a LayoutElement at priority 1, a
            // preferred width of 80 gives 80, and -1 leaves 120.
            if (v < 0 || float.IsNaN(v)) continue;
            var priority = e.LayoutPriority;
            if (priority > bestPriority)
            {
                best = v;
                bestPriority = priority;
            }
            else if (priority == bestPriority && v > best) best = v;
        }
        return best;
    }
}
