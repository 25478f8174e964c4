/*
 * Covers ray casts against 3D colliders, from camera picking to layer masks, triggers and
 * transformed shapes. Each test creates a HeadlessBackend and a World on it, then places objects,
 * mostly through Cube, and passes the world explicitly to Physics. No frame is run, so a cast must
 * reflect the transforms and settings as they stand at the call. Expected distances mostly follow
 * from a unit cube's faces lying 0.5 from its centre.
 */
using System.Numerics;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Physics3D;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Physics3D;

public class RaycastTests
{
    /// <summary>
    /// The cube comes with a BoxCollider, which some tests fetch and change. At scale 1 it reaches
    /// 0.5 each way from its position.
    /// </summary>
    private static GameObject Cube(string name, Vector3 at, int layer = 0, float scale = 1f)
    {
        var go = PrimitiveObject.CreateCube(name);
        go.Layer = layer;
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = new Vector3(scale);
        return go;
    }

    /// <summary>
    /// The rotation is left at its default, which looks along +Z, so callers place the camera at
    /// negative z to see objects near the origin.
    /// </summary>
    private static Camera PerspectiveCamera(Vector3 at)
    {
        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.Orthographic = false;
        cam.FieldOfView = 60;
        cam.Transform.LocalPosition = at;
        return cam;
    }

    [Theory]
    [InlineData(false, 640, 360)]
    [InlineData(true, 640, 360)]
    [InlineData(false, 1280, 720)]
    public void A_ray_through_the_centre_of_the_picture_hits_the_cube_in_front_on_its_near_face(bool orthographic, int width, int height)
    {
        using var backend = new HeadlessBackend(width, height);
        using var world = new World(backend);
        var cam = PerspectiveCamera(new Vector3(0, 0, -5));
        // Overrides the helper's perspective setting, so both projections share the same
        // expectations.
        cam.Orthographic = orthographic;
        var cube = Cube("Box", Vector3.Zero);

        var ray = cam.ScreenPointToRay(new Vector2(width / 2f, height / 2f));
        Assert.True(Physics.Raycast(ray, out var hit, world: world));
        Assert.Same(cube, hit.GameObject);
        Assert.Equal(-0.5f, hit.Point.Z, 3);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        // The ray starts on the near plane and not at the camera, so the 4.5 units from the camera
        // to the cube's face shrink by the near distance.
        Assert.Equal(4.5f - cam.NearClipPlane, hit.Distance, 2);
        // a point near the picture's edge misses a unit cube five units away
        Assert.False(Physics.Raycast(cam.ScreenPointToRay(new Vector2(2, 2)), out _, world: world));
    }

    [Fact]
    public void A_screen_point_off_centre_picks_the_cube_drawn_there()
    {
        using var backend = new HeadlessBackend(1280, 720);
        using var world = new World(backend);
        var cam = PerspectiveCamera(new Vector3(0, 0, -8));
        var right = Cube("Right", new Vector3(2, 1, 0));
        var drawnAt = RendererVisibility.ToScreen(cam, right.Transform.Position, 1280, 720).Value;
        // drawn pixels count rows down from the top, input positions up from the bottom
        var screen = new Vector2(drawnAt.X, 720 - drawnAt.Y);
        // The cube is to the right of and above the camera's axis, so its input position must
        // exceed the centre (640, 360) in both coordinates. This catches a wrong flip of y before
        // the ray is cast.
        Assert.True(screen.X > 640 && screen.Y > 360, $"{screen}");

        Assert.True(Physics.Raycast(cam.ScreenPointToRay(screen), out var hit, world: world));
        Assert.Same(right, hit.GameObject);
    }

    [Fact]
    public void The_nearest_of_two_cubes_wins_and_all_hits_come_nearest_first()
    {
        using var backend = new HeadlessBackend(640, 360);
        using var world = new World(backend);
        // Far is created before Near, so returning the first collider created would fail.
        var far = Cube("Far", new Vector3(0, 0, 6));
        var near = Cube("Near", new Vector3(0, 0, 3));
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.True(Physics.Raycast(ray, out var hit, world: world));
        Assert.Same(near, hit.GameObject);
        Assert.Equal(2.5f, hit.Distance, 4);
        Assert.Equal(new[] { "Near", "Far" }, Physics.RaycastAll(ray, world: world).Select(h => h.GameObject.Name));
        // too short to reach either
        Assert.False(Physics.Raycast(ray, out _, 2f, world: world));
        // A length of 4 reaches Near's face at 2.5 but not Far's at 5.5.
        Assert.Single(Physics.RaycastAll(ray, 4f, world: world));
        _ = far;
    }

    [Theory]
    [InlineData(1 << 9, "Far")]
    [InlineData(1 << 8, "Near")]
    [InlineData((1 << 8) | (1 << 9), "Near")]
    [InlineData(1 << 0, null)]
    [InlineData(Physics.DefaultRaycastLayers, "Near")]
    public void A_masked_layer_is_skipped(int mask, string expected)
    {
        using var backend = new HeadlessBackend(640, 360);
        using var world = new World(backend);
        Cube("Near", new Vector3(0, 0, 3), layer: 8);
        Cube("Far", new Vector3(0, 0, 6), layer: 9);
        var found = Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit, layerMask: mask, world: world);
        // A miss is compared as null, which is what the mask for layer 0 expects, as neither cube
        // is on it.
        Assert.Equal(expected, found ? hit.GameObject.Name : null);
    }

    [Fact]
    public void Disabled_inactive_ignored_layer_and_trigger_colliders_are_left_out_as_asked()
    {
        using var backend = new HeadlessBackend(640, 360);
        using var world = new World(backend);
        // The objects stand in line on the ray, one unit apart, so the lists below show exactly
        // which ones were skipped.
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        Cube("Off", new Vector3(0, 0, 2)).GetComponent<BoxCollider>().Enabled = false;
        Cube("Inactive", new Vector3(0, 0, 3)).SetActive(false);
        Cube("IgnoreRaycast", new Vector3(0, 0, 4), layer: 2);
        Cube("Trigger", new Vector3(0, 0, 5)).GetComponent<BoxCollider>().IsTrigger = true;
        Cube("Solid", new Vector3(0, 0, 6));

        // The default mask leaves out layer 2 but includes triggers. Passing hitTriggers as false
        // removes those too.
        Assert.Equal(new[] { "Trigger", "Solid" }, Physics.RaycastAll(ray, world: world).Select(h => h.GameObject.Name));
        Assert.Equal(new[] { "Solid" }, Physics.RaycastAll(ray, hitTriggers: false, world: world).Select(h => h.GameObject.Name));
        // With all layers allowed, the object at z = 4 comes first. The disabled and inactive ones
        // at 2 and 3 are nearer, so no mask brings them back.
        Assert.Equal("IgnoreRaycast", Physics.RaycastAll(ray, layerMask: Physics.AllLayers, world: world)[0].GameObject.Name);
    }

    [Fact]
    public void A_box_follows_its_object_s_scale_rotation_and_parent()
    {
        using var backend = new HeadlessBackend(640, 360);
        using var world = new World(backend);
        var parent = new GameObject("Board");
        parent.Transform.LocalPosition = new Vector3(0, 0, 10);
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        // a flat overlay like the jigsaw's drag plane: wide and thin
        var plane = Cube("Plane", Vector3.Zero);
        // The expected hit needs the plane to keep its local position of zero when parented, which
        // moves it to the board's place at z = 10.
        plane.Transform.SetParent(parent.Transform);
        plane.Transform.LocalScale = new Vector3(10, 10, 0.0001f);

        Assert.True(Physics.Raycast(new Ray(new Vector3(1, 2, 0), Vector3.UnitZ), out var hit, world: world));
        Assert.Same(plane, hit.GameObject);
        // the plane's normal turned 45 degrees about y to (1, 0, 1) through (0, 0, 10): at x = 1 it lies at z = 9
        Assert.Equal(9f, hit.Point.Z, 2);
        // The normal faces back towards the ray's origin, hence the negative x and z. A dot
        // product of 1 means that the two unit vectors coincide.
        Assert.Equal(1f, Vector3.Dot(hit.Normal, Vector3.Normalize(new Vector3(-1, 0, -1))), 3);
    }

    /// <summary>
    /// A distance of -1 means that only the hit is checked. At x = 0.45 the surface of the 0.5
    /// sphere is met at about 4.78, not 4.5, and at 0.55 the ray passes beside it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true, 4.5f)]
    [InlineData(0.45f, 0f, true, -1f)]
    [InlineData(0.55f, 0f, false, 0f)]
    public void A_sphere_collider_is_hit_inside_its_radius_only(float x, float y, bool hits, float distance)
    {
        using var backend = new HeadlessBackend(640, 360);
        using var world = new World(backend);
        var ball = PrimitiveObject.Create(PrimitiveType.Sphere, "Ball");
        ball.Transform.LocalPosition = new Vector3(0, 0, 5);
        var found = Physics.Raycast(new Ray(new Vector3(x, y, 0), Vector3.UnitZ), out var hit, world: world);
        Assert.Equal(hits, found);
        if (hits && distance >= 0) Assert.Equal(distance, hit.Distance, 3);
    }

    [Fact]
    public void A_ray_starting_inside_a_box_passes_through_it_to_what_lies_beyond()
    {
        using var backend = new HeadlessBackend(640, 360);
        using var world = new World(backend);
        // The room reaches 2 units each way, so the ray starts inside it and would leave through
        // its wall at x = 2. That wall must not be reported, and the first hit is the face of
        // Beyond at 4.5.
        Cube("Room", Vector3.Zero, scale: 4);
        Cube("Beyond", new Vector3(5, 0, 0));
        Assert.True(Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), out var hit, world: world));
        Assert.Equal("Beyond", hit.GameObject.Name);
        Assert.Equal(4.5f, hit.Distance, 4);
        Assert.Equal(-Vector3.UnitX, hit.Normal);
    }

    [Fact]
    public void A_box_collider_beside_a_mesh_fits_the_mesh_bounds()
    {
        using var backend = new HeadlessBackend(640, 360);
        using var world = new World(backend);
        var go = new GameObject("Long");
        var mesh = new Mesh("Long");
        mesh.Set(new[] { new Vector3(-2, -0.5f, -0.5f), new Vector3(2, -0.5f, -0.5f), new Vector3(0, 0.5f, 0.5f) }, new[] { 0, 1, 2 });
        // The mesh has to be in place before the collider is added, since the collider takes its
        // size from the mesh at that point.
        go.AddComponent<MeshFilter>().Mesh = mesh;
        var box = go.AddComponent<BoxCollider>();
        // The three corners span -2 to 2 in x and -0.5 to 0.5 in y and z, which gives the size (4,
        // 1, 1) around zero.
        Assert.Equal(new Vector3(4, 1, 1), box.Size);
        Assert.Equal(Vector3.Zero, box.Center);
        // At y = 0 the triangle itself reaches only to x = 1, so a hit at 1.9 comes from the
        // fitted box and not from the mesh. A default unit box would be missed too.
        Assert.True(Physics.Raycast(new Ray(new Vector3(1.9f, 0, -3), Vector3.UnitZ), out _, world: world));
    }
}
