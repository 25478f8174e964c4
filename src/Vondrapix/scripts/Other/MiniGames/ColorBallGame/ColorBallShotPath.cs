using System.Numerics;

namespace Vondrapix.Other.MiniGames.ColorBallGame;

/// <summary>
/// The flight of a shot ball, worked out exactly: a circle swept along a ray against the board's balls
/// (circles) and three walls that are half-planes, so they have no ends to slip past: the top (y at
/// most <see cref="Top"/>), the bottom (y at least <see cref="Bottom"/>) and the left wall (x at least
/// <see cref="Left"/>). Off the top and bottom the direction is mirrored and the sweep goes on from a
/// point 0.1 along the new direction. The aiming dots and the flight both follow these points, so a
/// shot lands where the dots said.
/// </summary>
public sealed class ColorBallShotPath
{
    public const float Radius = 0.5f;
    public const float BallRadius = 0.5f;
    public const float CastLength = 1000f;
    public const float RestartOffset = 0.1f;

    public float Top = float.PositiveInfinity;
    public float Bottom = float.NegativeInfinity;
    public float Left = float.NegativeInfinity;

    /// <summary>The start and then the centre of the swept circle at every hit.</summary>
    public readonly List<Vector2> Points = new();

    public ShotEnd End { get; private set; }

    /// <summary>Index into the ball centres of the ball the path ends on, or -1.</summary>
    public int HitBall { get; private set; } = -1;

    /// <summary>
    /// Sweep from <paramref name="start"/> along <paramref name="direction"/>, bouncing at most
    /// <paramref name="maxBounces"/> times; with <paramref name="throughBalls"/> the balls are ignored
    /// and the first wall of any kind ends the path.
    /// </summary>
    public void Trace(Vector2 start, Vector2 direction, IReadOnlyList<Vector2> balls, int maxBounces, bool throughBalls = false)
    {
        Points.Clear();
        Points.Add(start);
        End = ShotEnd.Open;
        HitBall = -1;
        var d = Normalised(direction);
        if (d == Vector2.Zero) return;
        var p = start;
        for (var cast = 0; cast <= maxBounces; cast++)
        {
            var t = CastLength;
            var kind = ShotEnd.Open;
            var ball = -1;
            var normal = Vector2.Zero;
            if (!throughBalls && balls != null)
                for (var i = 0; i < balls.Count; i++)
                {
                    var hit = SweepCircle(p, d, balls[i], Radius + BallRadius);
                    if (hit < t)
                    {
                        t = hit;
                        kind = ShotEnd.Ball;
                        ball = i;
                    }
                }
            Wall(d.Y > 0, (Top - Radius - p.Y) / d.Y, new Vector2(0, -1), ShotEnd.SideWall, ref t, ref kind, ref normal);
            Wall(d.Y < 0, (Bottom + Radius - p.Y) / d.Y, new Vector2(0, 1), ShotEnd.SideWall, ref t, ref kind, ref normal);
            Wall(d.X < 0, (Left + Radius - p.X) / d.X, new Vector2(1, 0), ShotEnd.EndWall, ref t, ref kind, ref normal);
            if (kind == ShotEnd.Open) return;
            var at = p + d * t;
            Points.Add(at);
            if (kind != ShotEnd.SideWall || throughBalls)
            {
                End = kind;
                HitBall = ball;
                return;
            }
            d = Normalised(d - 2 * Vector2.Dot(d, normal) * normal);
            if (d == Vector2.Zero) return;
            p = at + d * RestartOffset;
        }
    }

    /// <summary>Total length of the polyline.</summary>
    public float Length
    {
        get
        {
            var sum = 0f;
            for (var i = 1; i < Points.Count; i++) sum += Vector2.Distance(Points[i - 1], Points[i]);
            return sum;
        }
    }

    /// <summary>The point at a distance along the polyline (the end point past its length).</summary>
    public Vector2 PointAt(float distance)
    {
        if (Points.Count == 0) return Vector2.Zero;
        for (var i = 1; i < Points.Count; i++)
        {
            var step = Vector2.Distance(Points[i - 1], Points[i]);
            if (distance <= step) return step <= 0 ? Points[i] : Vector2.Lerp(Points[i - 1], Points[i], distance / step);
            distance -= step;
        }
        return Points[^1];
    }

    // a wall counts when the ray heads into it; one already touched (t just below 0) stops at once
    private static void Wall(bool heading, float hit, Vector2 normal, ShotEnd kind, ref float t, ref ShotEnd best, ref Vector2 bestNormal)
    {
        if (!heading || float.IsNaN(hit)) return;
        hit = MathF.Max(0, hit);
        if (hit < t)
        {
            t = hit;
            best = kind;
            bestNormal = normal;
        }
    }

    /// <summary>First distance along the unit ray at which a point comes within <paramref name="reach"/> of a centre; infinity when never.</summary>
    public static float SweepCircle(Vector2 from, Vector2 direction, Vector2 centre, float reach)
    {
        var m = from - centre;
        var b = Vector2.Dot(m, direction);
        var c = m.LengthSquared() - reach * reach;
        // starting inside and moving out (or level): no new contact
        if (c <= 0) return b < 0 ? 0 : float.PositiveInfinity;
        if (b >= 0) return float.PositiveInfinity;
        var disc = b * b - c;
        if (disc < 0) return float.PositiveInfinity;
        return -b - MathF.Sqrt(disc);
    }

    private static Vector2 Normalised(Vector2 v)
    {
        var len = v.Length();
        return len < 0.00001f ? Vector2.Zero : v / len;
    }
}
