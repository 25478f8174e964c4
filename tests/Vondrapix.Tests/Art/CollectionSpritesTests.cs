/*
 * Checks how card and clear sprites are looked up by name, and that dinosaurs and monsters don't
 * mix. The first test uses the real assets; the others run inside WithFixtures, which registers
 * small assets at the same two paths, runs the check and puts the real ones back. The getters
 * cache statically, so each change of assets has to be followed by ResetCache.
 */
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Other.Dinosaurs;
using Vondrapix.Resources.Art;

namespace Vondrapix.Tests.Art;

public class CollectionSpritesTests
{
    private const string DinosaursPath = "Data/DinosaursSprites";
    private const string MonstersPath = "Data/Seazon2MonsterSprites";

    public CollectionSpritesTests()
    {
        GameResources.RegisterAssembly(typeof(VondrapixApp).Assembly);
        DinosaursSpritesScriptableObject.ResetCache();
    }

    [Fact]
    public void Every_drawn_card_is_named_after_its_dinosaur_or_monster()
    {
        var dinos = ArtPaths.Dinosaurs.Select(d => d.ToString()).ToList();
        var monsters = ArtPaths.Monsters.Select(ArtPaths.SpriteName).ToList();

        Assert.All(DinosaursSpritesScriptableObject.GetCardSprites(), s => Assert.Contains(s.Name, dinos));
        Assert.All(DinosaursSpritesScriptableObject.GetSeazon2CardSprites(), s => Assert.Contains(s.Name, monsters));
    }

    /// <summary>
    /// The first case must skip the decoy that carries the full member name. The last has no sprite
    /// in the fixtures, so the lookup has to give null and not throw.
    /// </summary>
    [Theory]
    [InlineData(Seazon2MonstersEnum.Monster_001_sylach, "001_sylach")]
    [InlineData(Seazon2MonstersEnum.Monster_002_prychesun, "002_prychesun")]
    [InlineData(Seazon2MonstersEnum.Monster_100_dino, null)]
    public void A_monster_clear_sprite_is_found_by_its_name_without_the_prefix(Seazon2MonstersEnum monster, string expected)
    {
        WithFixtures(() => Assert.Equal(expected, DinosaursSpritesScriptableObject.GetSeazon2ClearSprite(monster)?.Name));
    }

    /// <summary>
    /// Triceratops comes first in the fixture list, so a lookup that just took the first sprite
    /// would fail the first case; Stegosaurus is not in the list at all.
    /// </summary>
    [Theory]
    [InlineData(DinosaursEnum.Tyrannosaurus, "Tyrannosaurus")]
    [InlineData(DinosaursEnum.Stegosaurus, null)]
    public void A_dinosaur_clear_sprite_is_found_by_its_member_name(DinosaursEnum dino, string expected)
    {
        WithFixtures(() => Assert.Equal(expected, DinosaursSpritesScriptableObject.GetClearSprite(dino)?.Name));
    }

    [Fact]
    public void Dinosaurs_and_monsters_have_separate_caches()
    {
        WithFixtures(() =>
        {
            // Both getters are called without a reset in between: if they shared one cache, the
            // second would give back the dinosaur card.
            Assert.Equal(new[] { "Tyrannosaurus" }, DinosaursSpritesScriptableObject.GetCardSprites().Select(s => s.Name));
            Assert.Equal(new[] { "002_prychesun", "001_sylach" }, DinosaursSpritesScriptableObject.GetSeazon2CardSprites().Select(s => s.Name));
        });
    }

    /// <summary>Stand-in assets at the two paths; the real ones come back afterwards.</summary>
    private static void WithFixtures(Action check)
    {
        // The real assets are loaded before the paths are taken over, because afterwards a load
        // would return the fixtures.
        var dinos = GameResources.Load<DinosaursSpritesScriptableObject>(DinosaursPath);
        var monsters = GameResources.Load<DinosaursSpritesScriptableObject>(MonstersPath);
        // a decoy named like the member, prefix and all, sits before the right one
        var monsterSprites = new List<Sprite> { Named("Monster_001_sylach"), Named("002_prychesun"), Named("001_sylach") };
        // The braces after CardsSprites and ClearDinoSprites add to the lists the new asset
        // already has; the monster asset below gets whole lists assigned instead.
        GameResources.Registry.RegisterAsset(DinosaursPath, () => new DinosaursSpritesScriptableObject
        {
            CardsSprites = { Named("Tyrannosaurus") },
            ClearDinoSprites = { Named("Triceratops"), Named("Tyrannosaurus") },
        });
        GameResources.Registry.RegisterAsset(MonstersPath, () => new DinosaursSpritesScriptableObject
        {
            CardsSprites = monsterSprites.Skip(1).ToList(),
            ClearDinoSprites = monsterSprites,
        });
        // Without this the getters could go on serving sprites cached from the real assets.
        DinosaursSpritesScriptableObject.ResetCache();
        try
        {
            check();
        }
        finally
        {
            // Runs even when the check fails, so a failed assertion can't leave the fixtures
            // behind for other tests.
            GameResources.Registry.RegisterAsset(DinosaursPath, () => dinos);
            GameResources.Registry.RegisterAsset(MonstersPath, () => monsters);
            DinosaursSpritesScriptableObject.ResetCache();
        }
    }

    /// <summary>
    /// Only the name matters to the lookups, so a blank 2x2 texture is enough.
    /// </summary>
    private static Sprite Named(string name)
    {
        var sprite = Sprite.Create(new Texture2D(2, 2), new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f));
        sprite.Name = name;
        return sprite;
    }
}
