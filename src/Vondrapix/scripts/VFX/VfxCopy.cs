using System.Numerics;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX;

/// <summary>Making an effect's copy from its template builder, placed on an object and then set free of it.</summary>
public static class VfxCopy
{
    /// <summary>
    /// Build the effect as a child of <paramref name="owner"/> at local position zero (and scale one when asked), then
    /// move it under <paramref name="newParent"/> (the scene root when null) keeping its world pose. A missing builder
    /// is a template error: logged, nothing made.
    /// </summary>
    public static GameObject Spawn(Func<GameObject> vfx, Transform owner, Transform newParent = null, bool unitScale = false)
    {
        if (vfx == null)
        {
            Log.Error($"'{owner?.Name}': the effect to copy is not set");
            return null;
        }
        var world = World.Current;
        if (world == null) return null;
        GameObject copy;
        using (world.BeginConstruction())
        {
            try
            {
                copy = vfx();
            }
            catch (Exception e)
            {
                Log.Exception($"'{owner?.Name}': the effect failed to build", e);
                return null;
            }
            if (copy == null) return null;
            copy.Transform.SetParent(owner);
            copy.Transform.LocalPosition = Vector3.Zero;
            if (unitScale) copy.Transform.LocalScale = Vector3.One;
            copy.Transform.SetParent(newParent, worldPositionStays: true);
        }
        return copy;
    }
}
