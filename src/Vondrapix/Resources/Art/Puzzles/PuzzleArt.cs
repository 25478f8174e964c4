/*
 * Pairs each costume's Work name with a delegate, so that listing the pictures draws none; Scene
 * runs when a delegate is called.
 */
using Vondrapix.Engine.Rendering.Svg;
using Vondrapix.Resources.Art.Characters;

namespace Vondrapix.Resources.Art.Puzzles;

/// <summary>Registers the ten jigsaw pictures under "Art/Puzzles/{work}".</summary>
public static class PuzzleArt
{
    public const string Folder = "Art/Puzzles";

    [SvgArt(Folder)]
    private static IEnumerable<(string Name, Func<string> Svg)> Pictures() =>
        CharacterCostumes.All.Select(costume => (costume.Work.ToString(), (Func<string>)(() => PuzzlePictures.Scene(costume))));
}
