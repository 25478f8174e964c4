using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>
/// Settings for a whole UI subtree: alpha multiplies down the hierarchy (nested groups multiply),
/// non-interactable makes every selectable below inert, and without raycast blocking nothing below is hit.
/// A group with <see cref="IgnoreParentGroups"/> starts afresh.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether groups on the object and its parents allow interaction.</summary>
    internal static bool AllowsInteraction(GameObject go)
    {
        for (var t = go?.Transform; t != null; t = t.Parent)
        {
            var stop = false;
            // by index: a foreach over the list's interface boxes an enumerator, and the UI asks every frame
            var comps = t.GameObject.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                if (!g.Interactable) return false;
                if (g.IgnoreParentGroups) stop = true;
            }
            if (stop) return true;
        }
        return true;
    }
}
