using Vondrapix.Engine.Rendering.Svg;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.CollectionCard;

namespace Vondrapix.Resources.Art.Dinosaurs;

/// <summary>
/// Registers the dinosaur pictures by path, named after the member: "Art/Dinosaurs/Cards/{member}" (the card, 420 x 560)
/// and "Art/Dinosaurs/Clear/{member}" (the dinosaur alone, 400 x 400). The data asset "Data/DinosaursSprites" picks them up.
/// </summary>
public static class DinosaurArt
{
    [SvgArt(ArtPaths.DinosaurCards)]
    private static IEnumerable<(string Name, Func<string> Svg)> CardPictures() =>
        DinoBook.All.Select(s => (ArtPaths.SpriteName(s.Member), (Func<string>)(() => Card(s))));

    [SvgArt(ArtPaths.DinosaurClear)]
    private static IEnumerable<(string Name, Func<string> Svg)> ClearPictures() =>
        DinoBook.All.Select(s => (ArtPaths.SpriteName(s.Member), (Func<string>)(() => Clear(s))));

    public static string Card(DinoSpecies s)
    {
        var feet = s.Family.FeetIn(s, BoxLeft, BoxTop, BoxRight, BoxBottom, centre: true);
        return CollectionCard.Card(s.Card, feet, c => s.Family.DrawIn(c, s, BoxLeft, BoxTop, BoxRight, BoxBottom, centre: true));
    }

    public static string Clear(DinoSpecies s) => CollectionCard.Clear(c => s.Family.Draw(c, s));
}
