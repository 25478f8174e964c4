/*
 * Lays out and decorates horned dinosaurs facing right, with negative y upwards. Plan turns a
 * species' proportions into body, head, limb and reach positions; BehindHead and OnHead then read
 * that plan to draw the frill, beak and horns around the head. FrillCentre is shared by the layout
 * and the drawing, so the reach points and the painted frill stay on the same centre.
 */
using System.Numerics;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.CreatureParts;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Dinosaurs;

/// <summary>Sturdy four-legged plant eaters with a big head, a beak and a neck frill; horns vary by species.</summary>
public sealed class CeratopsianFamily : DinoFamily
{
    /// <summary>Frill radius relative to the head; 0 for none.</summary>
    public float Frill { get; init; } = 1;

    public override DinoPlan Plan(DinoSpecies s)
    {
        var size = s.Size;
        var h = s.Head;
        // Leg length follows Legs alone, while the body's lift and radii follow size. With both at
        // 1 the centre is at y = -116 and the belly at -48, so the body overlaps the tops of the
        // legs.
        var legLen = 72 * s.Legs;
        var body = new Vector2(0, -legLen - 44 * size);
        var r = new Vector2(100, 68) * size;
        // Head position builds on the body's radius and Neck: with size and Neck at 1 it is 125
        // ahead of the body's centre and about 24 above it.
        var head = body + new Vector2(r.X * 0.95f + 30 * s.Neck, -r.Y * 0.35f);
        var headR = new Vector2(56, 50) * h;
        var snout = head + new Vector2(48 * s.Snout, 16) * h;
        var snoutR = new Vector2(38 * s.Snout, 30) * h;
        var p = new DinoPlan
        {
            Body = body,
            BodyRadius = r,
            BodyTilt = 4,
            Tail = new Curve(body + new Vector2(-r.X * 0.6f, -r.Y * 0.2f), body + new Vector2(-r.X * 1.2f, r.Y * 0f),
                body + new Vector2(-r.X * 1.3f - 30 * s.Tail, r.Y * 0.3f), body + new Vector2(-r.X - 80 * s.Tail, r.Y * 0.35f)),
            TailWidth = r.Y * 1.1f,
            TailTip = 12 * size,
            Neck = Curve.Bent(body + new Vector2(r.X * 0.5f, -r.Y * 0.2f), head, 0.1f),
            NeckWidth = 70 * size,
            NeckTop = 60 * h,
            Head = head,
            HeadRadius = headR,
            Snout = snout,
            SnoutRadius = snoutR,
            Eye = head + new Vector2(-2, -8) * h,
            EyeSize = 0.85f * h,
            Nostril = snout + new Vector2(snoutR.X * 0.45f, -snoutR.Y * 0.35f),
            MouthFrom = snout + new Vector2(-snoutR.X * 0.4f, snoutR.Y * 0.45f),
            MouthTo = snout + new Vector2(snoutR.X * 0.55f, snoutR.Y * 0.35f),
            Cheek = head + new Vector2(14, 26) * h,
        };
        var w = 40 * size;
        var foot = new Vector2(28, 15) * size;
        var front = body + new Vector2(r.X * 0.5f, r.Y * 0.3f);
        var back = body + new Vector2(-r.X * 0.45f, r.Y * 0.3f);
        // The first two limbs are set forward and a tenth narrower, and go into the list ahead of
        // the full-width pair.
        p.Limbs.Add(Pillar(back + new Vector2(26, 0), back.X + 32, w * 0.9f, foot, true));
        p.Limbs.Add(Pillar(front + new Vector2(24, 0), front.X + 30, w * 0.9f, foot, true));
        p.Limbs.Add(Pillar(back, back.X - 4, w, foot, false));
        p.Limbs.Add(Pillar(front, front.X + 2, w, foot, false));
        var frill = FrillCentre(p, h);
        // Spikes need more room than the scalloped rim, hence the larger factor. With Frill at 0
        // the reach is 0 and both points fall on the frill's centre.
        var reach = 74 * Frill * h * (s.Has(DinoFeature.FrillSpikes) ? 1.45f : 1.1f);
        p.Reach.Add(frill - new Vector2(0, reach));
        p.Reach.Add(frill - new Vector2(reach * 0.7f, reach * 0.7f));
        // Horn points are added only for horns the species has, measured from the same head or
        // snout the horn grows from.
        if (s.Has(DinoFeature.ThreeHorns)) p.Reach.Add(head + new Vector2(80, -110) * h);
        if (s.Has(DinoFeature.NoseHorn)) p.Reach.Add(snout + new Vector2(20, -90) * h);
        return p;
    }

    private static Vector2 FrillCentre(DinoPlan p, float h) => p.Head + new Vector2(-26, -24) * h;

    /// <summary>
    /// Paints back to front: spikes, fan, pale inner disc, then studs. The studs replace the spikes
    /// on species without them.
    /// </summary>
    protected override void BehindHead(SvgCanvas c, DinoSpecies s, DinoPlan p)
    {
        if (Frill <= 0) return;
        var h = s.Head;
        var f = FrillCentre(p, h);
        var rad = 74 * Frill * h;
        if (s.Has(DinoFeature.FrillSpikes))
            for (var a = 130f; a >= -20; a -= 25)
            {
                // Angles run anticlockwise from straight ahead; the sine is negated because y
                // grows downwards, so 90 degrees is up.
                var n = new Vector2(MathF.Cos(a * MathF.PI / 180), -MathF.Sin(a * MathF.PI / 180));
                // Spikes start at 0.9 of the radius, inside the fan, which is drawn afterwards and
                // hides their bases.
                Spike(c, f + n * rad * 0.9f, n, 56 * h, s.Accent, 0.95f);
            }
        // a scalloped fan: bumps round the rim, one outline
        var parts = new List<Shape> { Circle(f.X, f.Y, rad) };
        // Gives eight bumps, from 150 down to -39 degrees, leaving the side behind and below the
        // head smooth.
        for (var a = 150f; a >= -40; a -= 27)
        {
            var n = new Vector2(MathF.Cos(a * MathF.PI / 180), -MathF.Sin(a * MathF.PI / 180));
            parts.Add(Circle(f.X + n.X * rad, f.Y + n.Y * rad, rad * 0.2f));
        }
        var frillColour = ArtPalette.Tint(s.Accent, 0.15f);
        // The disc and bumps are drawn as a union so that no outlines cross inside the frill.
        c.ShadedUnion(frillColour, parts.ToArray());
        c.Flat(Circle(f.X, f.Y, rad * 0.62f), ArtPalette.Tint(s.Accent, 0.55f), 0.8f);
        if (!s.Has(DinoFeature.FrillSpikes))
            for (var a = 140f; a >= -20; a -= 40)
            {
                var n = new Vector2(MathF.Cos(a * MathF.PI / 180), -MathF.Sin(a * MathF.PI / 180));
                c.Flat(Circle(f.X + n.X * rad * 0.82f, f.Y + n.Y * rad * 0.82f, rad * 0.09f), s.MarksColour);
            }
    }

    /// <summary>
    /// Each feature is tested separately, so a species may carry several kinds of horn at once.
    /// </summary>
    protected override void OnHead(SvgCanvas c, DinoSpecies s, DinoPlan p)
    {
        var h = s.Head;
        const string horn = "#FFF3D6";
        // a beak over the snout's tip
        c.Clip(p.SnoutShape, g => g.Fill(Ellipse(p.Snout.X + p.SnoutRadius.X * 0.95f, p.Snout.Y + 6 * h, p.SnoutRadius.X * 0.55f, p.SnoutRadius.Y * 1.3f), ArtPalette.Khaki));
        // The beak's fill reaches the snout's edge, so the outline is drawn again over it.
        c.OutlineOf(p.SnoutShape);
        if (s.Has(DinoFeature.ThreeHorns))
        {
            // The far brow horn is drawn first and in the shade colour, so the larger near one can
            // overlap it.
            Horn(c, p.Head + new Vector2(-6, -p.HeadRadius.Y * 0.75f), new Vector2(0.7f, -1), 84 * h, 24 * h, ArtPalette.ShadeOf(horn), -0.2f);
            Horn(c, p.Head + new Vector2(20, -p.HeadRadius.Y * 0.65f), new Vector2(0.8f, -1), 92 * h, 26 * h, horn, -0.22f);
            Horn(c, p.Snout + new Vector2(0, -p.SnoutRadius.Y * 0.85f), new Vector2(0.3f, -1), 30 * h, 20 * h, horn, -0.15f);
        }
        if (s.Has(DinoFeature.NoseHorn))
            Horn(c, p.Snout + new Vector2(-4, -p.SnoutRadius.Y * 0.85f), new Vector2(0.35f, -1), 78 * h, 28 * h, horn, -0.2f);
        if (s.Has(DinoFeature.CheekHorns))
            Horn(c, p.Head + new Vector2(10, p.HeadRadius.Y * 0.5f), new Vector2(0.2f, 1), 22 * h, 18 * h, horn, 0.2f);
    }
}
