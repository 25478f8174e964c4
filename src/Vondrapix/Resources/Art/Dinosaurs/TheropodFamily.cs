/*
 * Lays out and decorates a two-legged dinosaur with arms, from horned and sailed to winged ones.
 * Plan computes the body, tail, neck, head and snout and then adds two legs and two arms to the
 * plan's limb list. The other overrides each test the species' feature flags and draw the matching
 * extras at points taken from that plan, so one species can combine several. Front and Wing pick
 * limbs by index, which ties them to the order in which Plan adds them. Y grows downward, and the
 * head is on the positive x side.
 */
using System.Numerics;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.CreatureParts;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Dinosaurs;

/// <summary>
/// Two-legged walkers with a big head and a long balancing tail: from Tyrannosaurus to the small feathered
/// raptors and Archaeopteryx. Arms are short (T. rex) to long and clawed (Therizinosaurus).
/// </summary>
public sealed class TheropodFamily : DinoFamily
{
    /// <summary>Arm length, 1 = a raptor's; T. rex has about 0.5.</summary>
    public float Arms { get; init; } = 1;

    public override DinoPlan Plan(DinoSpecies s)
    {
        var size = s.Size;
        var h = s.Head;
        var legLen = 120 * s.Legs;
        var body = new Vector2(0, -legLen - 28 * size);
        var r = new Vector2(90, 62) * size;
        // A larger Neck carries the head both forward and up, by 34 and 44 per unit.
        var head = body + new Vector2(r.X * 0.8f + 34 * s.Neck, -r.Y - 44 * s.Neck);
        var headR = new Vector2(52, 44) * h;
        // Snout stretches the muzzle in x alone, moving its centre forward as it widens, so the
        // height stays tied to the head.
        var snout = head + new Vector2(46 * h * s.Snout, 12 * h);
        var snoutR = new Vector2(44 * s.Snout, 29) * h;
        var p = new DinoPlan
        {
            Body = body,
            BodyRadius = r,
            BodyTilt = -14,
            Tail = new Curve(body + new Vector2(-r.X * 0.5f, -r.Y * 0.1f), body + new Vector2(-r.X * 1.2f, -r.Y * 0.05f),
                body + new Vector2(-r.X * 1.3f - 60 * s.Tail, -r.Y * 0.2f), body + new Vector2(-r.X - 135 * s.Tail, -r.Y * 0.85f)),
            TailWidth = r.Y * 1.35f,
            TailTip = 9 * size,
            Neck = Curve.Bent(body + new Vector2(r.X * 0.5f, -r.Y * 0.25f), head + new Vector2(-headR.X * 0.2f, headR.Y * 0.3f), 0.15f),
            NeckWidth = 62 * size,
            NeckTop = 52 * h,
            Head = head,
            HeadRadius = headR,
            Snout = snout,
            SnoutRadius = snoutR,
            Eye = head + new Vector2(-4, -12) * h,
            EyeSize = 0.82f * h,
            Nostril = snout + new Vector2(snoutR.X * 0.72f, -snoutR.Y * 0.4f),
            MouthFrom = snout + new Vector2(-snoutR.X * 0.55f, snoutR.Y * 0.35f),
            MouthTo = snout + new Vector2(snoutR.X * 0.8f, snoutR.Y * 0.15f),
            Cheek = head + new Vector2(20, 24) * h,
        };
        var hip = body + new Vector2(-8, 26) * size;
        var legW = 40 * size;
        var foot = new Vector2(30, 17) * size;
        // The order of the four limbs matters: 0 is the far leg, 1 the near leg, 2 the far arm and
        // 3 the near arm. Front and Wing look them up by these numbers, so a limb inserted earlier
        // would move the claw, the held items and the wings. The legs end at -foot.Y, one foot
        // height above y 0, whatever the leg length.
        p.Limbs.Add(new DinoLimb { From = hip + new Vector2(-16, -6) * size, Joint = hip + new Vector2(24 * size, legLen * 0.55f), To = new Vector2(hip.X - 30 * size, -foot.Y), Width = legW * 0.85f, Foot = foot, Far = true });
        p.Limbs.Add(new DinoLimb { From = hip, Joint = hip + new Vector2(42 * size, legLen * 0.5f), To = new Vector2(hip.X + 14 * size, -foot.Y), Width = legW, Foot = foot });
        var shoulder = body + new Vector2(r.X * 0.62f, r.Y * 0.02f);
        // With Arms 0.5 and Size 1 the reach is 21, which puts the near hand about 18 forward of
        // and 17 below the shoulder.
        var reach = 42 * Arms * size;
        var claw = s.Has(DinoFeature.BigClaws) ? 34 * size : 9 * size;
        p.Limbs.Add(new DinoLimb { From = shoulder + new Vector2(-10, -6), Joint = shoulder + new Vector2(reach * 0.2f, reach * 0.6f), To = shoulder + new Vector2(reach * 0.7f, reach * 0.75f), Width = 15 * size, Claw = claw, Far = true });
        p.Limbs.Add(new DinoLimb { From = shoulder, Joint = shoulder + new Vector2(reach * 0.3f, reach * 0.6f), To = shoulder + new Vector2(reach * 0.85f, reach * 0.8f), Width = 17 * size, Claw = claw });
        // Features that stick out past the body and head add points of their own to Reach. Here
        // that is 182 * size above the body centre, and the two wing points lie up and behind the
        // shoulder. Keep them in step with the drawing code when a feature grows.
        if (s.Has(DinoFeature.Sail)) p.Reach.Add(body - new Vector2(0, r.Y + 120 * size));
        if (s.Has(DinoFeature.TallCrest)) p.Reach.Add(head - new Vector2(-10, headR.Y + 60 * h));
        if (s.Has(DinoFeature.BrowHorns) || s.Has(DinoFeature.TwinCrest) || s.Has(DinoFeature.Feathers)) p.Reach.Add(head - new Vector2(0, headR.Y + 34 * h));
        if (s.Has(DinoFeature.Wings)) { p.Reach.Add(shoulder + new Vector2(-190, -100) * size); p.Reach.Add(shoulder + new Vector2(-60, -200) * size); }
        return p;
    }

    protected override void Behind(SvgCanvas c, DinoSpecies s, DinoPlan p)
    {
        if (s.Has(DinoFeature.Sail)) Sail(c, s, p);
        // The far wing is drawn in this pass and the near one in Front, so that the two are
        // painted at different stages of the picture.
        if (s.Has(DinoFeature.Wings)) Wing(c, s, p, far: true);
        if (s.Has(DinoFeature.BackRidge))
            for (var i = 0; i < 6; i++)
            {
                var (at, n) = p.OnTail(0.1f + i * 0.13f);
                Spike(c, at, n, 22 * s.Size * (1 - i * 0.1f), s.Accent);
            }
    }

    protected override void OnBody(SvgCanvas c, DinoSpecies s, DinoPlan p)
    {
        if (!s.Has(DinoFeature.Feathers)) return;
        // a fan of feathers at the tail tip
        var tip = p.Tail.At(0.85f);
        var dir = -p.Tail.Tangent(0.85f);
        // FeatherFan is given degrees, so the direction is converted and the fan opened 50 to
        // either side. A dir of (0, -1) gives -90 and a fan from -140 to -40.
        var a = MathF.Atan2(dir.Y, dir.X) * 180 / MathF.PI;
        FeatherFan(c, tip, a - 50, a + 50, 5, 120 * s.Size, 30 * s.Size, s.Accent, ArtPalette.Tint(s.Accent, 0.45f));
    }

    protected override void BehindHead(SvgCanvas c, DinoSpecies s, DinoPlan p)
    {
        var h = s.Head;
        if (s.Has(DinoFeature.TwinCrest))
            foreach (var dx in new[] { -12f, 8f })
            {
                // The two crests stand 6 * h and 26 * h in front of the head centre; the forward
                // one comes second and overlaps the other.
                var x = p.Head.X + dx * h + 18 * h;
                var y = p.Head.Y - p.HeadRadius.Y * 0.6f;
                c.Shaded(Path($"M {F(x - 40 * h)} {F(y + 14 * h)} C {F(x - 34 * h)} {F(y - 46 * h)} {F(x + 30 * h)} {F(y - 52 * h)} {F(x + 44 * h)} {F(y + 18 * h)} Z"), s.Accent, band: 0.6f);
            }
        if (s.Has(DinoFeature.TallCrest))
        {
            var x = p.Head.X + 14 * h;
            var y = p.Head.Y - p.HeadRadius.Y * 0.5f;
            // The curve does not reach its control points: with them at -70 and -90 the crest
            // peaks about 56 * h above y, or 78 * h above the head centre. That stays under the
            // 104 * h Plan reserves.
            c.Shaded(Path($"M {F(x - 34 * h)} {F(y + 10 * h)} C {F(x - 40 * h)} {F(y - 70 * h)} {F(x + 30 * h)} {F(y - 90 * h)} {F(x + 40 * h)} {F(y + 20 * h)} Z"), s.Accent, band: 0.6f);
        }
        if (s.Has(DinoFeature.Feathers))
        {
            var back = p.OnHead(150).At;
            // With y downward, angles between -165 and -115 point up and back, like a crest swept
            // off the rear of the head.
            FeatherFan(c, back + new Vector2(10, 4), -165, -115, 3, 56 * h, 18 * h, s.Accent);
        }
    }

    protected override void OnHead(SvgCanvas c, DinoSpecies s, DinoPlan p)
    {
        var h = s.Head;
        if (s.Has(DinoFeature.Beak))
        {
            var tip = p.Snout + new Vector2(p.SnoutRadius.X * 0.25f, 0);
            // The ellipse starts a quarter of the snout's radius ahead of its centre and runs past
            // the tip; clipping to the snout leaves just the front part coloured. The outline
            // follows because the fill reaches the clip edge and would cover it.
            c.Clip(p.SnoutShape, g => g.Fill(Ellipse(tip.X + p.SnoutRadius.X * 0.75f, tip.Y + 4 * h, p.SnoutRadius.X * 0.75f, p.SnoutRadius.Y * 1.4f), s.Accent));
            c.OutlineOf(p.SnoutShape);
            Nostril(c, p.Nostril.X - 10 * h, p.Nostril.Y, p.EyeSize);
        }
        if (s.Has(DinoFeature.BrowHorns))
            foreach (var side in new[] { -1f, 1f })
            {
                // The sign in side mirrors the position, the lean and the bend, so the horns
                // spread apart.
                var at = p.Head + new Vector2(side * 16 * h, -p.HeadRadius.Y * 0.8f);
                Horn(c, at, new Vector2(side * 0.6f, -1), 30 * h, 22 * h, s.Accent, -side * 0.25f);
            }
        if (s.Has(DinoFeature.NoseHorn))
            Horn(c, p.Snout + new Vector2(p.SnoutRadius.X * 0.2f, -p.SnoutRadius.Y * 0.8f), new Vector2(0.25f, -1), 30 * h, 24 * h, s.Accent, -0.15f);
        // The three spikes step forward at -0.45, -0.07 and 0.31 of the snout's radius, and their
        // bases drop from 0.92 to 0.76 of its height to follow the curve.
        if (s.Has(DinoFeature.NoseRidge))
            for (var i = 0; i < 3; i++)
                Spike(c, p.Snout + new Vector2(p.SnoutRadius.X * (-0.45f + i * 0.38f), -p.SnoutRadius.Y * (0.92f - i * 0.08f)), new Vector2(0.15f, -1), 18 * h, s.Accent);
    }

    protected override void Front(SvgCanvas c, DinoSpecies s, DinoPlan p)
    {
        // Index 3 is the near arm and index 1, used below, the near leg. The hand is read before
        // any flag is tested, so the plan must always hold four limbs.
        var hand = p.Limbs[3].To;
        if (s.Has(DinoFeature.Wings)) Wing(c, s, p, far: false);
        if (s.Has(DinoFeature.SickleClaw))
        {
            var foot = p.Limbs[1].To + new Vector2(p.Limbs[1].Foot.X * 0.25f, 0);
            Horn(c, foot + new Vector2(-p.Limbs[1].Foot.X * 0.2f, -p.Limbs[1].Foot.Y * 0.6f), new Vector2(0.5f, -1), 26 * s.Size, 12 * s.Size, ArtPalette.Paper, 0.4f);
        }
        if (s.Has(DinoFeature.Fish)) Fish(c, hand + new Vector2(18, 8) * s.Size, 30 * s.Size);
        if (s.Has(DinoFeature.Egg))
        {
            var e = hand + new Vector2(14, 12) * s.Size;
            c.Shaded(Ellipse(e.X, e.Y, 20 * s.Size, 25 * s.Size), ArtPalette.Paper);
            c.Flat(Circle(e.X - 6 * s.Size, e.Y + 4 * s.Size, 4 * s.Size), ArtPalette.Blue, 0.6f);
            c.Flat(Circle(e.X + 6 * s.Size, e.Y - 8 * s.Size, 3 * s.Size), ArtPalette.Blue, 0.6f);
            // A dot of skin colour painted over the egg makes the hand appear to grip it.
            c.Fill(Circle(hand.X, hand.Y, 11 * s.Size), s.Skin);
        }
    }

    /// <summary>
    /// Samples nine points along the back from 155 to 35 and pairs each with a point above it at
    /// the same index. The sine arches the top edge: at Size 1 the rise is 16 at both ends and 131
    /// in the middle.
    /// </summary>
    private static void Sail(SvgCanvas c, DinoSpecies s, DinoPlan p)
    {
        var pts = new List<Vector2>();
        var top = new List<Vector2>();
        const int n = 8;
        for (var i = 0; i <= n; i++)
        {
            var a = 155 - i * 120f / n;
            var (at, normal) = p.OnBody(a);
            var rise = 115 * s.Size * MathF.Sin(i / (float)n * MathF.PI) + 16;
            pts.Add(at + normal * 6);
            top.Add(at + new Vector2(normal.X * 0.4f, -1) * rise);
        }
        var d = $"M {P(pts[0])}";
        // Even points are joined by straight lines and odd ones by a curve whose control point
        // sits 12 * Size above its end, which makes the upper edge uneven.
        for (var i = 0; i <= n; i++) d += i % 2 == 0 ? $" L {P(top[i])}" : $" Q {P(top[i] + new Vector2(0, -12 * s.Size))} {P(top[i])}";
        // Walks the base in reverse so that the path closes as one outline; in forward order the
        // edges would cross.
        for (var i = n; i >= 0; i--) d += $" L {P(pts[i])}";
        var sail = Path(d + " Z");
        c.Shaded(sail, s.Accent);
        // Rays join each inner base point to its top, leaving out both ends, which are already
        // edges. The outline is drawn again afterwards because the rays run up to it.
        c.Clip(sail, g =>
        {
            for (var i = 1; i < n; i++) g.Stroke(Path($"M {P(pts[i])} L {P(top[i])}"), ArtPalette.ShadeOf(s.Accent), 7);
        });
        c.OutlineOf(sail);
    }

    /// <summary>A raised wing: long feathers fanned up and back from the shoulder as one shape, their tips in the marks colour.</summary>
    private static void Wing(SvgCanvas c, DinoSpecies s, DinoPlan p, bool far)
    {
        var k = s.Size;
        var root = p.Limbs[far ? 2 : 3].From + (far ? new Vector2(-30, -6) * k : new Vector2(4, 0));
        var colour = far ? ArtPalette.ShadeOf(s.Accent) : s.Accent;
        // A species without Marks gets tips in a lighter tint of its accent.
        var tips = s.Marks ?? ArtPalette.Tint(s.Accent, 0.4f);
        if (far) tips = ArtPalette.ShadeOf(tips);
        var feathers = new List<(Vector2 Centre, float Length, float Angle)>();
        for (var i = 0; i < 5; i++)
        {
            var angle = -155 + i * 15f;
            // The feather at index 3 is longest: at Size 1 the lengths are 146, 164, 182, 200 and
            // 182, for angles from -155 to -95.
            var length = (200 - MathF.Abs(i - 3) * 18) * k;
            var dir = new Vector2(MathF.Cos(angle * MathF.PI / 180), MathF.Sin(angle * MathF.PI / 180));
            // The centre is half a length out from the root, so each ellipse begins at the
            // shoulder.
            feathers.Add((root + dir * length / 2, length, angle));
        }
        // Inset shrinks both radii. The wing shape uses 0, while the tip colour is clipped to a
        // feather smaller by half the outline width, which keeps the colour off the outline.
        Shape Feather((Vector2 Centre, float Length, float Angle) f, float inset) =>
            Ellipse(f.Centre.X, f.Centre.Y, f.Length / 2 - inset, 22 * k - inset).Rotated(f.Angle, f.Centre.X, f.Centre.Y);
        // The extra tilted ellipse fills the area near the shoulder, and the union gives the whole
        // wing one contour instead of one per feather.
        var parts = feathers.Select(f => Feather(f, 0)).Append(Ellipse(root.X - 20 * k, root.Y - 30 * k, 44 * k, 30 * k).Rotated(-60, root.X - 20 * k, root.Y - 30 * k)).ToArray();
        c.ShadedUnion(colour, parts);
        foreach (var f in feathers)
        {
            var dir = new Vector2(MathF.Cos(f.Angle * MathF.PI / 180), MathF.Sin(f.Angle * MathF.PI / 180));
            var tip = f.Centre + dir * f.Length / 2;
            c.Clip(Feather(f, c.Outline / 2), g => g.Flat(Circle(tip.X, tip.Y, f.Length * 0.3f), tips));
        }
        if (!far)
            foreach (var f in feathers.Skip(1))
            {
                var dir = new Vector2(MathF.Cos(f.Angle * MathF.PI / 180), MathF.Sin(f.Angle * MathF.PI / 180));
                c.Stroke(Path($"M {P(root + dir * f.Length * 0.35f)} L {P(root + dir * f.Length * 0.8f)}"), ArtPalette.ShadeOf(colour), 4);
            }
    }

    private static void Fish(SvgCanvas c, Vector2 at, float size)
    {
        var body = Ellipse(at.X, at.Y, size, size * 0.5f);
        // The tail goes first, and its point at 0.8 of size lies inside the body ellipse, which
        // then covers the join. A size of 30 gives a fish 75 long, from 45 behind at to 30 in
        // front.
        c.Fill(Polygon((at.X - size * 0.8f, at.Y), (at.X - size * 1.5f, at.Y - size * 0.5f), (at.X - size * 1.5f, at.Y + size * 0.5f)), ArtPalette.Blue);
        c.Shaded(body, ArtPalette.Blue);
        c.Flat(Circle(at.X + size * 0.5f, at.Y - size * 0.1f, size * 0.12f), ArtPalette.Ink);
    }
}
