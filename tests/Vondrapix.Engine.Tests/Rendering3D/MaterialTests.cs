/*
 * Covers how materials are shared, copied and drawn. Renderers may point at one shared material,
 * and reading Material or Materials swaps in private copies, so later writes stay with that
 * renderer. Other tests cover what a copied material owns, the static shader registry with its
 * global values, and how material slots map to sub-meshes in a frame recorded by the null
 * renderer.
 */
using System.Numerics;
using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Rendering3D;

public class MaterialTests
{
    [Fact]
    public void Reading_material_copies_the_shared_one_once_and_leaves_other_renderers_alone()
    {
        using var backend = new HeadlessBackend(640, 360);
        using var world = new World(backend);
        var shared = new Material(Color.White, "Piece");
        shared.SetFloat("_Color", 0.2f);
        var a = new GameObject("A").AddComponent<MeshRenderer>();
        var b = new GameObject("B").AddComponent<MeshRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        // This first read makes the copy and puts it in the renderer's slot, which is why both
        // later reads, through Material and SharedMaterial alike, return the same object.
        var own = a.Material;
        own.SetFloat("_Color", 1f);
        own.SetVector("_Centre", new Vector4(1, 2, 3, 0));

        Assert.NotSame(shared, own);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Equal("Piece (Instance)", own.Name);
        Assert.Equal(0.2f, shared.GetFloat("_Color"));
        // The vector was written only to the copy, and a vector that was never set reads as zero.
        Assert.Equal(Vector4.Zero, shared.GetVector("_Centre"));
        Assert.Same(shared, b.SharedMaterial);
        // changing the shared one reaches every renderer still on it, not the copy
        shared.Color = Color.Red;
        Assert.Equal(Color.Red, b.SharedMaterial.Color);
        Assert.Equal(Color.White, a.SharedMaterial.Color);
    }

    [Fact]
    public void A_material_set_on_the_renderer_is_its_own_and_is_not_copied_again()
    {
        using var backend = new HeadlessBackend(640, 360);
        using var world = new World(backend);
        var r = new GameObject("R").AddComponent<MeshRenderer>();
        var m = new Material(Color.White);
        r.Material = m;
        // Assigning through Material hands the object over as the renderer's own, so reading it
        // back makes no copy, unlike a material assigned through SharedMaterial.
        Assert.Same(m, r.Material);
    }

    [Fact]
    public void Several_materials_copy_slot_by_slot()
    {
        using var backend = new HeadlessBackend(640, 360);
        using var world = new World(backend);
        var picture = new Material(Color.White, "Picture");
        var edge = new Material(Color.Gray, "Edge");
        var r = new GameObject("Piece").AddComponent<MeshRenderer>();
        r.SharedMaterials = new[] { picture, edge };

        Assert.Equal(2, r.MaterialCount);
        // Reading the array replaces both slots with copies, which SharedMaterials then shows
        // under their "(Instance)" names.
        var own = r.Materials;
        Assert.NotSame(picture, own[0]);
        Assert.NotSame(edge, own[1]);
        Assert.Equal(new[] { "Picture (Instance)", "Edge (Instance)" }, r.SharedMaterials.Select(m => m.Name));
        // SharedMaterial writes slot 0 only; the copy in slot 1 must survive.
        r.SharedMaterial = picture;
        Assert.Same(picture, r.SharedMaterials[0]);
        Assert.Same(own[1], r.SharedMaterials[1]);
    }

    [Fact]
    public void A_copy_owns_its_properties_keywords_and_texture_transforms()
    {
        var tex = new Texture2D(2, 2);
        var m = new Material(Color.White);
        m.MainTexture = tex;
        m.MainTextureScale = new Vector2(5, 5);
        m.MainTextureOffset = new Vector2(0.2f, -0.6f);
        m.SetColor("_EdgeColor", Color.Green);
        // A material made from a colour alone starts with this keyword on, so turning it off in
        // the copy proves that the keyword sets are separate.
        Assert.True(m.IsKeywordEnabled(ShaderKeywords.LightProbeSh));

        var copy = new Material(m);
        copy.DisableKeyword(ShaderKeywords.LightProbeSh);
        copy.MainTextureOffset = Vector2.Zero;
        copy.SetColor("_EdgeColor", Color.Red);

        // The texture is shared by reference; only its scale and offset belong to the copy.
        Assert.Same(tex, copy.MainTexture);
        Assert.Equal(new Vector2(5, 5), copy.MainTextureScale);
        Assert.True(m.IsKeywordEnabled(ShaderKeywords.LightProbeSh));
        Assert.False(copy.IsKeywordEnabled(ShaderKeywords.LightProbeSh));
        // The vector packs scale in X and Y and offset in Z and W, and still holds the values from
        // before the copy's offset was zeroed.
        Assert.Equal(new Vector4(5, 5, 0.2f, -0.6f), m.GetTextureScaleOffset(Material.MainTextureProperty));
        Assert.Equal(Color.Green, m.GetColor("_EdgeColor"));
        // "_Color" is the material's own colour; the float of that name is separate
        m.SetColor("_Color", Color.Blue);
        m.SetFloat("_Color", 1f);
        Assert.Equal(Color.Blue, m.Color);
        Assert.Equal(1f, m.GetFloat("_Color"));
    }

    [Fact]
    public void Shaders_are_found_by_name_once_registered_and_globals_are_kept()
    {
        Assert.Same(Shader.Lit, Shader.Find(Shader.LitName));
        // An unknown name gives null rather than a fallback shader or an exception.
        Assert.Null(Shader.Find("Test/Missing"));
        var custom = new Shader("Test/Glow", "#version 330\nvoid main(){}", "#version 330\nvoid main(){}", new[] { "GLOW" }, new[] { "GLOW" });
        Shader.Register(custom);
        Assert.Same(custom, Shader.Find("Test/Glow"));
        var m = new Material(custom, Color.White);
        // A new material takes its starting keywords from its shader, so GLOW is on while the
        // probe keyword seen on colour-only materials is off.
        Assert.True(m.IsKeywordEnabled("GLOW"));
        Assert.False(m.IsKeywordEnabled(ShaderKeywords.LightProbeSh));

        var before = Shader.GlobalsVersion;
        Shader.SetGlobalFloat("_TestWave", 0.75f);
        Assert.Equal(0.75f, Shader.GetGlobalFloat("_TestWave"));
        // Setting a global changes the version, so a reader can notice new values by comparing
        // numbers.
        Assert.NotEqual(before, Shader.GlobalsVersion);
        // A global that was never set reads as zero.
        Assert.Equal(0f, Shader.GetGlobalFloat("_TestUnset"));
    }

    [Fact]
    public void Each_material_slot_draws_its_sub_mesh_and_extra_slots_draw_the_last_again()
    {
        using var backend = new HeadlessBackend(640, 360);
        using var world = new World(backend);
        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.Orthographic = false;
        var mesh = new Mesh("Piece");
        mesh.Set(new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 1, 0) }, new[] { 0, 2, 1 });
        // The second argument is the sub-mesh index; using 1 while only sub-mesh 0 exists adds a
        // new one.
        Assert.True(mesh.SetTriangles(new[] { 1, 2, 3 }, 1));
        // Index 9 is out of range for four vertices, so the call is refused. The earlier triangle
        // stays: still two sub-meshes and 3 + 3 = 6 indices.
        Assert.False(mesh.SetTriangles(new[] { 1, 2, 9 }, 1));
        Assert.Equal(2, mesh.SubMeshCount);
        Assert.Equal(6, mesh.Triangles.Length);

        var go = new GameObject("Piece");
        go.Transform.LocalPosition = new Vector3(0, 0, 5);
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterials = new[] { new Material(Color.White, "Front"), new Material(Color.Gray, "Back"), new Material(Color.Red, "Extra") };
        world.RunFrame();

        var r3 = (NullRenderer3D)Renderer3DLookup.For(backend);
        Assert.Equal(new[] { "Front", "Back", "Extra" }, r3.LastScene.Select(d => d.material.Name));
        // Three materials meet two sub-meshes: slots 0 and 1 draw their own, and slot 2 goes back
        // to the last one, index 1.
        Assert.Equal(new[] { 0, 1, 1 }, r3.LastDetails.Select(d => d.subMesh));
    }
}
