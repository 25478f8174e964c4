/*
 * Adds whichever extras the species' features call for, each feature tested on its own so they can
 * combine freely. Positions start as 2D plan points, where negative Y is up, and the builder turns
 * them into model space, where positive Y is up and negative Z is the near side. Body parts scale
 * with the species' size and most head parts with its head scale. Wings and the fish have their
 * own helpers because they consist of several pieces.
 */
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Resources.Art.Dinosaurs;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Prefabs.Dino.ModelKit;

namespace Vondrapix.Resources.Prefabs.Dino.Models;

/// <summary>The theropods' extras in 3D: sail, wings, back ridge, feathers, crests, beak, horns, sickle claws, and a fish or an egg in hand.</summary>
public sealed class TheropodModel : DinoPlanModel
{
    public override void AddFeatures(DinoModelBuilder b)
    {
        var s = b.Species;
        var p = b.Plan;
        var h = s.Head;
        if (s.Has(DinoFeature.Sail))
        {
            var (top, _) = p.OnBody(90);
            var rise = 115 * s.Size + 16;
            var centre = b.At(top + new Vector2(-p.BodyRadius.X * 0.05f, 0));
            // Centred on the top of the back, so the lower half of the flattened sphere sinks
            // below that point and only the upper part reads as a sail. The turn follows the
            // body's tilt, converted from degrees to radians with its sign flipped.
            b.Blob("Sail", Primitives.Sphere(), b.Accent, centre, new Vector3(b.Len(p.BodyRadius.X * 1.55f), b.Len(rise * 2.1f), b.Len(12)),
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -p.BodyTilt * MathF.PI / 180f));
            for (var i = -2; i <= 2; i++)
            {
                var foot = b.At(top + new Vector2(i * p.BodyRadius.X * 0.28f, 0));
                // The cosine lowers the outer spines to follow the sail's curve: full height at
                // the centre, about 0.88 one step out and 0.54 at the ends. The cylinder is then
                // raised by half its height so it stands on its foot point.
                var height = b.Len(rise * 0.95f * MathF.Cos(i * 0.5f));
                b.Blob("SailSpine" + i, Primitives.Cylinder(8), Hex(ArtPalette.ShadeOf(s.Accent)), foot + new Vector3(0, height / 2, -b.Len(6)),
                    new Vector3(b.Len(7), height, b.Len(4)), Quaternion.Identity, 0);
            }
        }
        if (s.Has(DinoFeature.Wings))
            foreach (var far in new[] { true, false })
                Wing(b, far);
        if (s.Has(DinoFeature.BackRidge))
            for (var i = 0; i < 6; i++)
            {
                var (at, n) = p.OnTail(0.1f + i * 0.13f);
                b.Spike("Ridge" + i, at, n, 22 * s.Size * (1 - i * 0.1f), b.Accent);
            }
        if (s.Has(DinoFeature.Feathers))
        {
            var tip = p.Tail.At(0.85f);
            var dir = -p.Tail.Tangent(0.85f);
            // The fan opens around the reversed tail tangent, at -50, -25, 0, 25 and 50 degrees
            // from it, with the accent colour on the even feathers and the tint on the odd ones.
            var a = MathF.Atan2(dir.Y, dir.X);
            var tint = Hex(ArtPalette.Tint(s.Accent, 0.45f));
            for (var i = 0; i < 5; i++)
            {
                var angle = a + (-50 + i * 25) * MathF.PI / 180f;
                b.Feather("TailFeather" + i, b.At(tip), DinoModelBuilder.Dir(new Vector2(MathF.Cos(angle), MathF.Sin(angle))), 110 * s.Size,
                    30 * s.Size, i % 2 == 0 ? b.Accent : tint);
            }
            var back = p.OnHead(150).At + new Vector2(10, 4);
            for (var i = 0; i < 3; i++)
            {
                // Gives -165, -140 and -115 degrees. With plan Y pointing down, negative angles
                // rise, so these feathers sweep backwards and up.
                var angle = (-165 + i * 25) * MathF.PI / 180f;
                b.Feather("HeadFeather" + i, b.At(back), DinoModelBuilder.Dir(new Vector2(MathF.Cos(angle), MathF.Sin(angle))), 52 * h, 18 * h, b.Accent);
            }
        }
        // Two thin discs set 35% of the head's depth radius to either side of the middle, leaning
        // back slightly.
        if (s.Has(DinoFeature.TwinCrest))
            foreach (var side in new[] { -1f, 1f })
                b.Blob("Crest" + (side < 0 ? "Near" : "Far"), SmallSphere, b.Accent,
                    b.At(p.Head + new Vector2(18 * h, -p.HeadRadius.Y * 0.85f)) + new Vector3(0, 0, side * b.Head.Radii.Z * 0.35f),
                    new Vector3(b.Len(84 * h), b.Len(66 * h), b.Len(9)), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.15f));
        if (s.Has(DinoFeature.TallCrest))
            b.Blob("Crest", SmallSphere, b.Accent, b.At(p.Head + new Vector2(10 * h, -p.HeadRadius.Y * 0.6f - 38 * h)),
                new Vector3(b.Len(74 * h), b.Len(104 * h), b.Len(12)), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.25f));
        if (s.Has(DinoFeature.Beak))
        {
            // The beak is placed and scaled relative to the snout, so it keeps its fit when the
            // snout's proportions change.
            var sn = b.Snout;
            b.Blob("Beak", Primitives.Sphere(), b.Accent, sn.Inside(new Vector3(0.55f, -0.1f, 0)), sn.Scale * new Vector3(0.55f, 0.95f, 0.95f), Quaternion.Identity);
        }
        // The side value serves as both the horn's name suffix and the sign of its sideways
        // position and lean, which mirrors the pair.
        if (s.Has(DinoFeature.BrowHorns))
            foreach (var side in new[] { -1f, 1f })
                b.Horn("BrowHorn" + side, b.Head.Surface(new Vector3(0.1f, 0.8f, side * 0.5f)).At, new Vector3(0.15f, 1f, side * 0.55f), 30 * h, 22 * h, b.Accent);
        if (s.Has(DinoFeature.NoseHorn))
            b.Horn("NoseHorn", b.Snout.Surface(new Vector3(0.2f, 0.9f, 0)).At, new Vector3(0.25f, 1f, 0), 30 * h, 24 * h, b.Accent);
        if (s.Has(DinoFeature.NoseRidge))
            for (var i = 0; i < 3; i++)
            {
                // Follows the snout's top line: X runs through -0.45, -0.07 and 0.31 of its radius
                // while the height drops from 0.92 to 0.76.
                var at = p.Snout + new Vector2(p.SnoutRadius.X * (-0.45f + i * 0.38f), -p.SnoutRadius.Y * (0.92f - i * 0.08f));
                b.Spike("NoseRidge" + i, at, new Vector2(0.15f, -1), 18 * h, b.Accent);
            }
        if (s.Has(DinoFeature.SickleClaw))
            foreach (var leg in new[] { p.Limbs[0], p.Limbs[1] })
            {
                // Starts from the end of the leg and moves up by 60% of the foot's Y measure, so
                // the claw sits on top of the foot.
                var foot = leg.To + new Vector2(leg.Foot.X * 0.05f, -leg.Foot.Y * 0.6f);
                b.Horn("Sickle" + (leg.Far ? "Far" : "Near"), b.At(foot, leg.Far ? 0 : 0) + new Vector3(0, 0, leg.Far ? b.LimbSpread : -b.LimbSpread),
                    new Vector3(0.5f, 1f, 0), 26 * s.Size, 12 * s.Size, Hex(ArtPalette.Paper));
            }
        // Worked out for every species, even with nothing to hold, so the plan must have at least
        // four limbs. Index 3 is the near arm, hence the negative depth.
        var hand = b.At(p.Limbs[3].To) + new Vector3(0, 0, -b.LimbSpread);
        if (s.Has(DinoFeature.Fish)) Fish(b, hand + new Vector3(b.Len(16 * s.Size), -b.Len(8 * s.Size), -b.Len(10)), b.Len(30 * s.Size));
        if (s.Has(DinoFeature.Egg))
        {
            var egg = hand + new Vector3(b.Len(14 * s.Size), -b.Len(12 * s.Size), -b.Len(12));
            b.Blob("Egg", SmallSphere, Hex(ArtPalette.Paper), egg, new Vector3(b.Len(40 * s.Size), b.Len(50 * s.Size), b.Len(40 * s.Size)), Quaternion.Identity);
            // The offset of 19 towards the near side, against an egg 40 deep, brings the spot to
            // the surface instead of burying it.
            b.Blob("EggSpot", TinySphere, Hex(ArtPalette.Blue), egg + new Vector3(-b.Len(6 * s.Size), -b.Len(4 * s.Size), -b.Len(19 * s.Size)),
                new Vector3(b.Len(9 * s.Size), b.Len(9 * s.Size), b.Len(4)), Quaternion.Identity, 0);
        }
    }

    /// <summary>A raised wing: five long feathers fanned up and back from the shoulder, on one side of the body.</summary>
    private static void Wing(DinoModelBuilder b, bool far)
    {
        var s = b.Species;
        var k = s.Size;
        // Limb 2 is the far arm and limb 3 the near one; the root is pushed out to 90% of the
        // body's depth radius on that side.
        var limb = b.Plan.Limbs[far ? 2 : 3];
        var root = b.At(limb.From + new Vector2(-10, -4) * k) + new Vector3(0, 0, (far ? 1 : -1) * b.Body.Radii.Z * 0.9f);
        var tips = Hex(s.Marks ?? ArtPalette.Tint(s.Accent, 0.4f));
        for (var i = 0; i < 5; i++)
        {
            var angle = (-155 + i * 15f) * MathF.PI / 180f;
            // Feathers at -155 to -95 degrees get lengths 146, 164, 182, 200 and 182 before
            // scaling, so the fourth is the longest and the wing has a rounded edge.
            var length = (200 - MathF.Abs(i - 3) * 18) * k;
            var dir = DinoModelBuilder.Dir(new Vector2(MathF.Cos(angle), MathF.Sin(angle)), far ? 0.25f : -0.25f);
            b.Feather((far ? "WingFar" : "WingNear") + i, root, dir, length * 0.9f, 40 * k, i % 2 == 0 ? b.Accent : tips, 12);
        }
    }

    /// <summary>
    /// The size arrives already converted to model units, so all pieces here are plain multiples of
    /// it and no further conversion is applied.
    /// </summary>
    private static void Fish(DinoModelBuilder b, Vector3 at, float size)
    {
        var blue = Hex(ArtPalette.Blue);
        b.Blob("Fish", SmallSphere, blue, at, new Vector3(size * 2, size, size * 0.7f), Quaternion.Identity);
        // The quarter turn about Z lays the cone's Y axis along X, in line with the body, and the
        // offset puts it behind the fish.
        b.Blob("FishTail", SmallCone, blue, at - new Vector3(size * 1.15f, 0, 0), new Vector3(size * 0.9f, size * 0.8f, size * 0.3f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2));
        b.Blob("FishEye", TinySphere, Hex(ArtPalette.Ink), at + new Vector3(size * 0.55f, size * 0.08f, -size * 0.3f), new Vector3(size * 0.22f), Quaternion.Identity, 0);
    }
}
