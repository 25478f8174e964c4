using System.Numerics;
using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering.Effects;
using Vondrapix.Engine.Rendering.Lighting;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// One camera's 3D pass: the mesh renderers on its culling layers whose bounds reach into its view, one draw per material slot (sub-mesh
/// i with material i), opaque ones first, nearest first, and then the see-through ones, farthest first; lit
/// by the brightest directional light on those layers (or a default key light), and per renderer by
/// the scene's light probes (or the ambient settings) and its lightmap.
/// </summary>
internal static class SceneRenderer3D
{
    private static readonly Material Fallback = new(Color.White, "Default");
    private static readonly List<QueuedDraw> Queue = new();

    private readonly record struct QueuedDraw(MeshRenderer Renderer, Mesh Mesh, int SubMesh, Material Material, Matrix4x4 Model, float Depth, bool Clear, MeshLighting Lighting);

    public static void Draw(Camera camera, IRenderer3D renderer3D, int width, int height)
    {
        var world = camera.GameObject.World;
        var renderers = MeshRenderer.ActiveIn(world);
        var effects = EffectRenderer.ActiveIn(world);
        if (renderers.Count + effects.Count == 0 || renderer3D == null || !renderer3D.IsAvailable) return;

        var view = CameraMatrices.View(camera);
        var projection = CameraMatrices.Projection(camera, (float)width / Math.Max(1, height));
        var viewProjection = view * projection;
        var light = Light.Find(world, camera.CullingMask);
        var settings = MeshLighting.FromSettings();
        var probes = LightmapSettings.LightProbes;
        var keyBaked = light is { BakingOutput: { IsBaked: true, LightmapBakeType: LightmapBakeType.Baked } };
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
            var centre = Vector3.Transform(mesh.BoundsCenter, model);
            // view space looks down -z: the larger -z, the farther
            var depth = -Vector3.Transform(centre, view).Z;
            var lighting = LightingOf(r, centre, settings, probes, keyBaked);
            var slots = Math.Max(1, r.MaterialCount);
            for (var slot = 0; slot < slots; slot++)
            {
                var material = r.SharedAt(slot) ?? (slot == 0 ? Fallback : null);
                if (material == null) continue;
                var subMesh = Math.Min(slot, mesh.SubMeshCount - 1);
                if (mesh.GetTriangles(subMesh).Length == 0) continue;
                Queue.Add(new QueuedDraw(r, mesh, subMesh, material, model, depth, material.Color.A < 0.999f, lighting));
            }
        }
        if (Queue.Count == 0 && effects.Count == 0) return;
        Queue.Sort((a, b) =>
        {
            if (a.Clear != b.Clear) return a.Clear ? 1 : -1;
            // see-through ones blend over what lies behind them; opaque ones nearest first, so the
            // depth test turns away the hidden pixels before they are shaded
            var byDepth = a.Clear ? b.Depth.CompareTo(a.Depth) : a.Depth.CompareTo(b.Depth);
            if (byDepth != 0) return byDepth;
            var byOrder = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
            return byOrder != 0 ? byOrder : a.SubMesh.CompareTo(b.SubMesh);
        });

        var direction = light != null ? light.Direction : Light.DefaultDirection;
        var lightColor = light != null ? light.Color * new Color(light.Intensity, light.Intensity, light.Intensity) : new Color(0.75f, 0.72f, 0.66f);
        if (!renderer3D.BeginScene(view, projection, camera.Transform.Position, direction, lightColor, RenderSettings.FlatAmbient()))
        {
            Queue.Clear();
            return;
        }
        try
        {
            foreach (var d in Queue) renderer3D.DrawMesh(d.Mesh, d.SubMesh, d.Model, d.Material, d.Lighting);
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

    private static MeshLighting LightingOf(MeshRenderer r, Vector3 centre, MeshLighting settings, LightProbes probes, bool keyBaked)
    {
        var lighting = settings;
        if (r.UseLightProbes && probes is { Count: > 0 } && probes.TryInterpolate(centre, out var sh)) lighting = lighting with { Ambient = sh };
        var lightmap = LightmapSettings.LightmapAt(r.LightmapIndex);
        if (lightmap != null) lighting = lighting with { Lightmap = lightmap, LightmapScaleOffset = r.LightmapScaleOffset, DirectLight = !keyBaked };
        return lighting;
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
