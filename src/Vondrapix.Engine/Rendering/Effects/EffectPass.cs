/*
 * Draws one camera's effects: Draw filters them into Queue, sorts it, then has each effect build
 * its triangles into Buffer, which goes to the 3D renderer. Queue and Buffer are static and reused
 * by each call, so calls must not overlap or nest.
 */
using System.Numerics;
using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Rendering.Effects;

/// <summary>A camera's effects after its meshes: those on its culling layers, by sorting order, then farthest first.</summary>
internal static class EffectPass
{
    private static readonly EffectBuffer Buffer = new();
    private static readonly List<(EffectRenderer effect, float depth)> Queue = new();
    private static readonly IComparer<(EffectRenderer effect, float depth)> Order = Comparer<(EffectRenderer effect, float depth)>.Create((a, b) =>
    {
        var bySorting = a.effect.SortingOrder.CompareTo(b.effect.SortingOrder);
        // The operands are swapped so larger depths come first: at equal SortingOrder, depth 8
        // draws before depth 3.
        return bySorting != 0 ? bySorting : b.depth.CompareTo(a.depth);
    });

    public static void Draw(Camera camera, IRenderer3D renderer3D, Matrix4x4 view, IReadOnlyList<EffectRenderer> effects)
    {
        if (effects.Count == 0) return;
        var eye = new EffectView(view, camera.Transform.Position, camera.Orthographic);
        Queue.Clear();
        for (var i = 0; i < effects.Count; i++)
        {
            var e = effects[i];
            if (!e.IsActiveAndEnabled) continue;
            var layer = e.GameObject.Layer;
            // The range test must come first, since C# masks shift counts: layer 32 would
            // otherwise test bit 0.
            if (layer is < 0 or > 31 || (camera.CullingMask & (1 << layer)) == 0) continue;
            Queue.Add((e, eye.Depth(e.Center)));
        }
        Queue.Sort(Order);
        foreach (var (effect, _) in Queue)
        {
            Buffer.Clear();
            try
            {
                effect.Build(Buffer, eye);
            }
            catch (Exception ex)
            {
                Log.Exception($"Effect '{effect.Name}'", ex);
                // Triangles built before the throw are never drawn; the next Clear drops them.
                continue;
            }
            if (Buffer.Count > 0) renderer3D.DrawEffect(Buffer.Points, Buffer.Colors, effect.Additive);
        }
        Queue.Clear();
    }
}
