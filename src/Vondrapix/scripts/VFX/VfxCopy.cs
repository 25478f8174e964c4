using System.Numerics;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX;

/// <summary>Making an effect's copy from its template builder, placed on an object and then set free of it.</summary>
public static class VfxCopy
{
    /// <summary>
    /// Build the effect where it would stand as a child of <paramref name="owner"/> at local position zero (and scale
    /// one when asked), under <paramref name="newParent"/> (the scene root when null). A missing builder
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
            Place(copy.Transform, owner, newParent, unitScale);
        }
        return copy;
    }

    // the pose it would have as the owner's child at local zero, worked out without parenting it, since a
    // dying owner (InstantiateVFXAfterDestroy) takes no children
    private static void Place(Transform copy, Transform owner, Transform newParent, bool unitScale)
    {
        var localScale = unitScale ? Vector3.One : copy.LocalScale;
        var rotation = owner.Rotation * copy.LocalRotation;
        var scale = owner.LossyScale * localScale;
        var position = owner.Position;
        copy.SetParent(newParent);
        copy.Rotation = rotation;
        var parentScale = newParent?.LossyScale ?? Vector3.One;
        copy.LocalScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        copy.Position = position;
    }

    private static float Divide(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;
}
