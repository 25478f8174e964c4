/*
 * Supplies the SVG generator with the names and drawing functions of the character pictures.
 * Pictures walks CharacterCostumes.All and pairs five names per costume with a lambda, so listing
 * them draws nothing until a function is called. The names come from the costume's Work value, so
 * renaming that enum member renames its pictures.
 */
using Vondrapix.Engine.Rendering.Svg;

namespace Vondrapix.Resources.Art.Characters;

/// <summary>Registers the character pictures under "Art/Characters/{Badge|Card|Locked|Selected|Jumper}/{work}" and "Art/Characters/Jumper/Locked".</summary>
public static class CharacterArt
{
    [SvgArt(ArtPaths.Characters)]
    private static IEnumerable<(string Name, Func<string> Svg)> Pictures()
    {
        foreach (var costume in CharacterCostumes.All)
        {
            var work = costume.Work;
            yield return ($"Badge/{work}", () => CharacterPictures.Badge(costume));
            yield return ($"Card/{work}", () => CharacterPictures.Card(costume));
            yield return ($"Locked/{work}", () => CharacterPictures.Locked(costume));
            yield return ($"Selected/{work}", () => CharacterPictures.Selected(costume));
            yield return ($"Jumper/{work}", () => CharacterPictures.Jumper(costume));
        }
        // Shares the Jumper prefix with the works, so a costume's Work must not be named Locked.
        yield return ("Jumper/Locked", CharacterPictures.JumperLocked);
    }
}
