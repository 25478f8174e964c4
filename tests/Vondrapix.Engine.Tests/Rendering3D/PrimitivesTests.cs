/*
 * Checks generated meshes by their geometry rather than by picture: triangle winding, unit
 * normals, bounds, instance sharing and the handling of bad input. A theory row carries a shape
 * name that Make turns into a mesh, so the rows stay plain serialisable data. The solid shapes and
 * the bent tube go through the same winding test, which compares the cross product of a triangle's
 * edges with its vertex normals. The remaining tests cover which calls return a shared mesh and
 * when Mesh.Set or Primitives.Tube yields an empty one.
 */
using System.Numerics;
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Tests.Rendering3D;

public class PrimitivesTests
{
    /// <summary>
    /// The vector is the half extent of a box centred on the origin, so the test can negate it to
    /// get the minimum corner. The capsule's 1 in y means it stands 2 units tall.
    /// </summary>
    public static TheoryData<string, Vector3> Shapes => new()
    {
        { "Sphere", new Vector3(0.5f, 0.5f, 0.5f) },
        { "Box", new Vector3(0.5f, 0.5f, 0.5f) },
        { "Cylinder", new Vector3(0.5f, 0.5f, 0.5f) },
        { "Cone", new Vector3(0.5f, 0.5f, 0.5f) },
        { "Capsule", new Vector3(0.5f, 1f, 0.5f) },
        { "Torus", new Vector3(0.5f, 0.12f, 0.5f) },
        { "Sphere8x6", new Vector3(0.5f, 0.5f, 0.5f) },
        { "Capsule8x6", new Vector3(0.5f, 1f, 0.5f) },
        { "Cylinder8", new Vector3(0.5f, 0.5f, 0.5f) },
        { "Cone8", new Vector3(0.5f, 0.5f, 0.5f) },
    };

    /// <summary>
    /// A name without an arm of its own falls through to the torus, so a new row in Shapes needs an
    /// arm here or it is tested as a torus.
    /// </summary>
    private static Mesh Make(string name) => name switch
    {
        "Sphere" => Primitives.Sphere(),
        "Box" => Primitives.Box(),
        "Cylinder" => Primitives.Cylinder(),
        "Cone" => Primitives.Cone(),
        "Capsule" => Primitives.Capsule(),
        "Sphere8x6" => Primitives.Sphere(8, 6),
        "Capsule8x6" => Primitives.Capsule(8, 6),
        "Cylinder8" => Primitives.Cylinder(8),
        "Cone8" => Primitives.Cone(8),
        _ => Primitives.Torus(),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Faces_wind_outward_and_fill_the_stated_box(string name, Vector3 halfExtent)
    {
        var mesh = Make(name);
        Assert.True(mesh.TriangleCount > 8);
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        // The coarse shapes must reach the same box as the fine ones, so their vertices have to
        // land on the extremes of each axis to within 0.001.
        Assert.True(Vector3.Distance(mesh.BoundsMax, halfExtent) < 1e-3f, $"{name} max {mesh.BoundsMax}");
        Assert.True(Vector3.Distance(mesh.BoundsMin, -halfExtent) < 1e-3f, $"{name} min {mesh.BoundsMin}");
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[t[i]], mesh.Vertices[t[i + 1]], mesh.Vertices[t[i + 2]]);
            // Summing the three vertex normals gives a direction for the whole face even where
            // smooth normals differ. The cross product must point against it: corners (0,0,0),
            // (1,0,0), (0,1,0) give a cross product of +z for a face that looks toward -z.
            var outward = mesh.Normals[t[i]] + mesh.Normals[t[i + 1]] + mesh.Normals[t[i + 2]];
            // the back-face culling of the lit pass and the outline pass both rely on this
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0, $"{name} triangle {i / 3} faces inward");
        }
        foreach (var n in mesh.Normals) Assert.InRange(n.Length(), 0.999f, 1.001f);
    }

    [Fact]
    public void Primitives_are_built_once_and_shared()
    {
        Assert.Same(Primitives.Sphere(), Primitives.Sphere());
        Assert.Same(Primitives.Torus(0.1f), Primitives.Torus(0.1f));
        Assert.NotSame(Primitives.Torus(0.1f), Primitives.Torus(0.2f));
    }

    [Fact]
    public void A_tube_follows_its_bent_centre_line_with_its_radii_and_faces_outward()
    {
        // up from the origin, then bending off along x; thick at the start, thin at the end
        var centres = new[] { new Vector3(0, 0, 0), new Vector3(0, 1, 0), new Vector3(0.5f, 1.5f, 0), new Vector3(1.5f, 1.7f, 0) };
        var mesh = Primitives.Tube(centres, new[] { 0.4f, 0.3f, 0.2f, 0.1f }, 10);

        // Three spans between four points, ten sides each, two triangles a side make 60; the caps
        // may only add to that.
        Assert.True(mesh.TriangleCount >= 3 * 10 * 2);
        Assert.Equal(-0.4f, mesh.BoundsMin.Y, 3); // the start's cap reaches one radius below it
        // With ten sides a vertex can miss the -x axis by up to 18 degrees, and 0.4 * cos 18° is
        // about 0.38, so the range is looser than the exact radius.
        Assert.InRange(mesh.BoundsMin.X, -0.401f, -0.37f);
        Assert.InRange(mesh.BoundsMax.X, 1.59f, 1.61f); // the end's cap, one radius past the last point
        Assert.InRange(mesh.BoundsMax.Z, 0.39f, 0.401f);
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[t[i]], mesh.Vertices[t[i + 1]], mesh.Vertices[t[i + 2]]);
            var outward = mesh.Normals[t[i]] + mesh.Normals[t[i + 1]] + mesh.Normals[t[i + 2]];
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0, $"triangle {i / 3} faces inward");
        }
        // Equal arguments still give a new mesh, unlike the shared solids, so a caller gets a tube
        // of its own.
        Assert.NotSame(mesh, Primitives.Tube(centres, new[] { 0.4f, 0.3f, 0.2f, 0.1f }, 10));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(0, 0)]
    public void A_tube_without_two_points_and_a_radius_for_each_is_empty(int points, int radii)
    {
        // The rows are a single point, three points with only two radii, and nothing at all; null
        // arrays must also give an empty mesh instead of throwing.
        var mesh = Primitives.Tube(Enumerable.Range(0, points).Select(i => new Vector3(0, i, 0)).ToArray(), Enumerable.Repeat(0.2f, radii).ToArray());
        Assert.Equal(0, mesh.TriangleCount);
        Assert.Equal(0, Primitives.Tube(null, null).TriangleCount);
    }

    [Fact]
    public void Coarser_primitives_have_fewer_triangles_and_are_shared_per_detail()
    {
        // The default detail is 28 by 16, and asking for it explicitly must find the same shared
        // mesh.
        Assert.Same(Primitives.Sphere(), Primitives.Sphere(28, 16));
        Assert.Same(Primitives.Sphere(10, 6), Primitives.Sphere(10, 6));
        Assert.True(Primitives.Sphere(10, 6).TriangleCount * 4 < Primitives.Sphere().TriangleCount);
        Assert.True(Primitives.Cone(8).TriangleCount < Primitives.Cone().TriangleCount);
        // out-of-range detail is clamped, never a degenerate or a finer mesh
        Assert.Same(Primitives.Sphere(Primitives.MinSegments, Primitives.MinRings), Primitives.Sphere(0, -3));
        // The default cylinder is also the finest one, so 500 segments clamp down to it.
        Assert.Same(Primitives.Cylinder(), Primitives.Cylinder(500));
    }

    [Theory]
    [InlineData(new[] { 0, 1, 5 })]
    [InlineData(new[] { 0, 1 })]
    [InlineData(new[] { 0, -1, 2 })]
    public void Bad_indices_leave_the_mesh_empty_without_throwing(int[] triangles)
    {
        // The rows hold an index past the three vertices, a count that is no multiple of three,
        // and a negative index. Set reports false and leaves the vertices out too, so no
        // half-filled mesh remains.
        var mesh = new Mesh("Broken");
        Assert.False(mesh.Set(new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY }, triangles));
        Assert.Equal(0, mesh.TriangleCount);
        Assert.Equal(0, mesh.VertexCount);
    }

    [Fact]
    public void Missing_normals_are_taken_from_the_faces()
    {
        var mesh = new Mesh("Tri");
        // counter-clockwise seen from -z (x right, y up there): the face looks toward -z
        mesh.Set(new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(0, 1, 0) }, new[] { 0, 1, 2 });
        foreach (var n in mesh.Normals) Assert.True(Vector3.Distance(n, -Vector3.UnitZ) < 1e-5f, n.ToString());
    }
}
