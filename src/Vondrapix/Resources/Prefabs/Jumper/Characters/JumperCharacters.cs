/*
 * Offers one character template per work, each a root with the animator and a "Picture" child that
 * carries the sprite. The root stays at foot level and only the child is animated, so squashing
 * and turning never move the object that the game positions.
 */
using System.Numerics;
using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Other.JumpGame;
using Vondrapix.Resources.Art;

namespace Vondrapix.Resources.Prefabs.Jumper.Characters;

/// <summary>The ten characters "Prefabs/Jumper/Characters/{work}": the costumed mascot in its jumping pose, feet at the origin.</summary>
public static class JumperCharacters
{
    public const float PictureHeight = 1.15f;

    [TemplateSet("Prefabs/Jumper/Characters")]
    private static IEnumerable<(string Name, Func<GameObject> Build)> All()
    {
        foreach (var work in ArtPaths.Works)
        {
            // The path is worked out only when the delegate runs, after the loop may have moved
            // on, so each delegate must hold its own work.
            var w = work;
            yield return (w.ToString(), () => Build(ArtPaths.CharacterJumper(w)));
        }
    }

    private static GameObject Build(string picturePath)
    {
        var go = new GameObject("Character");
        // The animation clips find this child by its name, so renaming it here alone would leave
        // the character still.
        var picture = new GameObject("Picture");
        picture.Transform.SetParent(go.Transform);
        // With a centred sprite the picture runs from y -0.05 to 1.10, sinking slightly below the
        // origin so that the feet do not seem to float.
        picture.Transform.LocalPosition = new Vector3(0, PictureHeight / 2 - 0.05f, 0);
        var r = picture.AddComponent<SpriteRenderer>();
        r.Sprite = GameResources.Registry.LoadSpriteLater(picturePath);
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = new Vector2(PictureHeight * 0.8f, PictureHeight);
        r.SortingOrder = 10;
        go.AddComponent<Animator>().Controller = JumperCharacterAnimations.Build();
        go.AddComponent<CharacterAnimatorHaver>();
        return go;
    }
}
