using System.Numerics;

namespace Vondrapix.Other.BlocksBreakerGame;

/// <summary>
/// The playing field worked out from the world corners of the field rectangle: its corners cut by
/// the interface strips, the wall outline (the play area with its bottom pushed down, closed by a
/// thick outer loop), the loss band under the bottom edge, and where the paddle and levels sit.
/// Outlines and points are in the wall object's space.
/// </summary>
public sealed class BreakerField
{
    public Vector3 UpLeft, UpRight, DownLeft, DownRight, Center;
    public Vector2[] Wall;
    public Vector2[] Hurt;
    public Vector3 BreakerPoint;
    public Vector3 LevelsPoint;
    public Vector3 LevelsPointUp;

    public float TopLength => Vector3.Distance(UpLeft, UpRight);
    public float LeftLength => Vector3.Distance(UpLeft, DownLeft);

    /// <summary>Left and right x of the play area in the wall object's space.</summary>
    public float InnerLeft => DownLeft.X + Center.X;
    public float InnerRight => DownRight.X + Center.X;
    public float InnerTop => UpLeft.Y + Center.Y;
    public float InnerBottom => DownLeft.Y + Center.Y;

    /// <param name="b0">bottom-left</param><param name="t0">top-left</param>
    /// <param name="t1">top-right</param><param name="b1">bottom-right</param>
    public static BreakerField From(Vector3 b0, Vector3 t0, Vector3 t1, Vector3 b1,
        float rightOffset, float downOffset, float hurtSize, float externalSide, float breakerPointSize, float levelsPointUpSize)
    {
        var r = rightOffset;
        var d = downOffset;
        var h = hurtSize;
        var e = externalSide;
        var f = new BreakerField
        {
            UpLeft = t0,
            UpRight = new Vector3(t1.X * (1 - r), t1.Y, t1.Z),
            DownLeft = new Vector3(b0.X, b0.Y * (1 - d), b0.Z),
            DownRight = new Vector3(b1.X * (1 - r), b1.Y * (1 - d), b1.Z),
        };
        f.Center = (f.UpLeft + f.UpRight + f.DownLeft + f.DownRight) / 4;
        var c = new Vector2(f.Center.X, f.Center.Y);
        Vector2 P(Vector3 p, float sx = 1, float sy = 1) => new Vector2(p.X * sx, p.Y * sy) + c;
        f.Wall = new[]
        {
            P(f.UpLeft), P(f.UpRight), P(f.DownRight, 1, h), P(f.DownLeft, 1, h), P(f.UpLeft),
            P(f.UpLeft, e, e), P(f.DownLeft, e, e), P(f.DownRight, e, e), P(f.UpRight, e, e), P(f.UpLeft, e, e),
        };
        f.Hurt = new[] { P(f.DownRight), P(f.DownLeft), P(f.DownLeft, 1, h), P(f.DownRight, 1, h) };
        f.BreakerPoint = new Vector3(
            f.Center.X + (f.DownLeft.X + f.DownRight.X) / 2,
            breakerPointSize * (f.Center.Y + (f.DownLeft.Y + f.DownRight.Y) / 2),
            f.Center.Z + (f.DownLeft.Z + f.DownRight.Z) / 2);
        f.LevelsPoint = f.Center + (f.UpLeft + f.UpRight) / 2;
        f.LevelsPointUp = f.LevelsPoint with { Y = f.LevelsPoint.Y * levelsPointUpSize };
        return f;
    }
}
