/*
 * Pairs picture names with functions that build their SVG text, for the land, stars, level
 * numbers, picker pictures and locked badges. The path helpers and Pictures spell the same names
 * under Folder, so a renamed entry has to change in both places.
 */
using Vondrapix.Engine.Rendering.Svg;
using Vondrapix.Resources.Art.Characters;

namespace Vondrapix.Resources.Art.Map;

/// <summary>Registers the map pictures under "Art/Map/{Land|Star|Number/n|Stars/n|Locked/work|Pickers/...}".</summary>
public static class MapArt
{
    public const string Folder = "Art/Map";

    public static string NumberPath(int number) => $"{Folder}/Number/{number}";
    public static string StarsPath(int lit) => $"{Folder}/Stars/{lit}";
    public static string LockedPath(Other.Seazons.Season3Works work) => $"{Folder}/Locked/{work}";

    [SvgArt(Folder)]
    private static IEnumerable<(string Name, Func<string> Svg)> Pictures()
    {
        yield return ("Land", MapPictures.Land);
        yield return ("Star", MapPictures.Star);
        yield return ("Pickers/Blocks", PickerPictures.Blocks);
        yield return ("Pickers/Balls", PickerPictures.Balls);
        for (var n = 1; n <= 10; n++)
        {
            // A for loop shares one variable among its closures, so without this copy a delegate
            // run after the loop would see 11 for each number.
            var number = n;
            yield return ($"Number/{n}", () => MapPictures.Number(number));
        }
        for (var lit = 0; lit <= 3; lit++)
        {
            var count = lit;
            yield return ($"Stars/{lit}", () => MapPictures.Stars(count));
        }
        foreach (var costume in CharacterCostumes.All)
            yield return ($"Locked/{costume.Work}", () => MapPictures.LockedBadge(costume));
    }
}
