/*
 * Lays out and decorates a long-necked, four-legged dinosaur. Plan turns the proportions of a
 * DinoSpecies into a DinoPlan: body first, then neck base, head and snout, each placed relative to
 * the one before, and last the four legs. The drawing overrides read that plan instead of
 * computing positions again, so a change in Plan also moves the spikes and the head bump.
 * Coordinates follow SVG: y grows downward, so upward offsets are negative, and the head lies
 * towards positive x.
 */
using System.Numerics;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.CreatureParts;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Dinosaurs;

/// <summary>The long-necked giants on four pillar legs: a small head far up the neck, a long tail.</summary>
public sealed class SauropodFamily : DinoFamily
{
    /// <summary>Angle of the neck above the horizontal, in degrees.</summary>
    public float NeckRise { get; init; } = 45;
    /// <summary>How much longer the front legs are than the back ones (Brachiosaurus' high shoulders).</summary>
    public float FrontLift { get; init; }

    public override DinoPlan Plan(DinoSpecies s)
    {
        var size = s.Size;
        var h = s.Head;
        var legLen = 100 * s.Legs;
        // With Size and Legs at 1 and no FrontLift the body centre sits at y -148, and its radius
        // of 70 leaves the belly at -78. A FrontLift of 40 raises the centre by 20, tilts the body
        // by -12 and starts the front legs 12 higher.
        var body = new Vector2(0, -legLen - 48 * size - FrontLift * 0.5f);
        var r = new Vector2(108, 70) * size;
        var tilt = -FrontLift * 0.3f;
        var rise = NeckRise * MathF.PI / 180f;
        var neckBase = body + new Vector2(r.X * 0.6f, -r.Y * 0.35f);
        var neckLen = 190 * s.Neck;
        // The sine is negated because up is negative y. At 45 degrees and Neck 1 the head lands
        // about 134 right of and 134 above the neck base.
        var head = neckBase + new Vector2(MathF.Cos(rise), -MathF.Sin(rise)) * neckLen;
        var headR = new Vector2(40, 32) * h;
        var snout = head + new Vector2(30, 9) * h;
        var snoutR = new Vector2(30, 22) * h;
        var p = new DinoPlan
        {
            Body = body,
            BodyRadius = r,
            BodyTilt = tilt,
            Tail = new Curve(body + new Vector2(-r.X * 0.6f, -r.Y * 0.15f), body + new Vector2(-r.X * 1.3f, r.Y * 0.1f),
                body + new Vector2(-r.X * 1.4f - 80 * s.Tail, r.Y * 0.5f), body + new Vector2(-r.X - 170 * s.Tail, r.Y * 0.1f)),
            TailWidth = r.Y * 1.3f,
            TailTip = 9 * size,
            Neck = Curve.Bent(neckBase - new Vector2(r.X * 0.15f, -r.Y * 0.1f), head + new Vector2(-headR.X * 0.3f, headR.Y * 0.2f), 0.12f),
            NeckWidth = 70 * size,
            NeckTop = 40 * h,
            Head = head,
            HeadRadius = headR,
            Snout = snout,
            SnoutRadius = snoutR,
            Eye = head + new Vector2(-2, -8) * h,
            EyeSize = 0.72f * h,
            Nostril = snout + new Vector2(snoutR.X * 0.6f, -snoutR.Y * 0.45f),
            MouthFrom = snout + new Vector2(-snoutR.X * 0.3f, snoutR.Y * 0.4f),
            MouthTo = snout + new Vector2(snoutR.X * 0.75f, snoutR.Y * 0.2f),
            Cheek = head + new Vector2(16, 20) * h,
        };
        var w = 46 * size;
        var foot = new Vector2(30, 16) * size;
        var front = body + new Vector2(r.X * 0.5f, r.Y * 0.2f);
        var back = body + new Vector2(-r.X * 0.5f, r.Y * 0.3f);
        p.Limbs.Add(Pillar(back + new Vector2(24, 0), back.X + 30, w * 0.9f, foot, true));
        p.Limbs.Add(Pillar(front + new Vector2(24, -FrontLift * 0.3f), front.X + 34, w * 0.9f, foot, true));
        p.Limbs.Add(Pillar(back, back.X - 4, w, foot, false));
        p.Limbs.Add(Pillar(front + new Vector2(0, -FrontLift * 0.3f), front.X + 4, w, foot, false));
        // The bump in BehindHead tops out 48 * h above the head centre; this point lies at 56 * h,
        // just beyond it.
        if (s.Has(DinoFeature.HeadBump)) p.Reach.Add(head - new Vector2(0, headR.Y + 24 * h));
        return p;
    }

    protected override void Behind(SvgCanvas c, DinoSpecies s, DinoPlan p)
    {
        if (!s.Has(DinoFeature.BackSpikes)) return;
        for (var i = 0; i < 7; i++)
        {
            var (at, n) = p.OnNeck(0.15f + i * 0.12f);
            Spike(c, at, n, 20 * s.Size, s.Accent);
        }
        // Gives five spikes, at 140, 118, 96, 74 and 52; the next step, 30, ends the loop.
        for (var a = 140f; a >= 50; a -= 22)
        {
            var (at, n) = p.OnBody(a);
            Spike(c, at, n, 26 * s.Size, s.Accent);
        }
        // Spikes shrink along the tail from 22 to 11 times Size.
        for (var i = 0; i < 6; i++)
        {
            var (at, n) = p.OnTail(0.08f + i * 0.13f);
            Spike(c, at, n, 22 * s.Size * (1 - i * 0.1f), s.Accent);
        }
    }

    protected override void BehindHead(SvgCanvas c, DinoSpecies s, DinoPlan p)
    {
        if (!s.Has(DinoFeature.HeadBump)) return;
        var h = s.Head;
        c.Shaded(Ellipse(p.Head.X - 4 * h, p.Head.Y - p.HeadRadius.Y * 0.75f, 28 * h, 24 * h), s.Skin);
    }
}
