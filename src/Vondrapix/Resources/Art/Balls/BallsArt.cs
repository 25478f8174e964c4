/*
 * Pairs each colour-ball picture name with the BallsPictures function that draws it, for
 * registration under Folder. Listing the pairs draws nothing; a function runs only when its
 * picture is asked for. BallPath builds the path of a numbered ball, so its format must match the
 * names Pictures yields.
 */
using Vondrapix.Engine.Rendering.Svg;

namespace Vondrapix.Resources.Art.Balls;

/// <summary>Registers the colour-balls pictures under "Art/Balls/...".</summary>
public static class BallsArt
{
    public const string Folder = "Art/Balls";

    /// <summary>
    /// Only 1 to 6 lead to a listed picture, e.g. 3 gives "Art/Balls/Ball/3".
    /// </summary>
    public static string BallPath(int colorIndex) => $"{Folder}/Ball/{colorIndex}";

    [SvgArt(Folder)]
    private static IEnumerable<(string Name, Func<string> Svg)> Pictures()
    {
        for (var i = 1; i <= BallColours.Count; i++)
        {
            // The lambda runs after the loop has moved on and would see the shared i at 7, a grey
            // ball without a symbol, so it captures a copy.
            var colour = i;
            yield return ($"Ball/{i}", () => BallsPictures.Ball(colour));
        }
        yield return ("Unbreakable", BallsPictures.Unbreakable);
        yield return ("Empty", BallsPictures.Empty);
        yield return ("Random", BallsPictures.RandomCell);
        yield return ("Bomb", BallsPictures.Bomb);
        yield return ("Fireball", BallsPictures.Fireball);
        yield return ("Dot", BallsPictures.Dot);
        yield return ("Barrel", BallsPictures.Barrel);
        yield return ("CannonBase", BallsPictures.CannonBase);
        yield return ("Dish", BallsPictures.Dish);
        yield return ("WallTop", BallsPictures.WallTop);
        yield return ("WallBottom", BallsPictures.WallBottom);
        yield return ("WallLeft", BallsPictures.WallLeft);
        yield return ("Sky/0", () => BallsPictures.Sky(0));
        yield return ("Sky/1", () => BallsPictures.Sky(1));
        yield return ("ChestBottom", BallsPictures.ChestBottom);
        yield return ("ChestTop", BallsPictures.ChestTop);
        yield return ("ChestOpen", BallsPictures.ChestOpen);
        yield return ("Mascot", BallsPictures.Mascot);
    }
}
