using System.Numerics;
using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering.Effects;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// One camera's 3D pass: the mesh renderers on its culling layers, opaque ones first and then the
/// see-through ones, each group farthest first; lit by the brightest light on those layers (or a
/// default key light) and the ambient colour.
/// </summary>
internal static class SceneRenderer3D
{
    private static readonly Material Fallback = new(Color.White, "Default");
    private static readonly List<(MeshRenderer renderer, Mesh mesh, Matrix4x4 model, float depth, bool clear)> Queue = new();

    public static void Draw(Camera camera, IRenderer3D renderer3D, int width, int height)
    {
        var world = camera.GameObject.World;
        var renderers = MeshRenderer.ActiveIn(world);
        var effects = EffectRenderer.ActiveIn(world);
        if (renderers.Count + effects.Count == 0 || renderer3D == null || !renderer3D.IsAvailable) return;

        var view = CameraMatrices.View(camera);
        Queue.Clear();
        foreach (var r in renderers)
        {
            if (!r.IsActiveAndEnabled) continue;
            var layer = r.GameObject.Layer;
            if (layer is < 0 or > 31 || (camera.CullingMask & (1 << layer)) == 0) continue;
            var mesh = r.GameObject.GetComponent<MeshFilter>()?.Mesh;
            if (mesh == null || mesh.IsDisposed || mesh.TriangleCount == 0) continue;
            var model = r.Transform.LocalToWorldMatrix;
            // view space looks down -z: the larger -z, the farther
            var depth = -Vector3.Transform(Vector3.Transform(mesh.BoundsCenter, model), view).Z;
            Queue.Add((r, mesh, model, depth, r.Material != null && r.Material.Color.A < 0.999f));
        }
        if (Queue.Count == 0 && effects.Count == 0) return;
        Queue.Sort((a, b) =>
        {
            if (a.clear != b.clear) return a.clear ? 1 : -1;
            var byDepth = b.depth.CompareTo(a.depth);
            return byDepth != 0 ? byDepth : a.renderer.SortingOrder.CompareTo(b.renderer.SortingOrder);
        });

        var light = Light.Find(world, camera.CullingMask);
        var direction = light != null ? light.Direction : Light.DefaultDirection;
        var lightColor = light != null ? light.Color * new Color(light.Intensity, light.Intensity, light.Intensity) : new Color(0.75f, 0.72f, 0.66f);
        var projection = CameraMatrices.Projection(camera, (float)width / Math.Max(1, height));
        if (!renderer3D.BeginScene(view, projection, camera.Transform.Position, direction, lightColor, RenderSettings.AmbientLight))
        {
            Queue.Clear();
            return;
        }
        try
        {
            foreach (var (r, mesh, model, _, _) in Queue) renderer3D.DrawMesh(mesh, model, r.Material ?? Fallback);
            EffectPass.Draw(camera, renderer3D, view, effects);
        }
        catch (Exception e)
        {
            Log.Exception($"Camera '{camera.Name}': 3D pass", e);
        }
        finally
        {
            renderer3D.EndScene();
            Queue.Clear();
        }
    }
}
