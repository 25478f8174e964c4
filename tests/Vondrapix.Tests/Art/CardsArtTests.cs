/*
 * Checks the pictures held by two assets of one type, one for dinosaurs and one for monsters: each
 * name has a card of 420x560 and a clear picture of 400x400, really drawn and unlike the others.
 * Expected names come from ArtPaths; the pictures come from the assets loaded by path or from the
 * static getters.
 */
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Other.Dinosaurs;
using Vondrapix.Resources.Art;

namespace Vondrapix.Tests.Art;

/// <summary>The collection's drawn cards and clear pictures, as the data assets hand them out.</summary>
public class CardsArtTests
{
    /// <summary>
    /// xunit builds the class anew for each test case, so each starts with the assembly registered
    /// and the getters' static cache empty.
    /// </summary>
    public CardsArtTests()
    {
        GameResources.RegisterAssembly(typeof(VondrapixApp).Assembly);
        DinosaursSpritesScriptableObject.ResetCache();
    }

    public static TheoryData<string> DinosaurNames => new(ArtPaths.Dinosaurs.Select(ArtPaths.SpriteName));

    /// <summary>
    /// The mascot has no card in the monster collection, so it would fail the theory below; its
    /// absence has its own test.
    /// </summary>
    public static TheoryData<string> MonsterNames =>
        new(ArtPaths.Monsters.Where(m => m != Seazon2MonstersEnum.Monster_100_dino).Select(ArtPaths.SpriteName));

    [Theory]
    [MemberData(nameof(DinosaurNames))]
    public void Every_dinosaur_has_a_card_and_a_clear_picture(string name)
    {
        var asset = GameResources.Load<DinosaursSpritesScriptableObject>("Data/DinosaursSprites");
        AssertPicture(asset.CardsSprites, name, 420, 560);
        AssertPicture(asset.ClearDinoSprites, name, 400, 400);
    }

    [Theory]
    [MemberData(nameof(MonsterNames))]
    public void Every_monster_has_a_card_and_a_clear_picture(string name)
    {
        var asset = GameResources.Load<DinosaursSpritesScriptableObject>("Data/Seazon2MonsterSprites");
        AssertPicture(asset.CardsSprites, name, 420, 560);
        AssertPicture(asset.ClearDinoSprites, name, 400, 400);
    }

    [Fact]
    public void The_mascot_stand_in_is_left_out_of_the_monster_collection()
    {
        Assert.DoesNotContain(DinosaursSpritesScriptableObject.GetSeazon2CardSprites(), s => s.Name == "100_dino");
    }

    [Fact]
    public void A_monster_clear_picture_is_found_through_the_asset()
    {
        var sprite = DinosaursSpritesScriptableObject.GetSeazon2ClearSprite(Seazon2MonstersEnum.Monster_001_sylach);
        Assert.Equal("001_sylach", sprite?.Name);
    }

    [Fact]
    public void A_dinosaur_clear_picture_is_found_through_the_asset()
    {
        Assert.Equal("Triceratops", DinosaursSpritesScriptableObject.GetClearSprite(DinosaursEnum.Triceratops)?.Name);
    }

    [Fact]
    public void No_two_pictures_are_alike()
    {
        var sprites = DinosaursSpritesScriptableObject.GetCardSprites()
            .Concat(DinosaursSpritesScriptableObject.GetSeazon2CardSprites())
            .Concat(GameResources.Load<DinosaursSpritesScriptableObject>("Data/DinosaursSprites").ClearDinoSprites)
            .Concat(GameResources.Load<DinosaursSpritesScriptableObject>("Data/Seazon2MonsterSprites").ClearDinoSprites)
            .ToList();
        // Equal pixel bytes give equal hashes, so one picture handed out under two names shows up
        // as a group, reported as the names joined by "=".
        var duplicates = sprites.GroupBy(s => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(s.Texture.RawPixels)))
            .Where(g => g.Count() > 1).Select(g => string.Join("=", g.Select(s => s.Name))).ToList();
        Assert.Empty(duplicates);
    }

    private static void AssertPicture(List<Sprite> sprites, string name, int width, int height)
    {
        // SingleOrDefault throws when two sprites share the name, so a duplicate fails here as
        // well as a missing one.
        var sprite = sprites.SingleOrDefault(s => s.Name == name);
        Assert.True(sprite != null, $"no sprite named {name}");
        Assert.Equal((width, height), (sprite.Texture.Width, sprite.Texture.Height));
        var pixels = sprite.Texture.RawPixels;
        var opaque = 0;
        // Alpha is the fourth byte of each pixel. More than a tenth of the pixels must be nearly
        // solid: for a 420x560 card that is over 23,520 of 235,200.
        for (var i = 3; i < pixels.Length; i += 4)
            if (pixels[i] > 200) opaque++;
        // a real drawing covers a good part of its picture
        Assert.True(opaque > pixels.Length / 4 / 10, $"{name}: only {opaque} opaque pixels");
    }
}
