using Vondrapix.Engine.Resources;
using Vondrapix.Other.Dinosaurs;
using Vondrapix.Resources.Art;

namespace Vondrapix.Resources.Data;

/// <summary>The dinosaurs' card, avatar and clear pictures: every dinosaur whose picture is drawn, in member order.</summary>
public static class DinosaursSpritesData
{
    [Asset("Data/DinosaursSprites")]
    private static DinosaursSpritesScriptableObject Create()
    {
        var names = ArtPaths.Dinosaurs.Select(ArtPaths.SpriteName).ToList();
        return new DinosaursSpritesScriptableObject
        {
            CardsSprites = ArtSprites.Existing(ArtPaths.DinosaurCards, names),
            AvatarsSprites = ArtSprites.Existing(ArtPaths.DinosaurAvatars, names),
            ClearDinoSprites = ArtSprites.Existing(ArtPaths.DinosaurClear, names),
        };
    }
}
