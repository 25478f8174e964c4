using Vondrapix.Resources.Art.Kit;

namespace Vondrapix.Resources.Art.Balls;

/// <summary>
/// The six shot colours of the colour balls, by colour index 1..6, each with its own white symbol so a
/// child who cannot tell the colours apart still can tell the balls apart.
/// </summary>
public static class BallColours
{
    public const int Count = 6;
    public const int Unbreakable = 50;
    public const int Bomb = 100;
    public const int Fireball = 101;

    public static readonly string[] Fill =
    {
        ArtPalette.Red, ArtPalette.Blue, ArtPalette.Gold, ArtPalette.Green, ArtPalette.Purple, ArtPalette.Orange,
    };

    public static readonly BallSymbol[] Symbol =
    {
        BallSymbol.Heart, BallSymbol.Square, BallSymbol.Star, BallSymbol.Triangle, BallSymbol.Diamond, BallSymbol.Cross,
    };

    /// <summary>Fill of colour index 1..6 (grey for any other).</summary>
    public static string FillOf(int colorIndex) => colorIndex is >= 1 and <= Count ? Fill[colorIndex - 1] : ArtPalette.LockedFill;
}
