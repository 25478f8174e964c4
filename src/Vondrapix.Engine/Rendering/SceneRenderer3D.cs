using System.Numerics;
using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering.Effects;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// One camera's 3D pass: the mesh renderers on its culling layers whose bounds reach into its view,
/// opaque ones first and then the see-through ones, each group farthest first; lit by the brightest
/// light on those layers (or a default key light) and the ambient colour.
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
        var projection = CameraMatrices.Projection(camera, (float)width / Math.Max(1, height));
        var viewProjection = view * projection;
        Queue.Clear();
        foreach (var r in renderers)
        {
            if (!r.IsActiveAndEnabled) continue;
            var layer = r.GameObject.Layer;
            if (layer is < 0 or > 31 || (camera.CullingMask & (1 << layer)) == 0) continue;
            var mesh = r.GameObject.GetComponent<MeshFilter>()?.Mesh;
            if (mesh == null || mesh.IsDisposed || mesh.TriangleCount == 0) continue;
            var model = r.Transform.LocalToWorldMatrix;
            if (OutsideView(mesh.BoundsMin, mesh.BoundsMax, model * viewProjection)) continue;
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

    /// <summary>
    /// True when a bounding box (model space) lies wholly beyond one side of the view volume (every corner
    /// outside the same clip plane), so drawing it would only cost vertex work.
    /// </summary>
    internal static bool OutsideView(Vector3 min, Vector3 max, Matrix4x4 modelViewProjection)
    {
        // one bit per clip plane a corner is outside of; a plane all eight share culls the box
        var shared = 0b111111;
        for (var i = 0; i < 8 && shared != 0; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var c = Vector4.Transform(new Vector4(corner, 1f), modelViewProjection);
            var outside = 0;
            if (c.X < -c.W) outside |= 1;
            if (c.X > c.W) outside |= 2;
            if (c.Y < -c.W) outside |= 4;
            if (c.Y > c.W) outside |= 8;
            if (c.Z < -c.W) outside |= 16;
            if (c.Z > c.W) outside |= 32;
            shared &= outside;
        }
        return shared != 0;
    }
}
