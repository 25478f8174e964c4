/*
 * Checks that joining the static parts of a figure into fewer meshes leaves its look unchanged.
 * Figure builds a hierarchy through Part with cases that should and should not join, and the tests
 * run MeshMerge.Combine on it in place. One test looks at which renderers remain and where colours
 * are kept, one compares vertices and face directions with the parts, and the last compares
 * screenshots from a real window. Anything needed from the unmerged figure must be gathered before
 * Combine runs.
 */
using System.Numerics;
using SkiaSharp;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tests.Window;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Rendering3D;

public class MeshMergeTests
{
    private static readonly Color Orange = Color.Hex("#FF8A3D");
    private static readonly Color Cream = Color.Hex("#FFE2B6");
    private static readonly Color Blue = Color.Hex("#3DB5FF");

    /// <summary>Stands in for an idle bob: any behaviour may move its object.</summary>
    private sealed class Mover : Behaviour;

    /// <summary>
    /// Angles in euler are radians, with Y as yaw, X as pitch and Z as roll. Each part gets a
    /// Material of its own, named after it, so parts can join only if the merge compares what
    /// materials hold and not the objects or their names.
    /// </summary>
    private static GameObject Part(Transform parent, string name, Mesh mesh, Color color, Vector3 at, Vector3 scale, Vector3 euler = default, float outline = 0.04f)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent);
        // The local values are set after parenting, so they hold whatever SetParent does to the
        // transform.
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = scale;
        go.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(euler.Y, euler.X, euler.Z);
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().Material = new Material(color, name) { Outline = outline };
        return go;
    }

    /// <summary>A small figure: squashed, turned and mirrored parts in two colours under a posed group, and a moving prop.</summary>
    private static GameObject Figure()
    {
        var root = new GameObject("Figure");
        var pose = new GameObject("Pose");
        pose.Transform.SetParent(root.Transform);
        pose.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.4f);
        Part(pose.Transform, "Body", Primitives.Sphere(), Orange, new Vector3(0, 0, 0), new Vector3(1.3f, 1.1f, 1f));
        // Its thinner outline of 0.02 keeps this part out of the orange group; a different colour
        // alone would not, as the blue box shows.
        Part(pose.Transform, "Belly", Primitives.Sphere(), Cream, new Vector3(0, -0.1f, -0.35f), new Vector3(0.8f, 0.8f, 0.5f), outline: 0.02f);
        var arm = new GameObject("Arm");
        arm.Transform.SetParent(pose.Transform);
        arm.Transform.LocalPosition = new Vector3(0.6f, 0.1f, -0.2f);
        arm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f);
        Part(arm.Transform, "Limb", Primitives.Capsule(), Orange, new Vector3(0, -0.2f, 0), new Vector3(0.22f));
        // mirrored: its faces would turn inside out if copied as they stand
        Part(pose.Transform, "FootMirrored", Primitives.Cone(), Orange, new Vector3(-0.4f, -0.6f, -0.1f), new Vector3(-0.4f, 0.3f, 0.5f), new Vector3(0.3f, 0, 0));
        // another colour with the same ink: it joins the orange parts through vertex colours
        Part(pose.Transform, "Box", Primitives.Box(), Blue, new Vector3(0.3f, 0.6f, -0.3f), new Vector3(0.3f, 0.2f, 0.2f), new Vector3(0, 0.5f, 0.2f));
        // Mover makes this a moving part, so it must not be baked into the body. Its tip hangs
        // below it and moves with it, so those two can still join each other.
        var prop = Part(pose.Transform, "Prop", Primitives.Sphere(), Orange, new Vector3(0.9f, 0.8f, 0), new Vector3(0.3f));
        prop.AddComponent<Mover>();
        Part(prop.Transform, "PropTip", Primitives.Cone(), Orange, new Vector3(0, 0.6f, 0), new Vector3(0.5f));
        Part(pose.Transform, "Glass", Primitives.Sphere(), Cream.WithAlpha(0.5f), new Vector3(0, 0.5f, -0.5f), new Vector3(0.3f), outline: 0);
        // A second see-through part just like the first, so that the two staying separate shows
        // they were left out for being see-through and not for want of a partner.
        Part(pose.Transform, "GlassTwin", Primitives.Sphere(), Cream.WithAlpha(0.5f), new Vector3(0.2f, 0.5f, -0.5f), new Vector3(0.3f), outline: 0);
        return root;
    }

    /// <summary>
    /// Lists the names of enabled renderers only, so parts whose drawing a merged mesh has taken
    /// over drop out. Sorting makes the comparison independent of hierarchy order.
    /// </summary>
    private static string[] Drawn(GameObject root) => root.GetComponentsInChildren<MeshRenderer>().Where(r => r.Enabled)
        .Select(r => r.GameObject.Name).OrderBy(n => n).ToArray();

    [Fact]
    public void Static_parts_alike_join_per_group_and_the_rest_stay_as_they_were()
    {
        using var backend = new HeadlessBackend(640, 360);
        using var world = new World(backend);
        var figure = Figure();
        // The result counts the merged meshes made: one for the body group and one for the prop
        // group.
        Assert.Equal(2, MeshMerge.Combine(figure));
        // orange body, limb, mirrored foot and blue box join; the moving prop keeps its own group (prop and
        // tip join there); the lone cream part and the see-through ones are left alone
        Assert.Equal(new[] { "Belly", "Glass", "GlassTwin", "Merged0_Body", "Merged0_Prop" }, Drawn(figure));
        var prop = figure.GetComponentsInChildren<Transform>().First(t => t.GameObject.Name == "Prop");
        // The merged prop hangs under the prop itself, so it still follows when the prop moves.
        Assert.Contains(prop.Children, c => c.GameObject.Name == "Merged0_Prop");

        // the two colours ride on the vertices under a white material; one colour stays the material's
        var body = figure.Transform.Children.First(c => c.GameObject.Name == "Merged0_Body").GameObject;
        var mesh = body.GetComponent<MeshFilter>().Mesh;
        Assert.Equal(Color.White, body.GetComponent<MeshRenderer>().SharedMaterial.Color);
        Assert.Equal(mesh.VertexCount, mesh.Colors.Length);
        // Sorting by blue makes the check independent of which colour comes first on the vertices.
        Assert.Equal(new[] { Blue, Orange }.OrderBy(c => c.B), mesh.Colors.Distinct().OrderBy(c => c.B));
        var propMerged = prop.Children.First(c => c.GameObject.Name == "Merged0_Prop").GameObject;
        // The prop and its tip are both orange, so no vertex colours are stored and the material
        // keeps the colour.
        Assert.Empty(propMerged.GetComponent<MeshFilter>().Mesh.Colors);
        Assert.Equal(Orange, propMerged.GetComponent<MeshRenderer>().SharedMaterial.Color);
    }

    [Fact]
    public void A_merged_mesh_holds_each_part_where_it_stood_with_its_faces_and_ink_outward()
    {
        using var backend = new HeadlessBackend(640, 360);
        using var world = new World(backend);
        var figure = Figure();
        var parts = new[] { "Body", "Limb", "FootMirrored", "Box" }
            .Select(n => figure.GetComponentsInChildren<MeshRenderer>().First(r => r.GameObject.Name == n)).ToList();
        // World positions are taken here, and ToList forces them to be worked out before Combine
        // changes the figure. The list follows the order of parts, which the merged vertices must
        // match.
        var expected = parts.SelectMany(r => r.GameObject.GetComponent<MeshFilter>().Mesh.Vertices
            .Select(v => Vector3.Transform(v, r.Transform.LocalToWorldMatrix))).ToList();

        MeshMerge.Combine(figure);
        var merged = figure.Transform.Children.First(c => c.GameObject.Name == "Merged0_Body");
        var mesh = merged.GameObject.GetComponent<MeshFilter>().Mesh;
        // The merged object sits directly under the root, while the parts sat under the turned
        // pose and arm, so only world positions can be compared.
        var world_ = merged.LocalToWorldMatrix;
        var got = mesh.Vertices.Select(v => Vector3.Transform(v, world_)).ToList();
        Assert.Equal(expected.Count, got.Count);
        // Vertices are compared index by index, so both their positions and the order in which
        // parts are appended are checked.
        for (var i = 0; i < got.Count; i++) Assert.True(Vector3.Distance(expected[i], got[i]) < 1e-4f, $"vertex {i}");
        Assert.Equal(parts.Sum(r => r.GameObject.GetComponent<MeshFilter>().Mesh.TriangleCount), mesh.TriangleCount);

        // every face winds outward (the scene is left-handed: the reversed cross product points out),
        // agreeing with its normals and with the ink's normals, mirrored part included
        for (var t = 0; t < mesh.Triangles.Length; t += 3)
        {
            var (a, b, c) = (mesh.Triangles[t], mesh.Triangles[t + 1], mesh.Triangles[t + 2]);
            // With a at the origin, b at +Y and c at +X, this gives X cross Y = +Z, the side the
            // face looks towards. Swapping two corners, as an uncorrected mirror would in effect
            // do, flips the sign and fails the checks below.
            var face = Vector3.Cross(mesh.Vertices[c] - mesh.Vertices[a], mesh.Vertices[b] - mesh.Vertices[a]);
            // A face with almost no area has no usable direction, so it is skipped.
            if (face.LengthSquared() < 1e-10f) continue;
            Assert.True(Vector3.Dot(face, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) > 0, $"face {t / 3} turned in");
            Assert.True(Vector3.Dot(face, mesh.OutlineNormals[a] + mesh.OutlineNormals[b] + mesh.OutlineNormals[c]) > 0, $"ink of face {t / 3} turned in");
        }
    }

    [WindowFact]
    public void A_merged_figure_draws_the_same_pixels_as_its_parts()
    {
        var dir = Path.Combine(Path.GetTempPath(), "vondrapix-window-tests");
        Directory.CreateDirectory(dir);
        var partsShot = Path.Combine(dir, "figure-parts.png");
        var mergedShot = Path.Combine(dir, "figure-merged.png");
        // Old pictures are removed first, so a failed screenshot cannot pass by decoding one from
        // an earlier run.
        foreach (var f in new[] { partsShot, mergedShot }) if (File.Exists(f)) File.Delete(f);
        // one window for both pictures: the figure as built, then merged in place
        using (var backend = new RaylibBackend(400, 400, "Vondrapix merge test"))
        using (var world = new World(backend))
        {
            var screen = new GameObject("Screen").AddComponent<Camera>();
            screen.BackgroundColor = Color.Hex("#BDE8FF");
            // An empty mask keeps this camera from drawing the figure itself, so it reaches the
            // window only through the render texture in the image.
            screen.CullingMask = 0;
            var target = new RenderTexture(400, 400);
            var cam = new GameObject("Cam").AddComponent<Camera>();
            cam.Orthographic = true;
            cam.OrthographicSize = 1.6f;
            cam.BackgroundColor = Color.Clear;
            cam.TargetTexture = target;
            cam.Depth = -1;
            cam.Transform.LocalPosition = new Vector3(0, 0, -6);
            var figure = Figure();
            using (world.BeginConstruction())
                UiNode.Canvas("Test", 0).Child(UiNode.Panel("View").Anchor(0.5f, 0.5f).Size(1080, 1080).With<RawImage>(r => r.RenderTexture = target)).Build();
            for (var i = 0; i < 3; i++) world.RunFrame();
            // The request comes before the frame that is to be captured, so RunFrame has to follow
            // it.
            world.RequestScreenshot(partsShot);
            world.RunFrame();
            MeshMerge.Combine(figure);
            // Two frames pass after the merge, so the picture no longer shows a texture drawn from
            // the separate parts.
            for (var i = 0; i < 2; i++) world.RunFrame();
            world.RequestScreenshot(mergedShot);
            world.RunFrame();
        }
        using var parts = SKBitmap.Decode(partsShot);
        using var merged = SKBitmap.Decode(mergedShot);
        Assert.Equal(parts.Width, merged.Width);
        var different = 0;
        for (var y = 0; y < parts.Height; y++)
            for (var x = 0; x < parts.Width; x++)
            {
                var (p, m) = (parts.GetPixel(x, y), merged.GetPixel(x, y));
                // The three channel differences are added up: 4 + 4 + 4 = 12 is still accepted,
                // while 5 + 4 + 4 = 13 counts as a different pixel.
                if (Math.Abs(p.Red - m.Red) + Math.Abs(p.Green - m.Green) + Math.Abs(p.Blue - m.Blue) > 12) different++;
            }
        // only where two parts' surfaces meet may the depth test break a tie the other way
        Assert.True(different < parts.Width * parts.Height / 500, $"{different} pixels differ");
    }
}
