using System.Numerics;

namespace Vondrapix.Resources.Art.Kit;

/// <summary>A cubic Bézier centre line for tails, necks and limbs.</summary>
public readonly struct Curve
{
    public Curve(Vector2 from, Vector2 c1, Vector2 c2, Vector2 to)
    {
        From = from;
        C1 = c1;
        C2 = c2;
        To = to;
    }

    public Vector2 From { get; }
    public Vector2 C1 { get; }
    public Vector2 C2 { get; }
    public Vector2 To { get; }

    /// <summary>A gentle curve with control points a third of the way along, pushed sideways by <paramref name="bend"/>.</summary>
    public static Curve Bent(Vector2 from, Vector2 to, float bend)
    {
        var d = to - from;
        var side = new Vector2(-d.Y, d.X) * bend;
        return new Curve(from, from + d / 3 + side, from + d * 2 / 3 + side, to);
    }

    public Vector2 At(float t)
    {
        var u = 1 - t;
        return u * u * u * From + 3 * u * u * t * C1 + 3 * u * t * t * C2 + t * t * t * To;
    }

    public Vector2 Tangent(float t)
    {
        var u = 1 - t;
        var d = 3 * u * u * (C1 - From) + 6 * u * t * (C2 - C1) + 3 * t * t * (To - C2);
        return d.LengthSquared() < 1e-6f ? Vector2.Normalize(To - From) : Vector2.Normalize(d);
    }

    /// <summary>The unit normal on the left of the direction of travel (up for a curve running left to right).</summary>
    public Vector2 Normal(float t)
    {
        var d = Tangent(t);
        return new Vector2(d.Y, -d.X);
    }
}
