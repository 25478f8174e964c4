using System.Numerics;
using Vondrapix.Resources.Art.Kit;

namespace Vondrapix.Resources.Art.Dinosaurs;

/// <summary>
/// Where one dinosaur's parts sit, in the family's own units, facing right. The picture is fitted to the
/// figure square afterwards (feet on the ground line), so a family lays out proportions, not pixels.
/// </summary>
public sealed class DinoPlan
{
    public Vector2 Body { get; set; }
    public Vector2 BodyRadius { get; set; }
    public float BodyTilt { get; set; }

    public Curve Tail { get; set; }
    public float TailWidth { get; set; }
    public float TailTip { get; set; } = 10;

    public Curve Neck { get; set; }
    public float NeckWidth { get; set; }
    public float NeckTop { get; set; }

    public Vector2 Head { get; set; }
    public Vector2 HeadRadius { get; set; }
    public float HeadTilt { get; set; }
    public Vector2 Snout { get; set; }
    public Vector2 SnoutRadius { get; set; }

    public Vector2 Eye { get; set; }
    public float EyeSize { get; set; }
    public Vector2 MouthFrom { get; set; }
    public Vector2 MouthTo { get; set; }
    public Vector2 Nostril { get; set; }
    public Vector2 Cheek { get; set; }

    public List<DinoLimb> Limbs { get; } = new();

    /// <summary>Points that features reach (crest tips, sails, wings) so the fit leaves room for them.</summary>
    public List<Vector2> Reach { get; } = new();

    public Shape BodyShape => Shape.Ellipse(Body.X, Body.Y, BodyRadius.X, BodyRadius.Y).Rotated(BodyTilt, Body.X, Body.Y);
    public Shape HeadShape => Shape.Ellipse(Head.X, Head.Y, HeadRadius.X, HeadRadius.Y).Rotated(HeadTilt, Head.X, Head.Y);
    public Shape SnoutShape => Shape.Ellipse(Snout.X, Snout.Y, SnoutRadius.X, SnoutRadius.Y).Rotated(HeadTilt, Head.X, Head.Y);
    public Shape TailShape => CreatureParts.Taper(Tail, TailWidth, TailTip);
    public Shape NeckShape => CreatureParts.Taper(Neck, NeckWidth, NeckTop);

    /// <summary>A point on the body's rim at an angle (degrees, 0 = front, 90 = top) and the outward normal there.</summary>
    public (Vector2 At, Vector2 Normal) OnBody(float degrees) => OnEllipse(Body, BodyRadius, BodyTilt, degrees);

    public (Vector2 At, Vector2 Normal) OnHead(float degrees) => OnEllipse(Head, HeadRadius, HeadTilt, degrees);

    /// <summary>A point on the top edge of the tail, t from the body (0) to the tip (1), and the normal there.</summary>
    public (Vector2 At, Vector2 Normal) OnTail(float t) => OnTube(Tail, TailWidth, TailTip, t);

    public (Vector2 At, Vector2 Normal) OnNeck(float t) => OnTube(Neck, NeckWidth, NeckTop, t);

    private static (Vector2, Vector2) OnTube(Curve curve, float w0, float w1, float t)
    {
        var n = curve.Normal(t);
        // the tail runs leftwards, so its left-hand normal points down: take the upper side either way
        if (n.Y > 0) n = -n;
        return (curve.At(t) + n * (w0 + (w1 - w0) * t) / 2, n);
    }

    private static (Vector2, Vector2) OnEllipse(Vector2 c, Vector2 r, float tilt, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var local = new Vector2(r.X * MathF.Cos(a), -r.Y * MathF.Sin(a));
        var normal = Vector2.Normalize(new Vector2(MathF.Cos(a) / r.X, -MathF.Sin(a) / r.Y));
        var turn = Matrix3x2.CreateRotation(tilt * MathF.PI / 180f);
        return (c + Vector2.Transform(local, turn), Vector2.TransformNormal(normal, turn));
    }
}
