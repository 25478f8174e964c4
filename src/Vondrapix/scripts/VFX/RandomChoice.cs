using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX;

/// <summary>Random picks over the whole of a list; an empty or missing list gives nothing.</summary>
public static class RandomChoice
{
    /// <summary>An entry at a random index from 0 to count - 1, or the default when there is none.</summary>
    public static T Pick<T>(IReadOnlyList<T> items) =>
        items == null || items.Count == 0 ? default : items[RandomSource.Range(0, items.Count)];

    /// <summary>Hide every listed object, then show one picked at random; an empty list changes nothing.</summary>
    public static GameObject ShowOne(IReadOnlyList<GameObject> objects)
    {
        if (objects == null || objects.Count == 0) return null;
        foreach (var go in objects)
            if (go.IsAlive()) go.SetActive(false);
        var chosen = Pick(objects);
        if (chosen.IsAlive()) chosen.SetActive(true);
        return chosen;
    }
}
