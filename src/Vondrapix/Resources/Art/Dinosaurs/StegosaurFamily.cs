/*
 * Lays out and decorates a low-headed, four-legged dinosaur with a row of plates or spikes along
 * its back. Plan derives the body, head, tail and legs from the species' proportions, and the
 * drawing overrides ask the finished DinoPlan for points and normals on neck, body and tail.
 * Behind picks between the plated and the spiked back by a single feature flag, while tail spikes
 * and the shoulder spike have flags of their own. In these coordinates y grows downward and the
 * head is on the positive x side.
 */
using System.Numerics;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.CreatureParts;

namespace Vondrapix.Resources.Art.Dinosaurs;

/// <summary>Four-legged plant eaters with high hips, a small low head, plates or spikes along the back and a spiked tail.</summary>
public sealed class StegosaurFamily : DinoFamily
{
    public override DinoPlan Plan(DinoSpecies s)
    {
        var size = s.Size;
        var h = s.Head;
        var legLen = 96 * s.Legs;
        // At Size and Legs 1 the centre is at y -148, and the radius of 76 puts the belly at -72.
        var body = new Vector2(0, -legLen - 52 * size);
        var r = new Vector2(108, 76) * size;
        // The positive y offset hangs the head below the body centre; a longer Neck moves it
        // forward but not up.
        var head = body + new Vector2(r.X + 44 * s.Neck, r.Y * 0.25f);
        var headR = new Vector2(40, 33) * h;
        var snout = head + new Vector2(32, 8) * h;
        var snoutR = new Vector2(30, 23) * h;
        var p = new DinoPlan
        {
            Body = body,
            BodyRadius = r,
            BodyTilt = 8,
            Tail = new Curve(body + new Vector2(-r.X * 0.6f, -r.Y * 0.2f), body + new Vector2(-r.X * 1.2f, -r.Y * 0.1f),
                body + new Vector2(-r.X * 1.3f - 50 * s.Tail, r.Y * 0.1f), body + new Vector2(-r.X - 120 * s.Tail, -r.Y * 0.3f)),
            TailWidth = r.Y * 1.15f,
            TailTip = 16 * size,
            Neck = Curve.Bent(body + new Vector2(r.X * 0.5f, 0), head + new Vector2(-headR.X * 0.3f, 0), -0.1f),
            NeckWidth = 62 * size,
            NeckTop = 44 * h,
            Head = head,
            HeadRadius = headR,
            Snout = snout,
            SnoutRadius = snoutR,
            Eye = head + new Vector2(-2, -8) * h,
            EyeSize = 0.74f * h,
            Nostril = snout + new Vector2(snoutR.X * 0.6f, -snoutR.Y * 0.4f),
            MouthFrom = snout + new Vector2(-snoutR.X * 0.35f, snoutR.Y * 0.4f),
            MouthTo = snout + new Vector2(snoutR.X * 0.75f, snoutR.Y * 0.2f),
            Cheek = head + new Vector2(16, 18) * h,
        };
        var foot = new Vector2(28, 15) * size;
        var front = body + new Vector2(r.X * 0.55f, r.Y * 0.4f);
        var back = body + new Vector2(-r.X * 0.45f, r.Y * 0.25f);
        // The two legs passed true are added before the two passed false, and are shifted right
        // and slimmer so that they show beside them.
        p.Limbs.Add(Pillar(back + new Vector2(26, 0), back.X + 34, 42 * size, foot, true));
        p.Limbs.Add(Pillar(front + new Vector2(20, 0), front.X + 28, 34 * size, foot, true));
        p.Limbs.Add(Pillar(back, back.X - 2, 46 * size, foot, false));
        p.Limbs.Add(Pillar(front, front.X + 4, 38 * size, foot, false));
        // Added without a feature check, 146 * size above the body centre, so every species of
        // this family gets the same headroom whether it has plates or spikes.
        p.Reach.Add(body - new Vector2(0, r.Y + 70 * size));
        p.Reach.Add(p.Tail.To + new Vector2(-40, -60) * size);
        return p;
    }

    protected override void Behind(SvgCanvas c, DinoSpecies s, DinoPlan p)
    {
        var plates = s.Has(DinoFeature.Plates);
        var far = ArtPalette.ShadeOf(s.Accent);
        // far row first, offset, then the near row
        for (var row = 0; row < 2; row++)
        {
            var colour = row == 0 ? far : s.Accent;
            // One value serves two units: on neck and tail it is subtracted from x, while on the
            // body it is added to the angle. Either way the far row shows in the gaps of the near
            // one.
            var shift = row == 0 ? 11f : 0f;
            if (plates)
            {
                // Runs from high on the neck towards the body, at 0.75, 0.47 and 0.19, with plates
                // growing from 30 to 46 times Size.
                for (var i = 0; i < 3; i++)
                {
                    var (at, n) = p.OnNeck(0.75f - i * 0.28f);
                    Plate(c, at + new Vector2(-shift, 0), n, (30 + i * 8) * s.Size, colour);
                }
                // Six plates, from 145 down to exactly 30. The sine is zero at both ends, giving
                // 66, and at 99 and 76 it is about 0.95, giving roughly 87. Changing the range
                // means changing the 30 and 115 in the formula too.
                for (var a = 145f; a >= 30; a -= 23)
                {
                    var (at, n) = p.OnBody(a + shift);
                    Plate(c, at, n, (66 + 22 * MathF.Sin((a - 30) / 115 * MathF.PI)) * s.Size, colour);
                }
                for (var i = 0; i < 3; i++)
                {
                    var (at, n) = p.OnTail(0.12f + i * 0.2f);
                    Plate(c, at + new Vector2(-shift, 0), n, (58 - i * 12) * s.Size, colour);
                }
            }
            else
            {
                // Without the Plates flag the body is split by angle: plates at 100, 76 and 52,
                // then spikes at 165, 143 and 121.
                for (var a = 100f; a >= 30; a -= 24)
                {
                    var (at, n) = p.OnBody(a + shift);
                    Plate(c, at, n, 46 * s.Size, colour);
                }
                for (var a = 165f; a >= 115; a -= 22)
                {
                    var (at, n) = p.OnBody(a + shift);
                    Spike(c, at, n, 44 * s.Size, colour, 1.2f);
                }
                for (var i = 0; i < 4; i++)
                {
                    var (at, n) = p.OnTail(0.1f + i * 0.2f);
                    Spike(c, at + new Vector2(-shift, 0), n, (40 - i * 5) * s.Size, colour, 1.2f);
                }
            }
        }
        if (s.Has(DinoFeature.TailSpikes))
        {
            var tip = p.Tail.At(0.9f);
            var dir = -p.Tail.Tangent(0.9f);
            // Each pair sets a spike's vertical lean and its place along the tail. Positive up
            // values point upward, since y is negated, and -0.6 points down. A back of 0.2 shifts
            // the base by -7.2 times Size along dir, and 1.2 shifts it by 6.8, so the four bases
            // don't coincide.
            foreach (var (up, back) in new[] { (1f, 0.2f), (1f, 0.9f), (-0.6f, 0.5f), (-0.6f, 1.2f) })
            {
                var n = Vector2.Normalize(new Vector2(dir.X * back, -up) + dir * 0.2f);
                var at = tip + dir * (back * 14 - 10) * s.Size;
                Horn(c, at, n, 52 * s.Size, 18 * s.Size, ArtPalette.Paper, 0.1f);
            }
        }
    }

    protected override void OnBody(SvgCanvas c, DinoSpecies s, DinoPlan p)
    {
        if (!s.Has(DinoFeature.BackSpikes)) return;
        // the shoulder spike
        var (at, _) = p.OnBody(-5);
        // The direction has a positive y, so the horn points down and slightly forward.
        Horn(c, at + new Vector2(-30, -4) * s.Size, new Vector2(0.4f, 1f), 40 * s.Size, 20 * s.Size, ArtPalette.Paper, -0.3f);
    }
}
