/*
 * Checks that the whole dissolve distance measured from a root over its renderers is just large
 * enough that no cut remains. A root with one raised cube is built at two scales, the measured
 * distance is compared with one worked by hand, and values on either side of it then go through
 * the material into the Raylib cut test. Missing input is checked separately.
 */
using System.Numerics;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Rendering3D;

public class DissolveWholeTests
{
    /// <summary>A root with a unit cube standing 2 above it, turned and scaled with the root.</summary>
    private static (GameObject root, MeshRenderer cube) Tower(float rootScale)
    {
        var root = new GameObject("Tower");
        root.Transform.LocalScale = new Vector3(rootScale);
        root.Transform.LocalPosition = new Vector3(3, 1, 0);
        var cube = new GameObject("Top");
        cube.Transform.SetParent(root.Transform, false);
        cube.Transform.LocalPosition = new Vector3(0, 2, 0);
        cube.AddComponent<MeshFilter>().Mesh = Primitives.Box();
        var r = cube.AddComponent<MeshRenderer>();
        r.Material = DissolveShader.MakeDissolving(new Material(Color.White));
        return (root, r);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void The_whole_distance_reaches_the_farthest_corner_in_the_roots_units_and_no_cut_is_drawn_there(float rootScale)
    {
        using var world = new World(new HeadlessBackend(64, 64));
        var (root, cube) = Tower(rootScale);
        // the top corners (±0.5, 2.5, ±0.5) are the farthest from the root
        var expected = MathF.Sqrt(0.25f + 6.25f + 0.25f) + DissolveShader.EdgeReach;
        // In root units the cube's top is at 2 + 0.5 = 2.5, so the length is sqrt(6.75), about
        // 2.598, plus EdgeReach. Both root scales expect this same number, so a result in world
        // units would fail at 2.5.
        var whole = DissolveShader.WholeDistance(root.Transform, new[] { cube });
        Assert.Equal(expected, whole, 3);

        // a dissolve centred on the root at its scale, as the component writes it
        var m = cube.SharedMaterial;
        var p = root.Transform.Position;
        m.SetVector(DissolveShader.Offset, new Vector4(p, 0));
        // The cube's matrix gives world positions while whole is in root units, so the material
        // carries the root's scale to bring the two together.
        m.SetFloat(DissolveShader.Scale, root.Transform.LossyScale.X);
        var mesh = cube.GameObject.GetComponent<MeshFilter>().Mesh;
        m.SetFloat(DissolveShader.Distance, whole + 0.01f);
        Assert.False(RaylibDissolveShader.Cuts(mesh, cube.Transform.LocalToWorldMatrix, m));
        // Just short of the whole distance the top corners are still affected, so the mesh has to
        // count as cut.
        m.SetFloat(DissolveShader.Distance, whole - 0.05f);
        Assert.True(RaylibDissolveShader.Cuts(mesh, cube.Transform.LocalToWorldMatrix, m));
    }

    [Fact]
    public void Nothing_to_measure_gives_zero()
    {
        using var world = new World(new HeadlessBackend(64, 64));
        // An empty list and a null root with null renderers both return zero instead of throwing.
        Assert.Equal(0f, DissolveShader.WholeDistance(new GameObject("Empty").Transform, Array.Empty<MeshRenderer>()));
        Assert.Equal(0f, DissolveShader.WholeDistance(null, null));
    }
}
