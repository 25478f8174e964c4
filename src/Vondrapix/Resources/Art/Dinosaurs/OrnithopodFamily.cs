/*
 * Plans and paints one body plan in two postures, chosen by Upright: leaning on the hands or
 * standing with the arms free. Plan derives sizes and positions from the species' proportions and
 * adds the limbs in a fixed order. The base class then fits the plan and calls the hooks, which
 * read positions back from it and add crests, beaks, spikes or a nest according to the species'
 * feature flags. Front depends on the limb order, and Reach must allow for what the hooks draw.
 */
using System.Numerics;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.CreatureParts;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Dinosaurs;

/// <summary>
/// Plant eaters that walk on their back legs and often lean on their hands: duck-billed hadrosaurs, Iguanodon,
/// the dome-headed Pachycephalosaurus and the parrot-beaked Psittacosaurus.
/// </summary>
public sealed class OrnithopodFamily : DinoFamily
{
    /// <summary>Standing up on two legs (hands free) rather than leaning on all fours.</summary>
    public bool Upright { get; init; }

    /// <summary>
    /// Builds upwards from the ground at y = 0. With all proportions at 1 the body centre is at
    /// -144, and a leaning head lies at (156, -233.4), an upright one at (106, -260). Leg length
    /// ignores Size, so a small Size gives a slimmer body on equally long legs.
    /// </summary>
    public override DinoPlan Plan(DinoSpecies s)
    {
        var size = s.Size;
        var h = s.Head;
        var legLen = 110 * s.Legs;
        var body = new Vector2(0, -legLen - 34 * size);
        var r = new Vector2(100, 66) * size;
        // With y pointing down, a negative tilt raises the chest and a positive one dips it.
        var tilt = Upright ? -16f : 6f;
        var head = Upright ? body + new Vector2(r.X * 0.8f + 26 * s.Neck, -r.Y - 50 * s.Neck) : body + new Vector2(r.X + 56 * s.Neck, -r.Y * 0.9f - 30 * s.Neck);
        var headR = new Vector2(48, 42) * h;
        var bill = s.Has(DinoFeature.DuckBill);
        // Snout stretches only the length, while Head scales both directions. A duck bill is
        // longer and flatter: half sizes of 46 by 22 against 36 by 28.
        var snout = head + new Vector2((bill ? 52 : 42) * s.Snout, bill ? 14 : 12) * h;
        var snoutR = bill ? new Vector2(46 * s.Snout, 22) * h : new Vector2(36 * s.Snout, 28) * h;
        // Tail and neck begin inside the body and the neck ends inside the head, so the joined
        // shapes overlap without gaps.
        var p = new DinoPlan
        {
            Body = body,
            BodyRadius = r,
            BodyTilt = tilt,
            Tail = new Curve(body + new Vector2(-r.X * 0.5f, -r.Y * 0.15f), body + new Vector2(-r.X * 1.2f, -r.Y * 0.1f),
                body + new Vector2(-r.X * 1.3f - 60 * s.Tail, -r.Y * (Upright ? 0.1f : 0.5f)), body + new Vector2(-r.X - 130 * s.Tail, -r.Y * (Upright ? 0.6f : 0.9f))),
            TailWidth = r.Y * 1.3f,
            TailTip = 10 * size,
            Neck = Curve.Bent(body + new Vector2(r.X * 0.5f, -r.Y * 0.3f), head + new Vector2(-headR.X * 0.25f, headR.Y * 0.25f), 0.12f),
            NeckWidth = 62 * size,
            NeckTop = 52 * h,
            Head = head,
            HeadRadius = headR,
            Snout = snout,
            SnoutRadius = snoutR,
            Eye = head + new Vector2(-4, -10) * h,
            EyeSize = 0.8f * h,
            Nostril = snout + new Vector2(snoutR.X * 0.62f, -snoutR.Y * 0.4f),
            MouthFrom = snout + new Vector2(-snoutR.X * 0.5f, snoutR.Y * 0.4f),
            MouthTo = snout + new Vector2(snoutR.X * 0.8f, snoutR.Y * 0.2f),
            Cheek = head + new Vector2(18, 22) * h,
        };
        var hip = body + new Vector2(-16, 24) * size;
        var legW = 40 * size;
        var foot = new Vector2(30, 17) * size;
        // Ending at -foot.Y, half the foot's height, puts the sole on y = 0. Keep the order far
        // leg, near leg, far arm, near arm, because Front takes the near arm as Limbs[3].
        p.Limbs.Add(new DinoLimb { From = hip + new Vector2(-14, -6) * size, Joint = hip + new Vector2(26 * size, legLen * 0.55f), To = new Vector2(hip.X - 26 * size, -foot.Y), Width = legW * 0.88f, Foot = foot, Far = true });
        p.Limbs.Add(new DinoLimb { From = hip, Joint = hip + new Vector2(40 * size, legLen * 0.5f), To = new Vector2(hip.X + 14 * size, -foot.Y), Width = legW, Foot = foot });
        var shoulder = body + new Vector2(r.X * 0.62f, r.Y * (Upright ? 0.0f : 0.3f));
        // Upright arms set Claw and no Foot, so the base class treats them as hands and paints the
        // near one over the head.
        if (Upright)
        {
            p.Limbs.Add(new DinoLimb { From = shoulder + new Vector2(-10, -6), Joint = shoulder + new Vector2(10, 30), To = shoulder + new Vector2(34, 40), Width = 16 * size, Claw = 8 * size, Far = true });
            p.Limbs.Add(new DinoLimb { From = shoulder, Joint = shoulder + new Vector2(16, 32), To = shoulder + new Vector2(42, 42), Width = 18 * size, Claw = 8 * size });
        }
        else
        {
            // A non-zero Foot makes these count as feet, so the near one is painted before the
            // head.
            var hand = new Vector2(22, 12) * size;
            p.Limbs.Add(Pillar(shoulder + new Vector2(18, -4), shoulder.X + 40, 26 * size, hand, true));
            p.Limbs.Add(Pillar(shoulder, shoulder.X + 20, 28 * size, hand, false));
        }
        // Hooks are not measured, so their extent is repeated here and must follow changes there.
        // The dome rises 44 h above its centre, for example, and its point allows 46 h.
        if (s.Has(DinoFeature.TubeCrest)) p.Reach.Add(head + new Vector2(-130, -70) * h);
        if (s.Has(DinoFeature.Dome)) p.Reach.Add(head - new Vector2(0, headR.Y * 0.8f + 46 * h));
        if (s.Has(DinoFeature.Nest)) { p.Reach.Add(new Vector2(snout.X + 70, 0)); p.Reach.Add(new Vector2(snout.X + 70, -60)); }
        return p;
    }

    /// <summary>
    /// Shared by the crest and its highlight so that both follow the same line, from inside the
    /// head up and backwards.
    /// </summary>
    private static Curve CrestCurve(DinoPlan p, float h)
    {
        var from = p.Head + new Vector2(10, -p.HeadRadius.Y * 0.6f);
        return new Curve(from, from + new Vector2(-40, -40) * h, from + new Vector2(-90, -60) * h, from + new Vector2(-135, -50) * h);
    }

    protected override void Behind(SvgCanvas c, DinoSpecies s, DinoPlan p)
    {
        if (!s.Has(DinoFeature.TailQuills)) return;
        for (var i = 0; i < 5; i++)
        {
            // Quills stand at 0.15 to 0.75 of the tail. Their roots start 8 units inside its edge,
            // where the tail, painted later, hides them.
            var (at, n) = p.OnTail(0.15f + i * 0.15f);
            c.Tube(Path($"M {P(at - n * 8)} Q {P(at + n * 30 * s.Size)} {P(at + n * 56 * s.Size + new Vector2(-24, 0) * s.Size)}"), s.Accent, 7 * s.Size);
        }
    }

    protected override void BehindHead(SvgCanvas c, DinoSpecies s, DinoPlan p)
    {
        var h = s.Head;
        if (s.Has(DinoFeature.TubeCrest))
        {
            var crest = Taper(CrestCurve(p, h), 34 * h, 24 * h);
            c.Shaded(crest, s.Accent);
            c.Stroke(Path($"M {P(CrestCurve(p, h).At(0.3f))} Q {P(CrestCurve(p, h).At(0.6f) + new Vector2(0, -4))} {P(CrestCurve(p, h).At(0.9f))}"), ArtPalette.Tint(s.Accent, 0.4f), 6);
        }
        if (s.Has(DinoFeature.Dome))
        {
            var top = p.Head + new Vector2(-6, -p.HeadRadius.Y * 0.8f);
            for (var i = 0; i < 6; i++)
            {
                // Knob angles fall from 200 to -20 degrees in steps of 44, spaced evenly about the
                // top; the sine is negated because y points down. The dome comes after them and
                // covers their inner sides.
                var a = (200 - i * 44) * MathF.PI / 180;
                var at = top + new Vector2(MathF.Cos(a) * 54 * h, -MathF.Sin(a) * 30 * h + 18 * h);
                c.Shaded(Circle(at.X, at.Y, 10 * h), s.MarksColour, band: 0.5f);
            }
            c.Shaded(Ellipse(top.X, top.Y, 54 * h, 44 * h), s.Accent);
            c.Flat(Ellipse(top.X - 14 * h, top.Y - 14 * h, 14 * h, 8 * h).Rotated(-25, top.X - 14 * h, top.Y - 14 * h), ArtPalette.White, 0.5f);
        }
        if (s.Has(DinoFeature.BrowCrest))
            Spike(c, p.Head + new Vector2(14, -p.HeadRadius.Y * 0.85f), new Vector2(0.2f, -1), 30 * h, s.Accent, 0.6f);
    }

    protected override void OnHead(SvgCanvas c, DinoSpecies s, DinoPlan p)
    {
        var h = s.Head;
        if (s.Has(DinoFeature.DuckBill))
        {
            // The ellipse is taller than the snout and starts just behind its centre, so clipping
            // leaves only the front coloured. The outline is drawn again because the fill runs
            // over it.
            c.Clip(p.SnoutShape, g => g.Fill(Ellipse(p.Snout.X + p.SnoutRadius.X * 0.55f, p.Snout.Y + 2 * h, p.SnoutRadius.X * 0.7f, p.SnoutRadius.Y * 1.4f), ArtPalette.Khaki));
            c.OutlineOf(p.SnoutShape);
        }
        if (s.Has(DinoFeature.ParrotBeak))
        {
            // This is where the beak joins the snout's upper front; its hooked point hangs at (20,
            // 42) * h from here.
            var tip = p.Snout + new Vector2(p.SnoutRadius.X * 0.6f, -p.SnoutRadius.Y * 0.5f);
            c.Shaded(Path($"M {P(tip)} Q {P(tip + new Vector2(34, 4) * h)} {P(tip + new Vector2(20, 42) * h)} Q {P(tip + new Vector2(10, 20) * h)} {P(tip + new Vector2(-6, 30) * h)} Z"), ArtPalette.Khaki, band: 0.5f);
        }
        if (s.Has(DinoFeature.CheekHorns))
            Horn(c, p.Head + new Vector2(16, p.HeadRadius.Y * 0.45f), new Vector2(0.5f, 1), 22 * h, 18 * h, ArtPalette.Paper, 0.2f);
    }

    protected override void Front(SvgCanvas c, DinoSpecies s, DinoPlan p)
    {
        if (s.Has(DinoFeature.ThumbSpike))
        {
            var hand = p.Limbs[3].To;
            // A leaning hand has a foot around To, so the spike moves up and forward to clear it:
            // for Iguanodon, from y = -12 to -32. An upright hand takes it at To.
            var at = Upright ? hand : hand + new Vector2(10, -p.Limbs[3].Foot.Y - 8);
            Horn(c, at, new Vector2(0.4f, -1), 30 * s.Size, 16 * s.Size, ArtPalette.Paper, 0.1f);
        }
        if (s.Has(DinoFeature.Nest))
        {
            // The nest follows the snout sideways but uses plain ground heights, unaffected by
            // Size. Eggs are painted first so that the bowl hides their lower parts.
            var x = p.Snout.X + 40;
            foreach (var (dx, dy) in new[] { (-22f, -40f), (18f, -42f), (-2f, -54f) })
                c.Shaded(Ellipse(x + dx, dy, 17, 21), ArtPalette.Paper);
            var nest = Path($"M {F(x - 60)} {F(-34)} Q {F(x)} {F(-20)} {F(x + 60)} {F(-34)} Q {F(x + 54)} {F(2)} {F(x)} {F(2)} Q {F(x - 54)} {F(2)} {F(x - 60)} {F(-34)} Z");
            c.Shaded(nest, ArtPalette.Wood);
            for (var i = 0; i < 4; i++) c.Stroke(Path($"M {F(x - 44 + i * 26)} {F(-24)} l 22 10"), ArtPalette.Brown, 5);
        }
    }
}
