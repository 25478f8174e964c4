/*
 * Fills the map characters' picture lists by running the same sequence of works through a
 * different path function for each list. The paths at one index therefore belong to the same
 * character throughout.
 */
using Vondrapix.Engine.Resources;
using Vondrapix.Other.Dinosaurs;
using Vondrapix.Resources.Art;

namespace Vondrapix.Resources.Data;

/// <summary>The map characters' picture lists, in member order, from the character art.</summary>
public static class Season3WorksData
{
    /// <summary>
    /// The locked jumper is a single sprite loaded from one path, not a list, so it does not vary
    /// by character.
    /// </summary>
    [Asset("Data/Season3WorksScriptableObject")]
    private static Season3WorksScriptableObject Create() => new()
    {
        AvatarsSprites = ArtSprites.All(ArtPaths.Works.Select(ArtPaths.CharacterBadge)),
        CollectionAvatarsSprites = ArtSprites.All(ArtPaths.Works.Select(ArtPaths.CharacterCard)),
        LockAvatarsSprites = ArtSprites.All(ArtPaths.Works.Select(ArtPaths.CharacterLocked)),
        SelectedAvatarsSprites = ArtSprites.All(ArtPaths.Works.Select(ArtPaths.CharacterSelected)),
        SelectJumperSprites = ArtSprites.All(ArtPaths.Works.Select(ArtPaths.CharacterJumper)),
        SelectJumperLockedSprite = GameResources.Load<Engine.Rendering.Sprite>(ArtPaths.CharacterJumperLocked),
    };
}
