/*
 * Checks the character picture lists that Season3WorksScriptableObject hands out through static
 * getters: their size, order, drawn content and uniqueness, and that they are loaded once. The
 * getters share a static cache, so the constructor empties it before each test, and the test that
 * swaps the registered asset empties it again when done. The list theory passes getter names,
 * which Get turns into calls.
 */
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Other.Dinosaurs;
using Vondrapix.Other.Seazons;
using Vondrapix.Resources.Art;
using Vondrapix.Resources.Art.Characters;

namespace Vondrapix.Tests.Art;

public class CharacterSpritesTests
{
    private const string AssetPath = "Data/Season3WorksScriptableObject";

    public CharacterSpritesTests()
    {
        GameResources.RegisterAssembly(typeof(VondrapixApp).Assembly);
        Season3WorksScriptableObject.ResetCache();
    }

    /// <summary>
    /// Each row is a getter's name with the width and height its pictures must have; a name is used
    /// because it is plain data that the test runner can show.
    /// </summary>
    public static TheoryData<string, int, int> Lists => new()
    {
        { nameof(Season3WorksScriptableObject.GetAvatarSprites), CharacterPictures.BadgeSize, CharacterPictures.BadgeSize },
        { nameof(Season3WorksScriptableObject.GetCollectionAvatarSprites), CharacterPictures.CardWidth, CharacterPictures.CardHeight },
        { nameof(Season3WorksScriptableObject.GetLockAvatarSprites), CharacterPictures.CardWidth, CharacterPictures.CardHeight },
        { nameof(Season3WorksScriptableObject.GetSelectedAvatarSprites), CharacterPictures.CardWidth, CharacterPictures.CardHeight },
        { nameof(Season3WorksScriptableObject.GetSelectJumperSprites), CharacterPictures.JumperWidth, CharacterPictures.JumperHeight },
    };

    /// <summary>
    /// A getter added to Lists needs its own arm here, since a name without one falls through to
    /// the jumpers.
    /// </summary>
    private static List<Sprite> Get(string getter) => getter switch
    {
        nameof(Season3WorksScriptableObject.GetAvatarSprites) => Season3WorksScriptableObject.GetAvatarSprites(),
        nameof(Season3WorksScriptableObject.GetCollectionAvatarSprites) => Season3WorksScriptableObject.GetCollectionAvatarSprites(),
        nameof(Season3WorksScriptableObject.GetLockAvatarSprites) => Season3WorksScriptableObject.GetLockAvatarSprites(),
        nameof(Season3WorksScriptableObject.GetSelectedAvatarSprites) => Season3WorksScriptableObject.GetSelectedAvatarSprites(),
        _ => Season3WorksScriptableObject.GetSelectJumperSprites(),
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Each_list_holds_a_drawn_picture_per_character_in_member_order(string getter, int width, int height)
    {
        var sprites = Get(getter);

        Assert.Equal(10, sprites.Count);
        for (var i = 0; i < sprites.Count; i++)
        {
            // Members are numbered from 1, so index 0 must carry the name of value 1 and index 9
            // that of value 10.
            Assert.Equal(((Season3Works)(i + 1)).ToString(), sprites[i].Name);
            AssertDrawn(sprites[i], width, height);
        }
    }

    [Fact]
    public void One_locked_jumper_stands_for_every_character()
    {
        AssertDrawn(Season3WorksScriptableObject.GetSelectJumperLockedSprite(), CharacterPictures.JumperWidth, CharacterPictures.JumperHeight);
    }

    [Fact]
    public void Every_picture_of_a_character_is_its_own()
    {
        // The locked picture joins the ten jumpers, so eleven pictures have to differ from each
        // other.
        var jumpers = Season3WorksScriptableObject.GetSelectJumperSprites().Append(Season3WorksScriptableObject.GetSelectJumperLockedSprite());
        var pixels = jumpers.Select(s => Convert.ToBase64String(s.Texture.RawPixels)).ToList();

        Assert.Equal(pixels.Count, pixels.Distinct().Count());
    }

    [Fact]
    public void Getters_of_the_asset_share_one_copy_loaded_once()
    {
        var original = GameResources.Load<Season3WorksScriptableObject>(AssetPath);
        try
        {
            // This call has to come before the asset is swapped, as it fills the cache from the
            // real one. If a later getter loaded again, it would find the empty asset: the avatar
            // list would be another object and the ten jumpers would be gone.
            var avatars = Season3WorksScriptableObject.GetAvatarSprites();
            GameResources.Registry.RegisterAsset(AssetPath, () => new Season3WorksScriptableObject());

            Assert.Same(avatars, Season3WorksScriptableObject.GetAvatarSprites());
            Assert.Equal(10, Season3WorksScriptableObject.GetSelectJumperSprites().Count);
            Assert.NotSame(original.AvatarsSprites, avatars);
        }
        finally
        {
            // The real asset goes back before the cache is emptied, so the next load in the
            // process finds it and not the empty one.
            GameResources.Registry.RegisterAsset(AssetPath, () => original);
            Season3WorksScriptableObject.ResetCache();
        }
    }

    [Fact]
    public void A_character_sprite_loads_by_path_once()
    {
        var path = ArtPaths.CharacterCard(Season3Works.King);

        var sprite = GameResources.Load<Sprite>(path);
        Assert.Same(sprite, GameResources.Load<Sprite>(path));
        // King's place in the list is its value less one. The list and the path must lead to the
        // same object, not to two equal drawings.
        Assert.Same(sprite, Season3WorksScriptableObject.GetCollectionAvatarSprites()[(int)Season3Works.King - 1]);
    }

    private static void AssertDrawn(Sprite sprite, int width, int height)
    {
        Assert.NotNull(sprite);
        Assert.Equal((width, height), (sprite.Texture.Width, sprite.Texture.Height));
        var raw = sprite.Texture.RawPixels;
        var opaque = 0;
        for (var i = 3; i < raw.Length; i += 4)
            if (raw[i] > 0) opaque++;
        // Here a pixel counts with any alpha above zero. At least a fifth must be covered, so a
        // 100x100 picture would need 2,000 of its 10,000 pixels.
        Assert.InRange(opaque, width * height / 5, width * height);
    }
}
