using Vondrapix.Engine.Resources;
using Vondrapix.Other.Dinosaurs;
using Vondrapix.Resources.Art;

namespace Vondrapix.Resources.Data;

/// <summary>The monsters' card, avatar and clear pictures: every monster whose picture is drawn, in member order.</summary>
public static class Seazon2MonsterSpritesData
{
    [Asset("Data/Seazon2MonsterSprites")]
    private static DinosaursSpritesScriptableObject Create()
    {
        var names = ArtPaths.Monsters.Select(ArtPaths.SpriteName).ToList();
        return new DinosaursSpritesScriptableObject
        {
            CardsSprites = ArtSprites.Existing(ArtPaths.MonsterCards, names),
            AvatarsSprites = ArtSprites.Existing(ArtPaths.MonsterAvatars, names),
            ClearDinoSprites = ArtSprites.Existing(ArtPaths.MonsterClear, names),
        };
    }
}
