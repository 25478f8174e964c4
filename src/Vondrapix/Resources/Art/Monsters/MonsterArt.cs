using Vondrapix.Engine.Rendering.Svg;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.CollectionCard;

namespace Vondrapix.Resources.Art.Monsters;

/// <summary>
/// Registers the monster pictures by path, named after the member without "Monster_": "Art/Monsters/Cards/{name}"
/// (the card, 420 x 560) and "Art/Monsters/Clear/{name}" (the monster alone, 400 x 400). The data asset
/// "Data/Seazon2MonsterSprites" picks them up.
/// </summary>
public static class MonsterArt
{
    private const float CardScale = 0.92f;

    [SvgArt(ArtPaths.MonsterCards)]
    private static IEnumerable<(string Name, Func<string> Svg)> CardPictures() =>
        MonsterBook.All.Select(s => (ArtPaths.SpriteName(s.Member), (Func<string>)(() => Card(s))));

    [SvgArt(ArtPaths.MonsterClear)]
    private static IEnumerable<(string Name, Func<string> Svg)> ClearPictures() =>
        MonsterBook.All.Select(s => (ArtPaths.SpriteName(s.Member), (Func<string>)(() => Clear(s))));

    public static string Card(MonsterSpecies s)
    {
        var x = (Width - ClearSize * CardScale) / 2;
        var y = BoxBottom - MonsterPainter.Ground * CardScale;
        return CollectionCard.Card(s.Card, BoxBottom, c => c.Place(x, y, CardScale, f => MonsterPainter.Draw(f, s)));
    }

    public static string Clear(MonsterSpecies s) => CollectionCard.Clear(c => MonsterPainter.Draw(c, s));
}
