namespace Vondrapix.Resources.Art.Balls;

/// <summary>The white mark on a ball that tells its colour without the colour.</summary>
public enum BallSymbol
{
    Heart,
    Square,
    Star,
    Triangle,
    Diamond,
    Cross,
}
