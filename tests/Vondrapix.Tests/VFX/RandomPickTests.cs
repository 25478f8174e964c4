/*
 * Checks components that pick one item of a list at random: two selectors that leave a single
 * child active, and one that puts a texture into a renderer's material. Each is run over 60 fixed
 * seeds and the set of results is compared with the full list, which exposes a pick that can never
 * reach the last item. Further tests cover empty lists and a selector told not to select, where
 * objects and materials must stay as they were.
 */
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Tests.Harness;
using Vondrapix.VFX;

namespace Vondrapix.Tests.VFX;

public class RandomPickTests : IDisposable
{
    private readonly AppHarness _app = new(boot: false);

    public void Dispose()
    {
        RandomSource.Seed(RandomSource.CurrentSeed);
        _app.Dispose();
    }

    /// <summary>
    /// The array is built at once because the query is lazy: enumerating it again would create a
    /// second set of objects. The children start out active, so a selector has to hide the ones it
    /// does not pick.
    /// </summary>
    private static GameObject[] Children(GameObject parent, int count) =>
        Enumerable.Range(0, count).Select(i =>
        {
            var go = new GameObject("Item" + i);
            go.Transform.SetParent(parent.Transform);
            return go;
        }).ToArray();

    /// <summary>The index each of many seeded runs shows, for a component that picks among three children on start.</summary>
    private HashSet<int> ChosenOverSeeds(Func<GameObject, GameObject[], Behaviour> attach)
    {
        var chosen = new HashSet<int>();
        for (var seed = 0; seed < 60; seed++)
        {
            RandomSource.Seed(seed);
            var holder = new GameObject("Holder");
            var items = Children(holder, 3);
            // The list is assigned inside the scope, so it is filled before the component's start
            // code draws from it.
            using (_app.World.BeginConstruction()) attach(holder, items);
            _app.Frames();
            var shown = items.Where(i => i.ActiveSelf).ToArray();
            Assert.Single(shown);
            chosen.Add(Array.IndexOf(items, shown[0]));
            // Removes the holder at once, so that objects of finished seeds do not pile up in the
            // world during the loop.
            EngineObject.DestroyImmediate(holder);
        }
        return chosen;
    }

    public static TheoryData<string> Selectors => new() { nameof(EnemySelector), nameof(EnableRandomObjectOnStart) };

    /// <summary>
    /// Hides the difference between the two selectors, one holding an array and the other a list,
    /// so the same tests run on both. Any name other than EnemySelector ends up as
    /// EnableRandomObjectOnStart, so a new kind needs its own branch here.
    /// </summary>
    private static Behaviour Attach(string kind, GameObject holder, GameObject[] items)
    {
        if (kind == nameof(EnemySelector))
        {
            var s = holder.AddComponent<EnemySelector>();
            s.Enemies = items;
            return s;
        }
        var e = holder.AddComponent<EnableRandomObjectOnStart>();
        e.Objects = items.ToList();
        return e;
    }

    [Theory]
    [MemberData(nameof(Selectors))]
    public void A_selector_shows_exactly_one_and_any_of_them_can_come_up_the_last_too(string kind)
    {
        // With a fair pick among three, the chance that 60 draws miss one of them is about 3 *
        // (2/3)^60, below one in a billion. The seeds are fixed, so the outcome does not change
        // between runs.
        Assert.Equal(new HashSet<int> { 0, 1, 2 }, ChosenOverSeeds((h, items) => Attach(kind, h, items)));
    }

    [Theory]
    [MemberData(nameof(Selectors))]
    public void A_selector_with_an_empty_list_does_nothing(string kind)
    {
        var holder = new GameObject("Holder");
        // A child of the holder that is not in the list. It must stay active, which shows that the
        // selector works from its list and not from the holder's children.
        var bystander = Children(holder, 1)[0];
        using (_app.World.BeginConstruction()) Attach(kind, holder, []);
        _app.Frames(2);
        Assert.True(bystander.ActiveSelf);
        Assert.DoesNotContain(_app.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void An_enemy_selector_told_not_to_select_leaves_every_enemy_as_it_is()
    {
        var holder = new GameObject("Holder");
        var items = Children(holder, 3);
        using (_app.World.BeginConstruction())
        {
            var s = holder.AddComponent<EnemySelector>();
            s.Enemies = items;
            // The selector tests above leave this flag at its default and do get a pick, so it has
            // to be cleared explicitly here.
            s.SelectRandom = false;
        }
        _app.Frames();
        Assert.All(items, i => Assert.True(i.ActiveSelf));
    }

    [Fact]
    public void A_random_texture_can_be_any_of_them_the_last_too_and_goes_into_a_material_of_its_own()
    {
        var textures = Enumerable.Range(0, 3).Select(i => new Texture2D(2, 2) { Name = "T" + i }).ToArray();
        var shared = new Material(Color.White, "Shared");
        var seen = new HashSet<string>();
        for (var seed = 0; seed < 60; seed++)
        {
            RandomSource.Seed(seed);
            var go = new GameObject("Decor");
            MeshRenderer renderer;
            using (_app.World.BeginConstruction())
            {
                renderer = go.AddComponent<MeshRenderer>();
                renderer.SharedMaterial = shared;
                go.AddComponent<SetRandomTextureOnEnable>().Textures = textures;
            }
            _app.Frames();
            // The renderer must have left the shared material for one of its own. Together with
            // the check after the loop, that the shared material still has no texture, this shows
            // that one object's pick cannot spread to others using the same material.
            Assert.NotSame(shared, renderer.Material);
            seen.Add(renderer.Material.GetTexture("_MainTex").Name);
            EngineObject.DestroyImmediate(go);
        }
        Assert.Equal(new HashSet<string> { "T0", "T1", "T2" }, seen);
        Assert.Null(shared.GetTexture("_MainTex"));
    }

    [Fact]
    public void A_random_texture_with_no_textures_leaves_the_material_alone()
    {
        var shared = new Material(Color.White, "Shared");
        var go = new GameObject("Decor");
        MeshRenderer renderer;
        using (_app.World.BeginConstruction())
        {
            renderer = go.AddComponent<MeshRenderer>();
            renderer.SharedMaterial = shared;
            go.AddComponent<SetRandomTextureOnEnable>().Textures = [];
        }
        _app.Frames(2);
        // The shared material never had a texture, so finding none here means that nothing was
        // written. The log check then catches an error reported during the two frames.
        Assert.Null(renderer.Material.GetTexture("_MainTex"));
        Assert.DoesNotContain(_app.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
